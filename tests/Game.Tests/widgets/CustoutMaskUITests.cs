/*
 * Checks a dimming layer that paints itself and catches presses everywhere except over its parent,
 * the hole. The constructor makes the layer a child of the hole, and the tests compare the painted
 * area with the layer's area minus the part of the hole inside it. Painting goes to a recording
 * painter, so no real drawing surface is needed.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Game.Tests.Widgets;

public sealed class CustoutMaskUITests : WidgetFixture
{
    private readonly RectTransform _hole;
    private readonly CustoutMaskUI _dim;

    public CustoutMaskUITests()
    {
        // The hole is 200 × 100 around canvas point (400, 1000); the layer covers the whole 1080 × 1920 view.
        var hole = Ui.Create("Hole", Overlay.Transform, new Vector2(0f), new Vector2(0f), new Vector2(0.5f), new Vector2(200f, 100f), new Vector2(400f, 1000f));
        _hole = Ui.Rect(hole);
        // The offset undoes the hole's position: (400 + 140, 1000 - 40) is (540, 960), the centre
        // of the view.
        var layer = Ui.Create("Dim", hole.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(1080f, 1920f), new Vector2(140f, -40f));
        _dim = layer.AddComponent(new CustoutMaskUI { Color = new Color(0f, 0f, 0f, 0.7f) });
        Host.Step();
    }

    private void MoveHoleOnly(Vector2 anchored)
    {
        // Moving the hole drags its child along, so the layer's position is saved and put back.
        var layerAt = _dim.Transform.Position;
        _hole.AnchoredPosition = anchored;
        _dim.Transform.Position = layerAt;
    }

    private (int Quads, float Area) Painted()
    {
        var painter = new AreaPainter();
        _dim.Paint(painter, 1f);
        return (painter.Quads, painter.Area);
    }

    [Fact]
    public void The_layer_covers_everything_but_the_hole()
    {
        var (_, area) = Painted();
        Assert.Equal(1080f * 1920f - 200f * 100f, area, 1f);
    }

    /// <summary>
    /// The hole spans x 300 to 500 and y 950 to 1050, so 495 lies just inside its right edge and
    /// 505 just outside.
    /// </summary>
    [Theory]
    [InlineData(400f, 1000f, false)]
    [InlineData(495f, 1045f, false)]
    [InlineData(505f, 1000f, true)]
    [InlineData(10f, 10f, true)]
    public void Presses_pass_through_the_hole_only(float x, float y, bool caught) =>
        Assert.Equal(caught, _dim.IsHitAt(new Vector2(x, y)));

    [Fact]
    public void A_hole_reaching_past_the_layer_is_cut_to_it()
    {
        // Centred at x 50, the hole spans -50 to 150. The layer starts at 0, so a strip 150 wide
        // is cut out.
        MoveHoleOnly(new Vector2(50f, 1000f));
        var (_, area) = Painted();
        Assert.Equal(1080f * 1920f - 150f * 100f, area, 1f);
    }

    [Fact]
    public void A_hole_beside_the_layer_leaves_it_whole()
    {
        MoveHoleOnly(new Vector2(-500f, 1000f));
        var (quads, area) = Painted();
        Assert.Equal(1, quads);
        Assert.Equal(1080f * 1920f, area, 1f);
        Assert.True(_dim.IsHitAt(new Vector2(10f, 1000f)));
    }

    private sealed class AreaPainter : IPainter
    {
        public int Quads { get; private set; }
        public float Area { get; private set; }

        /// <summary>
        /// Sums the cross products of neighbouring corners, which gives twice the signed area; the
        /// absolute value makes winding order irrelevant. Overlapping polygons count twice, so an
        /// overlap would also upset the expected totals.
        /// </summary>
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
        {
            Quads++;
            var twice = 0f;
            for (var i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                twice += a.X * b.Y - b.X * a.Y;
            }
            Area += MathF.Abs(twice) / 2f;
        }

        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { }
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) { }
        public void FillEllipse(Vector2 center, Vector2 radii, Color color) { }
        public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) { }
    }
}
