/*
 * Drives a rig and a texture scroller in the stepped host and checks what a span of time did to
 * them. The rig tests count completion callbacks, with and without a figure assigned.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform.Graphics;
using Platform.Skeleton;

namespace Game.Tests.Gameplay;

/// <summary>Canvas figures run a completion step once; texture scrollers move their own material only.</summary>
public sealed class CanvasFigureTests : GameHostFixture
{
    [Fact]
    public void A_looping_canvas_animation_calls_back_once_and_a_stopped_one_never()
    {
        var rig = Spawn<RigUIBase>("Hand");
        var figure = rig.SceneObject.AddComponent<CanvasSkeleton>();
        figure.SkeletonData = TestFigures.Hero();
        rig.animmation = figure;
        Host.Step();
        var calls = 0;
        rig.SetAnim(3, "idle", true, () => calls++);
        Host.RunFor(2.5);
        Assert.Equal(1, calls);
        Assert.Equal("idle", figure.AnimationState!.GetCurrent(0)!.Animation.Name);

        rig.SetAnim(0, "idle", true, () => calls++);
        // No host time passes between SetAnim and Stop, so the count staying at 1 shows the
        // pending callback was dropped.
        rig.Stop();
        Host.RunFor(1.5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Without_a_figure_the_step_runs_at_once()
    {
        var rig = Spawn<RigUIBase>("Hand");
        Host.Step();
        var calls = 0;
        // No step follows this call, so the callback must have run inside AnimIdle itself.
        rig.AnimIdle(0, false, () => calls++);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_scroller_moves_its_material_by_speed_times_time()
    {
        var sprite = Spawn<SpriteRenderer>("Clouds");
        var scroll = sprite.SceneObject.AddComponent<SpriteRenderUVOffset>();
        scroll.speed = new Vector2(0.5f, 0f);
        Host.Step();
        Host.RunFor(2);
        // 0.5 per second over 2 seconds gives about 1.0; the range leaves room for frame timing.
        Assert.InRange(sprite.Material.TextureOffset.X, 0.95f, 1.02f);
    }
}
