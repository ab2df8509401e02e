/*
 * Checks where sprites and vector drawings end up when painted, by drawing them into a
 * RecordingPainter and reading back points, colours and image source rectangles. Most tests build
 * a SpriteRenderer on a new scene object, call Draw directly without running a frame, and index
 * into Calls in paint order. The last one draws a VectorDrawing with a bare matrix, with no scene
 * involved.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Tests.Graphics;

public sealed class SpriteRendererTests : HostFixture
{
    /// <summary>
    /// Compares by distance, since scaling and rotating leave small float errors that exact
    /// equality would reject.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    // A 100×100 panel whose square frame is 20 px wide on each side.
    private static Sprite Panel()
    {
        // The outer square is added first and the inner one second, so the tests can read them as
        // Calls[0] and Calls[1]. At 100 pixels per unit the panel is 1 unit wide and its border
        // 0.2.
        var d = new VectorDrawing("panel", new Vector2(100, 100));
        d.Polygon(new[] { new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 100), new Vector2(0, 100) }, Color.White);
        d.Polygon(new[] { new Vector2(20, 20), new Vector2(80, 20), new Vector2(80, 80), new Vector2(20, 80) }, Color.Black);
        return Sprite.FromDrawing("panel", d, pixelsPerUnit: 100, border: Borders.All(20));
    }

    [Theory]
    [InlineData(4f, 2f)]
    [InlineData(0.3f, 3f)] // narrower than the two borders: they shrink evenly instead of crossing
    public void A_sliced_sprite_keeps_its_borders_when_stretched(float width, float height)
    {
        var r = SceneObject.Create("panel").AddComponent(new SpriteRenderer { Sprite = Panel(), DrawMode = SpriteDrawMode.Sliced, Size = new Vector2(width, height) });
        var painter = new RecordingPainter();
        r.Draw(painter);

        // Points 0 and 2 are opposite corners, enough to pin down an upright rectangle.
        var outer = painter.Calls[0].Points;
        var inner = painter.Calls[1].Points;
        Near(new Vector2(-width / 2, -height / 2), outer[0]);
        Near(new Vector2(width / 2, height / 2), outer[2]);
        // At width 4 the border stays 0.2 and the inner square runs from -1.8 to 1.8. At width 0.3
        // it shrinks to 0.15, so both inner edges meet at 0; the height still has room and keeps
        // 0.2.
        var border = MathF.Min(0.2f, width / 2);
        Near(new Vector2(-width / 2 + border, -height / 2 + 0.2f), inner[0]);
        Near(new Vector2(width / 2 - border, height / 2 - 0.2f), inner[2]);
    }

    [Fact]
    public void A_simple_sprite_is_its_unit_size_around_its_pivot_and_follows_the_transform()
    {
        var obj = SceneObject.Create("s");
        obj.Transform.Position = new Vector2(10, 0);
        obj.Transform.LocalScale = new Vector2(2, 2);
        // 100 px at 50 per unit makes 2 units, and the zero pivot puts the drawing's (0, 0) corner
        // on the object's position.
        var sprite = Sprite.FromDrawing("p", Panel().Drawing!, pixelsPerUnit: 50, pivot: new Vector2(0, 0));
        var r = obj.AddComponent(new SpriteRenderer { Sprite = sprite, Color = new Color(1, 0, 0) });
        r.Material.Color = new Color(1, 1, 1, 0.5f);
        var painter = new RecordingPainter();
        r.Draw(painter);

        Near(new Vector2(10, 0), painter.Calls[0].Points[0]);
        Near(new Vector2(14, 4), painter.Calls[0].Points[2]); // 2 units × scale 2
        // The sprite's red and the material's half alpha are multiplied together.
        Assert.Equal(new Color(1, 0, 0, 0.5f), painter.Calls[0].Color);
    }

    [Fact]
    public void The_material_offset_scrolls_the_picture_and_tiling_repeats_it()
    {
        var image = new PixelImage(64, 32);
        var r = SceneObject.Create("bg").AddComponent(new SpriteRenderer { Sprite = Sprite.FromImage("bg", image, 32) });
        r.Material.TextureOffset = new Vector2(0.25f, 0);
        var painter = new RecordingPainter();
        r.Draw(painter);
        // A quarter of the 64 px width moves the source 16 px along.
        Assert.Equal(new ViewRect(16, 0, 64, 32), painter.Calls[0].Source);

        r.Material.TextureOffset = Vector2.Zero;
        r.DrawMode = SpriteDrawMode.Tiled;
        r.Size = new Vector2(6, 3); // three tiles across and down
        // Without clearing, Calls[0] would still be the scrolled draw from above.
        painter.Calls.Clear();
        r.Draw(painter);
        // The image is 2 × 1 units at 32 px per unit, so 6 × 3 units hold three tiles each way: 3
        // × 64 = 192 and 3 × 32 = 96.
        Assert.Equal(new ViewRect(0, 0, 192, 96), painter.Calls[0].Source);
    }

    [Fact]
    public void A_rotated_ellipse_is_drawn_as_a_polygon_and_an_upright_one_as_an_ellipse()
    {
        var d = new VectorDrawing("dot", new Vector2(10, 10)).Ellipse(new Vector2(5, 5), new Vector2(5, 2), Color.White);
        var painter = new RecordingPainter();
        d.Draw(painter, Matrix3x2.CreateScale(2f), Color.White);
        Assert.Equal("ellipse", painter.Calls[0].Kind);
        // Points[1] holds the radii, (5, 2) doubled by the scale.
        Near(new Vector2(10, 4), painter.Calls[0].Points[1]);

        d.Draw(painter, Matrix3x2.CreateRotation(MathF.PI / 2), Color.White);
        // The painter was not cleared, so the second draw is Calls[1]. An ellipse call carries
        // only a centre and two radii and has no way to express a turn.
        Assert.Equal("polygon", painter.Calls[1].Kind);
        Near(new Vector2(-5, 10), painter.Calls[1].Points[0]); // (10, 5) turned a quarter round
    }
}
