using System.Numerics;
using Platform.Input;

namespace Game.Tests.Gameplay;

/// <summary>
/// Frames of a level in which nothing new happens — the hero waiting, or being dragged over the floors —
/// make no garbage: every figure, badge, tween and scheduled step they run reuses what it has.
/// </summary>
public sealed class SteadyFrameAllocationTests : LevelHost
{
    private const int Frames = 120;

    public SteadyFrameAllocationTests()
    {
        // With the game's art the figures are real ones, with bones, skins and animations to run.
        Brim.Art.ArtCatalog.Register(Engine.Resources);
        Start(Level(10, T(F((CharID.E_NORMAL, 3)), F((CharID.E_NORMAL, 6), (CharID.BOSS, 4)), F((CharID.E_NORMAL, 40)))));
        Assert.True(UntilSettled());
        Host.RunFor(2); // first-time paths (badge texts, animation tracks, pointer state) run once before measuring
    }

    [Fact]
    public void Waiting_for_the_player_allocates_nothing()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(Frames);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Dragging_the_hero_over_the_floors_allocates_nothing()
    {
        var from = ScriptedPointer.ScreenOf(Hero.Transform.Position + new Vector2(0f, 0.6f));
        var to = ScreenOf(FloorOf(0, 2));
        Pointer.Press(from);
        Host.Step(10);
        // Twice over the whole way first: the first passes over the floors run first-time paths and grow lists.
        DragBackAndForth(from, to, Frames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        DragBackAndForth(from, to, Frames);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Pointer.Held);
    }

    private void DragBackAndForth(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, (i % 60) / 60f));
            Host.Step();
        }
    }
}
