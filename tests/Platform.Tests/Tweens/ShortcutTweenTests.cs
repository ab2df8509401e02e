/*
 * Checks the shortcuts that create tweens for position, rotation, scale and colour. The tests
 * create real scene objects, start a shortcut, step the host at 60 frames a second and read the
 * property back. Intermediate values are checked with linear easing, where they can be worked out
 * by hand. The last test covers the end of a tween whose target object is destroyed.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

/// <summary>The transform and colour shortcuts drive the right property from its value when they start.</summary>
public sealed class ShortcutTweenTests : HostFixture
{
    /// <summary>
    /// The smallest component the colour shortcuts accept: they need only the Color property, so no
    /// rendering is involved.
    /// </summary>
    private sealed class Tint : Component, IColored
    {
        public Color Color { get; set; } = Color.Red;
    }

    /// <summary>
    /// Compares by distance, since world and local conversions and per-frame steps leave small
    /// rounding errors.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_and_local_moves_write_their_own_space()
    {
        var parent = SceneObject.Create("parent");
        parent.Transform.LocalPosition = new Vector2(10f, 0f);
        var child = SceneObject.Create("child", parent.Transform);

        // The parent stands at (10, 0), so world (12, 4) is local (2, 4); the local move to (−1,
        // −1) below ends at world (9, −1).
        child.Transform.MoveTo(new Vector2(12f, 4f), 0.5f);
        Host.Step(30);
        AssertClose(new Vector2(12f, 4f), child.Transform.Position);
        AssertClose(new Vector2(2f, 4f), child.Transform.LocalPosition);

        child.Transform.MoveLocalTo(new Vector2(-1f, -1f), 0.5f);
        Host.Step(30);
        AssertClose(new Vector2(9f, -1f), child.Transform.Position);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axis_to_others()
    {
        var t = SceneObject.Create("mover").Transform;
        t.LocalPosition = new Vector2(1f, 1f);
        // Both tweens write the same position in the same frames, so each must keep the other's
        // axis as it finds it. After 0.5 s y has arrived at 3 and x is at 1 + 1 = 2.
        t.MoveLocalYTo(3f, 0.5f).SetEase(Ease.Linear);
        t.MoveXTo(2f, 1f).SetRelative().SetEase(Ease.Linear); // x moves by +2 meanwhile
        Host.Step(30);
        AssertClose(new Vector2(2f, 3f), t.LocalPosition);
        Host.Step(30);
        AssertClose(new Vector2(3f, 3f), t.LocalPosition);
    }

    /// <summary>
    /// The shortest path may leave the 0–360 range: 350 to 10 is run as 350 to 370, so half way is
    /// 360, and 0 to 270 is run as 0 to −90. A full path keeps the end as given, −1530, with −765
    /// half way.
    /// </summary>
    [Theory]
    // start, end, path, angle half way (linear)
    [InlineData(350f, 10f, RotationPath.Shortest, 360f)]
    [InlineData(10f, 350f, RotationPath.Shortest, 0f)]
    [InlineData(0f, 270f, RotationPath.Shortest, -45f)]
    [InlineData(0f, -1440f - 90f, RotationPath.Full, -765f)]
    public void Rotations_take_the_short_way_unless_asked_to_make_full_turns(float start, float end, RotationPath path, float halfway)
    {
        var t = SceneObject.Create("wheel").Transform;
        t.LocalRotation = start;
        t.RotateTo(end, 1f, path).SetEase(Ease.Linear);
        Host.Step(30);
        Assert.Equal(halfway, t.Rotation, 2);
    }

    [Fact]
    public void Scale_tweens_reach_their_target()
    {
        var t = SceneObject.Create("pop").Transform;
        t.LocalScale = Vector2.Zero;
        // This ease passes the target before it settles, so the check after the full 0.2 s shows
        // that the overshoot does not remain.
        t.ScaleTo(1.2f, 0.2f).SetEase(Ease.OutBack);
        Host.Step(12);
        AssertClose(new Vector2(1.2f), t.LocalScale);
    }

    [Fact]
    public void Fading_changes_only_the_opacity_and_colouring_changes_everything()
    {
        var tint = SceneObject.Create("label").AddComponent<Tint>();
        // Starts as transparent red, so a fade that touched the other channels would show up in R,
        // G or B.
        tint.Color = Color.Red.WithAlpha(0f);
        tint.FadeTo(1f, 0.5f).SetEase(Ease.Linear);
        Host.Step(15);
        Assert.Equal((1f, 0f, 0f), (tint.Color.R, tint.Color.G, tint.Color.B));
        Assert.Equal(0.5f, tint.Color.A, 3);

        // The fade still has 15 frames to go here while this tween takes 30, so the colour tween
        // writes last and sets the final opacity too.
        tint.ColorTo(Color.Blue.WithAlpha(0.5f), 0.5f).SetEase(Ease.Linear);
        Host.Step(30);
        Assert.Equal(Color.Blue.WithAlpha(0.5f), tint.Color);
    }

    [Fact]
    public void A_colour_tween_dies_with_its_component_object()
    {
        var tint = SceneObject.Create("label").AddComponent<Tint>();
        var done = false;
        var tween = tint.ColorTo(Color.White, 1f).OnComplete(() => done = true);
        SceneObject.Destroy(tint.SceneObject);
        // 90 frames are longer than the 1 s tween, so a tween that had survived would have
        // completed by now.
        Host.Step(90);
        Assert.False(tween.IsActive);
        Assert.False(done);
    }
}
