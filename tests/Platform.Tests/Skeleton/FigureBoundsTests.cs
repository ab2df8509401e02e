/*
 * Compares a figure's world bounding box with what it really paints. One test asks that the box
 * hold each painted point in varied poses, under a moved, turned and unevenly scaled transform;
 * the other asks for an exact fit, so a box that is merely large enough fails. Box and paint calls
 * are taken with no step between them, as otherwise they could describe different poses.
 */
using System.Numerics;

namespace Platform.Tests.Skeleton;

public sealed class FigureBoundsTests : FigureHost
{
    // Poses that move, turn and swap attachments, so a box kept from the setup pose would be wrong.
    [Theory]
    [InlineData(null, null, 0f)]
    [InlineData(null, "red,sword", 0f)]
    [InlineData("attack", "red,sword", 0.45f)]
    [InlineData("wave", null, 1.5f)]
    [InlineData("idle", "red", 0.5f)]
    public void The_figure_box_holds_everything_it_paints(string? animation, string? skins, float seconds)
    {
        Figure.Transform.LocalPosition = new Vector2(10f, -3f);
        Figure.Transform.LocalRotation = 30f;
        Figure.Transform.LocalScale = new Vector2(2f, 0.5f);
        if (skins is not null) Figure.Player!.CombineSkins("Skin", skins.Split(','));
        if (animation is not null) State.SetAnimation(0, animation, loop: true);
        Host.RunFor(seconds);

        Assert.True(Figure.TryGetWorldBounds(out var min, out var max));
        var painter = Paint();
        // With no calls the loop below would pass without checking anything.
        Assert.NotEmpty(painter.Calls);
        foreach (var call in painter.Calls)
        {
            // An outline reaches half its width to either side of its points; the small extra
            // absorbs float rounding.
            var pad = call.Width * 0.5f + 1e-4f;
            foreach (var p in call.Points)
            {
                Assert.InRange(p.X, min.X - pad, max.X + pad);
                Assert.InRange(p.Y, min.Y - pad, max.Y + pad);
            }
        }
    }

    [Fact]
    public void The_figure_box_is_no_looser_than_its_attachments_need()
    {
        // Unturned and unscaled, the box is exactly the painted extent widened by the outlines.
        Figure.Player!.CombineSkins("Skin", ["sword"]);
        Host.Step(1);
        Assert.True(Figure.TryGetWorldBounds(out var min, out var max));
        // The extremes start the wrong way round so that the first point replaces both.
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var call in Paint().Calls)
            foreach (var p in call.Points)
            {
                lo = Vector2.Min(lo, p - new Vector2(call.Width * 0.5f));
                hi = Vector2.Max(hi, p + new Vector2(call.Width * 0.5f));
            }
        Assert.Equal(lo.X, min.X, 3);
        Assert.Equal(lo.Y, min.Y, 3);
        Assert.Equal(hi.X, max.X, 3);
        Assert.Equal(hi.Y, max.Y, 3);
    }
}
