using System.Numerics;
using Platform.Input;

namespace Game.Tests.Autoplay;

/// <summary>The bot's gestures, frame by frame: where the pointer is and whether it is held.</summary>
public sealed class PointerGestureTests
{
    private static readonly Vector2 Hero = new(800, 1600);
    private static readonly Vector2 Edge = new(800, 100);
    private static readonly Vector2 Floor = new(800, 400);

    private static List<(Vector2 At, bool Held)> Play(PointerGesture gesture, out PointerGesture after)
    {
        var pointer = new ScriptedPointer();
        var frames = new List<(Vector2, bool)>();
        while (gesture.Step(pointer)) frames.Add((pointer.Position, pointer.Held));
        frames.Add((pointer.Position, pointer.Held));
        after = gesture;
        return frames;
    }

    [Fact]
    public void A_drag_presses_moves_rests_and_lets_go_over_its_target()
    {
        var frames = Play(PointerGesture.Drag(Hero, Floor, 4, 2), out var drag);
        Assert.Equal([(Hero, true), (new Vector2(800, 1300), true), (new Vector2(800, 1000), true), (new Vector2(800, 700), true),
            (Floor, true), (Floor, true), (Floor, true), (Floor, false)], frames);
        Assert.False(drag.Missed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    public void A_reach_holds_at_the_edge_until_its_target_shows_then_drops_there(int framesUnseen)
    {
        var asked = 0;
        var frames = Play(PointerGesture.Reach(Hero, Edge, () => asked++ < framesUnseen ? null : Floor, 2, 3, 60), out var reach);

        // The press, two moves up, the frames at the edge (the last one sees the floor), two moves down, three at rest, the release.
        Assert.Equal(1 + 2 + (framesUnseen + 1) + 2 + 3 + 1, frames.Count);
        Assert.Equal((Hero, true), frames[0]);
        Assert.All(frames.Skip(2).Take(framesUnseen + 2), f => Assert.Equal((Edge, true), f));
        Assert.Equal((Floor, false), frames[^1]);
        Assert.All(frames.SkipLast(1), f => Assert.True(f.Held));
        Assert.False(reach.Missed);
    }

    [Fact]
    public void A_reach_whose_target_never_shows_lets_go_at_the_edge_when_its_wait_runs_out()
    {
        var frames = Play(PointerGesture.Reach(Hero, Edge, () => null, 2, 3, 10), out var reach);

        Assert.True(reach.Missed);
        Assert.Equal((Edge, false), frames[^1]);
        Assert.Equal(1 + 2 + 10 + 1, frames.Count);
    }

    [Fact]
    public void The_last_move_of_a_reach_follows_its_target_while_the_view_settles()
    {
        var target = Floor;
        var frames = Play(PointerGesture.Reach(Hero, Edge, () => target += new Vector2(0, 10), 2, 1, 60), out _);

        // The target moved on every frame it was asked: the drop lands where it is last, not where it first showed.
        Assert.Equal(target, frames[^1].At);
        Assert.NotEqual(Floor + new Vector2(0, 10), frames[^1].At);
    }
}
