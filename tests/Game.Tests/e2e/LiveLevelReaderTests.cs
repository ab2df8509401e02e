using Game.Tests.Gameplay;
using static Game.Tests.Gameplay.LevelHost;

namespace Game.Tests.EndToEnd;

/// <summary>The level on screen, read back after real moves, is the state the level rules say it is in.</summary>
public sealed class LiveLevelReaderTests : LevelHost
{
    public static TheoryData<string, LevelData, (int Tower, int Floor)[]> Plays => new()
    {
        // The hero meets a floor's occupants last-listed first; one taken off a floor of two leaves the first.
        {
            "fights", Level(5, T(F((CharID.E_NORMAL, 10)), F((CharID.E_NORMAL, 1), (CharID.E_NORMAL, 4)), F((CharID.E_NORMAL, 3)))),
            [(0, 2), (0, 1), (0, 0)]
        },
        // A chest without a key keeps the hero standing on its floor; the key is carried back to it, and it wins.
        {
            "chest and key", Level(5, T(F((CharID.E_NORMAL, 2), (CharID.CHEST, 0)), F((CharID.KEY, 0)), F((CharID.E_NORMAL, 30)))),
            [(0, 0), (0, 1), (0, 0)]
        },
        // The second tower is read once the first has fallen.
        {
            "two towers", Level(5, T(F((CharID.E_NORMAL, 2))), T(F((CharID.E_NORMAL, 3)), F((CharID.E_NORMAL, 9)))),
            [(0, 0), (1, 0), (1, 1)]
        },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_state_read_from_the_screen_follows_the_rules_move_by_move(string name, LevelData level, (int Tower, int Floor)[] moves)
    {
        Start(level);
        Assert.True(UntilSettled(), "the level never became playable");
        var play = PlayLevel.Compile(level, new OccupantKinds(Data.Characters));
        var expected = RunState.Start(play);
        AssertRead(play, expected, $"{name}, at the start");

        foreach (var (tower, floor) in moves)
        {
            Assert.Equal(tower, expected.Tower);
            LevelRules.Visit(play, ref expected, floor, out _);
            TapFloor(FloorOf(tower, floor));
            Assert.True(Host.RunUntil(() => Hero.status != HeroMain.Status.IDLE, 5), $"{name}: the hero did not go to T{tower}F{floor}");
            Assert.True(UntilSettled(), $"{name}: the hero never finished T{tower}F{floor}");
            Assert.True(Host.RunUntil(() => Hero.status != HeroMain.Status.HELLO, 5));
            if (expected.Status != RunStatus.Playing) break;
            AssertRead(play, expected, $"{name}, after T{tower}F{floor}");
        }
        Assert.Equal(RunStatus.Won, expected.Status);
        Assert.Equal(HeroMain.Status.WIN, Hero.status);
    }

    private void AssertRead(PlayLevel play, in RunState expected, string when)
    {
        Assert.True(LiveLevelReader.TryRead(Manager!, play, out var live), $"{when}: nothing read");
        Assert.Equal((expected.Tower, expected.Floors, expected.Occupants, expected.Standing, expected.Power, expected.Items),
            (live.Tower, live.Floors, live.Occupants, live.Standing, live.Power, live.Items));
    }
}
