namespace Game.Tests.Gameplay;

/// <summary>
/// The floors the rules let the hero reach are the floors a player can reach: on a tower taller than the
/// band, holding the hero over the interface above (or below) the band scrolls each of them into sight,
/// and the hero dropped there visits it.
/// </summary>
public sealed class FloorReachTests : LevelHost
{
    private const int Floors = 12;

    [Fact]
    public void Every_floor_of_a_tall_tower_is_in_reach_and_a_held_hero_brings_it_into_view()
    {
        var level = Level(5, T(Enumerable.Range(0, Floors).Select(_ => F((CharID.E_NORMAL, 1))).ToArray()));
        Start(level);
        Assert.True(UntilSettled(), "the level never became playable");
        var play = PlayLevel.Compile(level, new OccupantKinds(Data.Characters));
        var s = RunState.Start(play);
        // Else the scroll would not be needed at all.
        Assert.False(FloorAim.TryAim(Engine, FloorOf(0, 0), clearOfInterface: true, out _), "the whole tower fits the band");

        // Top and bottom in turn: the view scrolls up to the roof, then back down past the floor the hero is on.
        foreach (var record in TopAndBottomInTurn())
        {
            AssertAllInReach(play, s, $"before record {record}");
            var floor = FloorOf(0, record);
            var beyond = !FloorAim.TryAim(Engine, floor, clearOfInterface: true, out _);
            var drag = FloorAim.DragHero(Engine, Hero, floor, AutoPlayer.DragFrames, AutoPlayer.DragHoldFrames);
            while (drag.Step(Pointer)) Host.Step();
            Host.Step();
            Assert.False(drag.Missed, $"record {record} never came into view{(beyond ? ", from beyond the band" : "")}");
            Assert.True(Host.RunUntil(() => Hero.status != HeroMain.Status.IDLE, 5), $"the hero was not dropped on record {record}");
            Assert.True(UntilSettled(), $"the hero never finished record {record}");
            var outcome = LevelRules.Visit(play, ref s, record, out _);
            if (outcome == VisitOutcome.Won)
            {
                Assert.Equal(0UL, s.Floors);
                Assert.Equal(HeroMain.Status.WIN, Hero.status);
                break;
            }
            Assert.Equal(VisitOutcome.Cleared, outcome);
            var live = default(RunState);
            Assert.True(Host.RunUntil(() => Hero.status == HeroMain.Status.IDLE && LiveLevelReader.TryRead(Manager!, play, out live), 10));
            Assert.Equal((s.Floors, s.On, s.Power), (live.Floors, live.On, live.Power));
        }
    }

    private static IEnumerable<int> TopAndBottomInTurn()
    {
        for (var i = 0; i < Floors / 2; i++)
        {
            yield return i;
            yield return Floors - 1 - i;
        }
    }

    private static void AssertAllInReach(PlayLevel play, in RunState s, string when)
    {
        for (var f = 0; f < play.Towers[0].FloorCount; f++)
        {
            if ((s.Floors & (1UL << f)) == 0) continue;
            Assert.True(LevelRules.CanEnter(play, s, f), $"{when}: floor record {f} stands but is out of reach");
        }
    }
}
