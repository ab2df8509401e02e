/*
 * Checks a skeleton figure drawn as a graphic on a canvas: where it stands, how its colour fades
 * and which clock moves it. The constructor builds a canvas, a holder rectangle and the figure,
 * then steps one frame. Paint then draws the canvas into a recording painter, whose calls the
 * tests inspect without a real drawing surface.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Skeleton;
using Platform.UI;

namespace Platform.Tests.Skeleton;

public sealed class CanvasSkeletonTests : HostFixture
{
    private readonly Canvas _canvas;
    private readonly CanvasSkeleton _figure;

    public CanvasSkeletonTests()
    {
        _canvas = Ui.CreateCanvas(Engine.Scenes.ActiveScene, "canvas");
        var holder = Ui.Create("holder", _canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(200, 200), new Vector2(300, 400));
        _figure = holder.AddComponent(new CanvasSkeleton { PixelsPerUnit = 50f });
        _figure.SkeletonData = Figures.Data();
        Host.Step();
    }

    private RecordingPainter Paint()
    {
        var painter = new RecordingPainter();
        UiSystem.For(Engine).DrawBatch(_canvas, painter);
        return painter;
    }

    [Fact]
    public void Figure_stands_on_the_rectangle_pivot_in_canvas_units()
    {
        var body = Paint().Calls.First(c => c.Kind == "fill");
        // The body square spans ±0.5 around its bone at (0, 1): 25 canvas units either side of (300, 450).
        Assert.Equal(new Vector2(275, 425), body.Points[0]);
        Assert.Equal(new Vector2(325, 475), body.Points[2]);
    }

    [Fact]
    public void Canvas_groups_and_the_graphic_colour_fade_the_figure()
    {
        _canvas.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        _figure.Color = Color.White.WithAlpha(0.5f);
        // The two alphas multiply: 0.5 from the group on the canvas times 0.5 from the figure's
        // own colour is 0.25.
        Assert.All(Paint().Calls, c => Assert.Equal(0.25f, c.Color.A, 2));
    }

    [Fact]
    public void Figure_keeps_moving_while_game_time_is_frozen()
    {
        var entry = _figure.AnimationState!.SetAnimation(0, "idle", true);
        var completions = 0;
        entry.Complete += _ => completions++;
        Engine.Time.TimeScale = 0f;
        // The extra 0.1 seconds keeps the end of the run clear of the moment when the second loop
        // completes, so rounding cannot change the count.
        Host.RunFor(2.1);
        Assert.Equal(2, completions);
    }
}
