using Game.Tests.EndToEnd;

namespace Game.Tests.Autoplay;

/// <summary>A returning player's visit home, played by the bot as a player keen on everything there.</summary>
public sealed class BotHomeVisitTests : IDisposable
{
    private static readonly BotPersona Keen = new()
    {
        HomeEveryWins = 100, DailyChance = 1, QuestChance = 1, SpinChance = 1, LuckyChance = 1, SkinChance = 0, LibraryChance = 1, SettingsChance = 1,
    };

    private readonly BotRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_daily_reward_the_free_spin_and_the_lucky_room_are_taken_and_the_library_and_settings_seen_before_the_level_is_started()
    {
        var saved = new PlayerData { Level = 3 };
        saved.SpinSave.str_timeStart = SaveDates.Write(_run.Shell.Clock.Now.AddHours(-1));
        saved.AddItem(new ItemStack(ItemID.KEY, LuckyPrizeFrame.AMOUNT_GET_REWARD));
        new SaveFile(_run.Shell.DataDir).Save(saved);
        _run.Launch(persona: Keen);

        Assert.True(_run.RunUntil(() => _run.LevelsLoaded.Count > 0, 120), _run.Describe());

        var player = DataManager.Instance!.PlayerData;
        Assert.True(player.DailySave.CheckReceived(0), "the day's reward was not claimed");
        Assert.False(player.SpinSave.CanGetFree(), "the free spin was not taken");
        // The three keys paid for a turn; the picks are the presses on the room's boxes (a quest claimed on the way may pay keys again).
        Assert.Equal(3, _run.Shell.LogLines.Count("[AutoPlay] presses 'Box"));
        Assert.True(_run.Shell.LogLines.Contains("[AutoPlay] presses 'Library'"));
        Assert.True(_run.Shell.LogLines.Contains("[AutoPlay] presses 'Setting'"));
        Assert.True(_run.Bot!.RewardsClaimed >= 5, $"{_run.Bot.RewardsClaimed} rewards: the day's, the spin's and three picks were due");
        Assert.Equal(3, _run.LevelsLoaded[0]);
        Assert.Equal(0, _run.Bot.Stuck);
    }
}
