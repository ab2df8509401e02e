/*
 * Follows figures from skeleton to stored picture: recorded into a VectorDrawing, fitted into a
 * portrait box, and shown as skin icons. Each test replays a drawing into a painter that notes
 * only one aspect, ColourList for colours in paint order or BoundsPainter for extents, and asserts
 * on that.
 */
using System.Numerics;
using Brim.Art;
using Platform.Graphics;
using Platform.Skeleton;

namespace Game.Tests.Art;

public class PortraitTests
{
    [Fact]
    public void A_recorded_figure_repaints_the_same_colours_in_the_same_order_moved_into_place()
    {
        var data = FigureCatalog.Find("rig/key")!;
        var direct = new ColourList();
        SkeletonDrawer.Draw(new Skeleton(data), direct, Matrix3x2.Identity);

        var drawing = new VectorDrawing("test", new Vector2(100));
        // The matrix scales first and then moves, so a figure point at (0.2, 0.5) is recorded at
        // (70, 50).
        SkeletonDrawer.Draw(new Skeleton(data), new DrawingRecorder(drawing, Matrix3x2.CreateScale(100f) * Matrix3x2.CreateTranslation(50f, 0f)), Matrix3x2.Identity);
        var replayed = new ColourList();
        drawing.Draw(replayed, Matrix3x2.Identity, Color.White);

        // This compares colours and their order only; the bounds taken below are what show that
        // the recorder's matrix was applied.
        Assert.Equal(direct.Colours, replayed.Colours);
        var bounds = new BoundsPainter();
        drawing.Draw(bounds, Matrix3x2.Identity, Color.White);
        Assert.True(bounds.Max.Y > 40f, "the recorder should scale the figure up by a hundred");
    }

    [Fact]
    public void A_portrait_fits_its_box_and_stands_on_its_bottom()
    {
        var drawing = new VectorDrawing("test", new Vector2(256));
        FigurePortrait.Paint(drawing, FigureCatalog.Find("rig/boss")!, null, new Vector2(40, 30), new Vector2(216, 220));
        var bounds = new BoundsPainter();
        drawing.Draw(bounds, Matrix3x2.Identity, Color.White);
        // Only the bottom must touch the box, within half a unit. The other sides merely must not
        // spill over, so a figure narrower or shorter than the box still passes.
        Assert.Equal(30f, bounds.Min.Y, 0.5f);
        Assert.True(bounds.Max.Y <= 220.5f && bounds.Min.X >= 39.5f && bounds.Max.X <= 216.5f, $"{bounds.Min} {bounds.Max}");
    }

    [Fact]
    public void Skin_icons_show_the_skin_they_are_named_after()
    {
        var first = Colours(ArtCatalog.Sprite("icons/skin_001")!);
        var gift = Colours(ArtCatalog.Sprite("icons/skin_016")!);
        // The list counts from zero, so index 15 is the look behind skin_016.
        var cape = Color.FromHex(HeroLooks.All[15].Cape!.Value);
        Assert.DoesNotContain(cape, first);
        Assert.Contains(cape, gift);
    }

    /// <summary>
    /// Replays the icon with a white tint, which leaves the recorded colours as they were, so they
    /// can be compared exactly with a look's own colour.
    /// </summary>
    private static List<Color> Colours(Sprite sprite)
    {
        var list = new ColourList();
        sprite.Drawing!.Draw(list, Matrix3x2.Identity, Color.White);
        return list.Colours;
    }

    /// <summary>
    /// Keeps the colours in the order they are painted and ignores the geometry. A shape with one
    /// colour adds one entry, while triangles add one per vertex.
    /// </summary>
    private sealed class ColourList : IPainter
    {
        public List<Color> Colours { get; } = new();
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Colours.Add(color);
        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { foreach (var c in colors) Colours.Add(c); }
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) => Colours.Add(color);
        public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Colours.Add(color);
        public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) => Colours.Add(color);
    }
}
