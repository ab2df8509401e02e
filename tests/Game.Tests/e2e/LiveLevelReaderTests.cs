using Game.Tests.Gameplay;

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
        // A key flies to the shackle of its tower; the shackle's floor reads open once it has broken.
        {
            "key to shackle", Level(5, T(F((CharID.CHAIN, 0), (CharID.E_NORMAL, 3)), F((CharID.KEY, 0)), F((CharID.E_NORMAL, 1)))),
            [(0, 1), (0, 0), (0, 2)]
        },
        // A floor that held only a shackle stands empty once it breaks, and still has to be visited.
        {
            "shackle alone", Level(5, T(F((CharID.CHAIN, 0)), F((CharID.KEY, 0)), F((CharID.E_NORMAL, 1)))),
            [(0, 1), (0, 0), (0, 2)]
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

    [Fact]
    public void Nothing_is_read_while_a_key_is_on_its_way_to_its_shackle()
    {
        var level = Level(5, T(F((CharID.CHAIN, 0), (CharID.E_NORMAL, 3)), F((CharID.KEY, 0)), F((CharID.E_NORMAL, 30))));
        Start(level);
        Assert.True(UntilSettled());
        var play = PlayLevel.Compile(level, new OccupantKinds(Data.Characters));
        TapFloor(FloorOf(0, 1));
        Assert.True(Host.RunUntil(() => FloorOf(0, 0).lstCharBase[0] is CharCodition { IsOpening: true }, 10), "the key never flew");

        Assert.False(LiveLevelReader.TryRead(Manager!, play, out _));
        Assert.False(FloorOf(0, 0).IsUnLock); // the floor is still shut, so no move on it could take yet
        Assert.True(Host.RunUntil(() => FloorOf(0, 0).IsUnLock, 10), "the shackle never broke");
        Assert.True(LiveLevelReader.TryRead(Manager!, play, out _));
    }

    // The reader answers once the level has come to rest, as the bot waits for it.
    private void AssertRead(PlayLevel play, in RunState expected, string when)
    {
        var live = default(RunState);
        Assert.True(Host.RunUntil(() => LiveLevelReader.TryRead(Manager!, play, out live), 10), $"{when}: nothing read");
        Assert.Equal((expected.Tower, expected.Floors, expected.Occupants, expected.Standing, expected.On, expected.Power, expected.Items),
            (live.Tower, live.Floors, live.Occupants, live.Standing, live.On, live.Power, live.Items));
    }
}
