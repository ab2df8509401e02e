/*
 * Starts levels with crowded floors and checks where the power badges end up in world space. One
 * theory holds each badge's box against the floor's frame, the other badges and the heads of the
 * figures; the other compares the boxes the running level produced with those a new FloorBadges
 * gives for the same floor. Both take their floors from the same cases, and both register the art,
 * start the level and step it twice, in that order, before they measure.
 */
using System.Numerics;

namespace Game.Tests.Gameplay.Layout;

/// <summary>Badges on real floors: apart from each other, off the heads, on their floor, at any crowding.</summary>
public sealed class FloorBadgesTests : LevelHost
{
    public static TheoryData<string, (CharID, int)[]> Floors => new()
    {
        { "one guard", F((CharID.E_NORMAL, 5)) },
        { "four small numbers", F((CharID.E_NORMAL, 1), (CharID.BREAD, 2), (CharID.ELECTRIC, 20), (CharID.BOSS, 4)) },
        { "four wide numbers round a turtle", F((CharID.WARDEN, 1141), (CharID.TURTLE, -1668), (CharID.WARRIOR, 751), (CharID.POTION, 15)) },
        { "four short forms", F((CharID.BREAD, 29_800), (CharID.BOMB, -147_718), (CharID.DINO, 27_200), (CharID.GOLEM, 123_611)) },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void Every_badge_stays_apart_off_the_heads_and_on_its_floor(string what, (CharID, int)[] floor)
    {
        Brim.Art.ArtCatalog.Register(Engine.Resources);
        Start(Level(5, T(floor)));
        Host.Step(2);
        var f = FloorOf(0, 0);
        // The frame is taken as symmetric about the floor's origin, so the negated top serves as
        // the bottom; both become world heights to match the world boxes.
        var top = f.Transform.TransformPoint(new Vector2(0f, FloorLayout.FrameTop)).Y;
        var bottom = f.Transform.TransformPoint(new Vector2(0f, -FloorLayout.FrameTop)).Y;
        var boxes = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var occupant in f.lstCharBase)
            if (occupant.TxtPower!.TryGetWorldBox(out var min, out var max)) boxes.Add((min, max));
        // A label that yields no box is passed over above, so this count is what makes a missing
        // badge fail.
        Assert.Equal(floor.Length, boxes.Count);

        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.True(boxes[i].Max.Y <= top + 1e-4f && boxes[i].Min.Y >= bottom - 1e-4f, $"{what}: badge {i} is off its floor");
            for (var j = i + 1; j < boxes.Count; j++) Assert.False(Overlap(boxes[i], boxes[j]), $"{what}: badges {i} and {j} overlap");
            foreach (var occupant in f.lstCharBase)
            {
                // Heads are tested for these two types only, and a figure without a box is passed
                // over. A badge is held against its own figure's head as well as its neighbours'.
                if (occupant is not (EnemyNormal or Turtle) || !FigureReach.TryBox(occupant, out var fMin, out var fMax)) continue;
                // The head is the top HeadShare of the figure's box at full width: were the share
                // 0.25, a figure from 0 to 2 would have its head from 1.5 up.
                var head = (new Vector2(fMin.X, fMax.Y - (fMax.Y - fMin.Y) * FloorLayout.HeadShare), fMax);
                Assert.False(Overlap(boxes[i], head), $"{what}: badge {i} is on the head of {occupant.CharID}");
            }
        }
    }

    // Every floor of an engine is laid out by one shared layout: a floor arranged between crowded ones (two
    // rows, shrunk badges, heads of their own) must come out as a layout of its own would place it.
    [Theory]
    [MemberData(nameof(Floors))]
    public void The_shared_layout_places_a_floor_between_crowded_ones_as_a_fresh_layout_does(string what, (CharID, int)[] floor)
    {
        Brim.Art.ArtCatalog.Register(Engine.Resources);
        var crowded = F((CharID.WARDEN, 8888), (CharID.TURTLE, -8888), (CharID.WARRIOR, 8888), (CharID.GOLEM, 8888),
            (CharID.WARDEN, 8888), (CharID.WARRIOR, 8888), (CharID.DINO, 8888), (CharID.BREAD, 8888));
        Start(Level(5, T(crowded, floor, crowded)));
        Host.Step(2);
        var between = FloorOf(0, 1);
        // Read before Arrange runs, because that places the same labels again; afterwards the
        // shared result could no longer be measured.
        var shared = Boxes(between);
        new FloorBadges().Arrange(between);
        var fresh = Boxes(between);
        Assert.Equal(floor.Length, shared.Count);
        for (var i = 0; i < shared.Count; i++)
            Assert.True(Vector2.Distance(shared[i].Min, fresh[i].Min) < 1e-4f && Vector2.Distance(shared[i].Max, fresh[i].Max) < 1e-4f,
                $"{what}: badge {i} spans {shared[i].Min}..{shared[i].Max}, a fresh layout {fresh[i].Min}..{fresh[i].Max}");
    }

    private static List<(Vector2 Min, Vector2 Max)> Boxes(FloorEnemy floor)
    {
        var boxes = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var occupant in floor.lstCharBase)
            if (occupant.TxtPower!.TryGetWorldBox(out var min, out var max)) boxes.Add((min, max));
        return boxes;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch, one ending at x = 1 and the next
    /// starting there, do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;
}
