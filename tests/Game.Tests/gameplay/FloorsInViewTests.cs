namespace Game.Tests.Gameplay;

/// <summary>The floors the rules let the hero reach are the floors a player can see and point at.</summary>
public sealed class FloorsInViewTests : LevelHost
{
    [Fact]
    public void A_tall_towers_floors_are_in_reach_exactly_while_they_are_in_view()
    {
        var level = Level(5, T(Enumerable.Range(0, 10).Select(_ => F((CharID.E_NORMAL, 1))).ToArray()));
        Start(level);
        Assert.True(UntilSettled(), "the level never became playable");
        var play = PlayLevel.Compile(level, new OccupantKinds(Data.Characters));
        var s = RunState.Start(play);
        AssertReachIsView(play, s, "at the start");

        // The emptied bottom floor the hero stands on still holds the others up until the hero leaves it.
        LevelRules.Visit(play, ref s, 9, out _);
        TapFloor(FloorOf(0, 9));
        Assert.True(Host.RunUntil(() => Hero.status != HeroMain.Status.IDLE, 5));
        Assert.True(UntilSettled());
        AssertReachIsView(play, s, "on the emptied bottom floor");

        LevelRules.Visit(play, ref s, 8, out _);
        TapFloor(FloorOf(0, 8));
        Assert.True(Host.RunUntil(() => Hero.status != HeroMain.Status.IDLE, 5));
        Assert.True(UntilSettled());
        Assert.True(Host.RunUntil(() => Tower(0).STT == TowerCS.Status.IDLE, 5));
        AssertReachIsView(play, s, "once the bottom floor has gone");
    }

    private void AssertReachIsView(PlayLevel play, in RunState s, string when)
    {
        for (var f = 0; f < play.Towers[0].FloorCount; f++)
        {
            if ((s.Floors & (1UL << f)) == 0 || f == s.On) continue;
            Assert.True(LevelRules.CanEnter(play, s, f) == FloorAim.TryAim(Engine, FloorOf(0, f), clearOfInterface: false, out _),
                $"{when}: floor record {f} is {(LevelRules.CanEnter(play, s, f) ? "in" : "out of")} reach but {(FloorAim.TryAim(Engine, FloorOf(0, f), false, out _) ? "in" : "out of")} view");
        }
    }
}
