/*
 * Checks how a WorldText label places, scales and outlines its line, using three kinds of painter.
 * RecordingPainter has no outlined text of its own, so an outline reaches it as several plain text
 * calls. OutliningPainter takes the outlined line in a single call and counts plain calls apart.
 * ShapeOnlyPainter cannot draw text at all and must receive nothing. Labels come from the Text
 * helper with fixed metrics, and are drawn directly without running a frame.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Tests.Graphics;

public sealed class WorldTextTests : HostFixture
{
    /// <summary>
    /// The scale goes on the label's own transform, while height and outline stay in unscaled
    /// units; the tests multiply them by the scale to get the expected sizes.
    /// </summary>
    private static WorldText Text(string? text, float outline, Vector2 at, float scale = 1f)
    {
        var obj = SceneObject.Create("label");
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector2(scale);
        return obj.AddComponent(new WorldText
        {
            Text = text, Height = 0.5f, Bold = false, OutlineWidth = outline, Color = Color.White, OutlineColor = Color.Black,
            Metrics = DefaultTextMetrics.Instance,
        });
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)] // a scaled parent makes the number bigger, and it stays centred
    public void The_line_is_centred_on_its_position_and_as_tall_as_its_height_times_the_scale(float scale)
    {
        var label = Text("12", 0f, new Vector2(3f, -2f), scale);
        var painter = new RecordingPainter();
        label.Draw(painter);

        var call = Assert.Single(painter.Calls);
        var size = 0.5f * scale;
        // Doubling the advance of '1' gives the width of "12" only because '2' advances by the
        // same amount in these metrics.
        var width = 2 * DefaultTextMetrics.Instance.Advance('1', size, false);
        Assert.Equal("12", call.Text);
        Assert.Equal(size, call.Size, 4);
        // Half the width to the left of the position centres the line.
        Assert.Equal(3f - width / 2, call.Points[0].X, 4);
        // World y points up, so the top edge is half the size above the position: at scale 2 the
        // size is 1 and the origin's y is -1.5.
        Assert.Equal(-2f + size / 2, call.Points[0].Y, 4); // the origin is the glyph box's top-left corner
        Assert.Equal(width, label.Width, 4);
    }

    [Fact]
    public void A_surface_that_outlines_text_itself_gets_the_whole_outlined_line_in_one_call()
    {
        var label = Text("42", 0.05f, new Vector2(1f, 1f), scale: 2f);
        label.Color = Color.White.WithAlpha(0.5f);
        var painter = new OutliningPainter();
        label.Draw(painter);

        var call = Assert.Single(painter.Outlined);
        Assert.Equal("42", call.Text);
        // Height 0.5 times scale 2.
        Assert.Equal(1f, call.Size, 4);
        Assert.Equal(0.1f, call.Width, 4); // the outline grows with the scale like the glyphs
        Assert.Equal(Color.White.WithAlpha(0.5f), call.Color);
        // The outline colour is opaque black, so its alpha comes out as the fill's 0.5.
        Assert.Equal(0.5f, call.OutlineColor.A, 4); // fading the label fades its outline
        // The fill must not be drawn a second time through DrawText.
        Assert.Equal(0, painter.PlainCalls);
    }

    [Fact]
    public void Without_an_outline_the_text_is_drawn_plain()
    {
        var painter = new OutliningPainter();
        // A zero outline width takes the plain path even on a surface that could outline.
        Text("42", 0f, Vector2.Zero).Draw(painter);
        Assert.Empty(painter.Outlined);
        Assert.Equal(1, painter.PlainCalls);
    }

    [Fact]
    public void An_outline_is_the_text_in_the_outline_colour_all_around_the_fill_drawn_last()
    {
        var label = Text("7", 0.05f, Vector2.Zero);
        var painter = new RecordingPainter();
        label.Draw(painter);

        // Eight shifted copies in the outline colour plus one fill. The fill has to come last, or
        // the copies would cover it.
        Assert.Equal(9, painter.Calls.Count);
        var fill = painter.Calls[^1];
        Assert.Equal(Color.White, fill.Color);
        var around = painter.Calls.Take(8).ToList();
        Assert.All(around, c => Assert.Equal(Color.Black, c.Color));
        // Each copy's origin lies exactly one outline width from the fill's, diagonals included,
        // so the corners are no thicker than the sides.
        Assert.All(around, c => Assert.Equal(0.05f, Vector2.Distance(c.Points[0], fill.Points[0]), 4));
        // Opposite directions cancel out: the outline is even on every side.
        var sum = around.Aggregate(Vector2.Zero, (s, c) => s + c.Points[0] - fill.Points[0]);
        // Equal distances alone would also hold if the copies all sat on one side; a zero sum
        // rules that out.
        Assert.True(sum.Length() < 1e-4f);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_text_draws_nothing(string? text)
    {
        var painter = new RecordingPainter();
        // The outline width is not zero here, so the outline copies must be skipped too, not just
        // the fill.
        Text(text, 0.05f, Vector2.Zero).Draw(painter);
        Assert.Empty(painter.Calls);
    }

    [Fact]
    public void A_painter_without_text_is_left_alone()
    {
        var shapes = new ShapeOnlyPainter();
        // The label has text and an outline, so only the painter's lack of text support can keep
        // it from drawing. It must neither throw nor fall back to shapes.
        Text("5", 0.05f, Vector2.Zero).Draw(shapes);
        Assert.Equal(0, shapes.Calls);
    }

    /// <summary>A surface with its own outlined text.</summary>
    private sealed class OutliningPainter : ISurfacePainter
    {
        /// <summary>
        /// Leaves out the origin and the bold flag, which no test here looks at.
        /// </summary>
        public List<(string Text, float Size, Color Color, float Width, Color OutlineColor)> Outlined { get; } = new();
        public int PlainCalls { get; private set; }
        /// <summary>
        /// Copies the characters into a string, because a span cannot be stored in a list.
        /// </summary>
        public void DrawOutlinedText(ReadOnlySpan<char> text, Vector2 origin, float size, bool bold, Color color, float outlineWidth, Color outlineColor) =>
            Outlined.Add((new string(text), size, color, outlineWidth, outlineColor));
        public void DrawText(ReadOnlySpan<char> text, Vector2 origin, float size, bool bold, Color color) => PlainCalls++;
        public void DrawImage(PixelImage image, ViewRect source, ReadOnlySpan<Vector2> quad, Color tint) { }
        public void DrawDrawing(VectorDrawing drawing, in Matrix3x2 toPainter, Color tint) { }
        public void PushClip(Vector2 min, Vector2 max) { }
        public void PopClip() { }
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { }
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) { }
        public void FillEllipse(Vector2 center, Vector2 radii, Color color) { }
        public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) { }
    }

    /// <summary>
    /// Implements IPainter but not ISurfacePainter, so it has no DrawText to call. Every method
    /// adds to one counter, which catches any shape at all.
    /// </summary>
    private sealed class ShapeOnlyPainter : IPainter
    {
        public int Calls { get; private set; }
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls++;
        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) => Calls++;
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) => Calls++;
        public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Calls++;
        public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) => Calls++;
    }
}
