using Game.Tests.LevelUi;
using Platform.Diagnostics;
using Platform.Input;

namespace Game.Tests.Autoplay;

public sealed class BotWatchdogTests
{
    private static readonly object Home = new();
    private static ProgressMark At(object? top, int level = 3, int coins = 100, int power = 10) => new(top, level, 0, coins, 0, power);

    [Fact]
    public void Nothing_moving_on_for_the_whole_limit_is_one_stuck_spell_and_the_clock_starts_again()
    {
        var dog = new BotWatchdog(120);
        var mark = At(Home);

        Assert.False(dog.Observe(0, mark));
        Assert.False(dog.Observe(119.9, mark));
        Assert.True(dog.Observe(120, mark));
        Assert.False(dog.Observe(130, mark));
        Assert.True(dog.Observe(240, mark));

        Assert.Equal(2, dog.Stuck);
    }

    public static TheoryData<ProgressMark> MovesOn => new()
    {
        At(new object()),
        At(Home, level: 4),
        At(Home, coins: 150),
        At(Home, power: 12),
        new ProgressMark(Home, 3, 1, 100, 0, 10),
        new ProgressMark(Home, 3, 0, 100, 1, 10),
    };

    [Theory]
    [MemberData(nameof(MovesOn))]
    public void Any_change_of_what_counts_as_progress_starts_the_clock_again(ProgressMark later)
    {
        var dog = new BotWatchdog(120);
        dog.Observe(0, At(Home));

        Assert.False(dog.Observe(100, later));
        Assert.False(dog.Observe(219, later));
        Assert.True(dog.Observe(220, later));
    }
}

/// <summary>The bot in front of a screen it cannot leave: it says what is on top, counts the spell and tries the back key.</summary>
public sealed class BotStuckTests : LevelUiHost
{
    [Fact]
    public void A_screen_without_a_way_out_is_reported_with_its_buttons_and_the_back_key_is_tried()
    {
        Start(Level(35, T(F((CharID.E_NORMAL, 1)))));
        Host.Step();
        var bot = AutoPlayer.Attach(Engine, 1, BotPersona.LevelsOnly, stuckSeconds: 5);
        FrameManager.Instance!.Push<LuckyPrizeFrame>(); // the bare room: a screen over the level with no button at all

        var backs = 0;
        var input = InputSystem.For(Engine);
        for (var frame = 0; frame < 13 * 60; frame++) // the first look comes a second in, then two spells of five seconds
        {
            Host.Step();
            if (input.BackPressed) backs++;
        }

        Assert.Equal(2, bot.Stuck);
        Assert.Equal(2, backs);
        Assert.True(LogLines.Contains("[AutoPlay] stuck for 5 s on 'LuckyPrizeFrame'", LogLevel.Warning));
        Assert.Equal(35, Hero.Cur_Power); // the level under the room, an easy win, was never played
    }
}
