/*
 * Turns a sprite and a target rectangle into painter calls. Draw takes the vector or the image
 * path by which picture the sprite carries, and each path handles sliced, tiled and plain filling
 * in its own way; sliced mode with zero borders falls through to the plain stretch. A painter that
 * is not an ISurfacePainter gets vector pictures shape by shape, and pixel pictures as flat quads
 * in the tint.
 */
using System.Numerics;

namespace Platform.Graphics;

/// <summary>Draws a sprite into a rectangle: the shared work of world sprite renderers and interface images.</summary>
public static class SpritePainting
{
    /// <summary>
    /// One corner array per thread, overwritten by each Quad call, so a painter must use the
    /// corners before it returns.
    /// </summary>
    [ThreadStatic] private static Vector2[]? _quad;

    /// <summary>
    /// Draws <paramref name="sprite"/> filling the local rectangle at <paramref name="min"/> of <paramref name="size"/>,
    /// then through <paramref name="toPainter"/>. <paramref name="unitsPerPixel"/> is how big one sprite pixel is in
    /// local units for nine-slice borders (1 / pixels-per-unit in the world, 1 on a canvas).
    /// </summary>
    public static void Draw(IPainter painter, Sprite sprite, SpriteDrawMode mode, Vector2 min, Vector2 size,
        Vector2 textureOffset, Color tint, in Matrix3x2 toPainter, float unitsPerPixel = -1f)
    {
        // Zero or less, as in the default, means the sprite's own scale: 100 pixels per unit gives
        // 0.01.
        if (unitsPerPixel <= 0f) unitsPerPixel = 1f / sprite.PixelsPerUnit;
        if (sprite.Drawing is { } drawing) DrawVector(painter, sprite, drawing, mode, min, size, tint, toPainter, unitsPerPixel);
        else if (sprite.Image is { } image) DrawImage(painter, sprite, image, mode, min, size, textureOffset, tint, toPainter, unitsPerPixel);
    }

    private static void DrawVector(IPainter painter, Sprite sprite, VectorDrawing drawing, SpriteDrawMode mode, Vector2 min, Vector2 size,
        Color tint, in Matrix3x2 toPainter, float unitsPerPixel)
    {
        var src = sprite.Size;
        if (mode == SpriteDrawMode.Sliced && !sprite.Border.IsZero)
        {
            // The leftmost matrix applies first: sprite pixels to local units, then the move to
            // min, then the caller's transform. The map therefore works in sprite pixels, which is
            // why size is divided back: 2 units at 0.01 make a 200 pixel target.
            var m = Matrix3x2.CreateScale(unitsPerPixel) * Matrix3x2.CreateTranslation(min) * toPainter;
            drawing.Draw(painter, new PointMap(src, size / unitsPerPixel, sprite.Border, m), tint);
            return;
        }
        if (mode == SpriteDrawMode.Tiled)
        {
            // Whole copies at the sprite's own size, clipped by nothing: the last row and column may overhang
            // less than one tile, so they are squeezed to fit instead.
            var tile = sprite.Size * unitsPerPixel;
            // Rounds to the nearest count, so 2.6 tiles become 3 narrower copies and 2.4 become 2
            // wider ones. The minimum of 1 keeps the cell division below from dividing by zero.
            var nx = Math.Max(1, (int)MathF.Round(size.X / tile.X));
            var ny = Math.Max(1, (int)MathF.Round(size.Y / tile.Y));
            var cell = new Vector2(size.X / nx, size.Y / ny);
            for (var y = 0; y < ny; y++)
                for (var x = 0; x < nx; x++)
                    DrawWhole(painter, drawing, src, min + new Vector2(x * cell.X, y * cell.Y), cell, tint, toPainter);
            return;
        }
        DrawWhole(painter, drawing, src, min, size, tint, toPainter);
    }

    private static void DrawWhole(IPainter painter, VectorDrawing drawing, Vector2 src, Vector2 min, Vector2 size, Color tint, in Matrix3x2 toPainter)
    {
        var m = Matrix3x2.CreateScale(size.X / src.X, size.Y / src.Y) * Matrix3x2.CreateTranslation(min) * toPainter;
        if (painter is ISurfacePainter surface) surface.DrawDrawing(drawing, m, tint);
        else drawing.Draw(painter, m, tint);
    }

    private static void DrawImage(IPainter painter, Sprite sprite, PixelImage image, SpriteDrawMode mode, Vector2 min, Vector2 size,
        Vector2 offset, Color tint, in Matrix3x2 toPainter, float unitsPerPixel)
    {
        var w = image.Width;
        var h = image.Height;
        var ox = offset.X * w;
        var oy = -offset.Y * h; // texture offsets count upwards, image rows downwards
        if (mode == SpriteDrawMode.Sliced && !sprite.Border.IsZero)
        {
            var b = sprite.Border;
            // Cell edges: xs and ys in local units from min, us and vs in image pixels. With 10
            // pixel side borders, a 30 pixel wide image and size 1 at 0.01, xs is 0, 0.1, 0.9, 1
            // and us is 0, 10, 20, 30. vs starts at h because row 0 is the bottom one.
            Span<float> xs = stackalloc float[] { 0f, b.Left * unitsPerPixel, size.X - b.Right * unitsPerPixel, size.X };
            Span<float> ys = stackalloc float[] { 0f, b.Bottom * unitsPerPixel, size.Y - b.Top * unitsPerPixel, size.Y };
            Span<float> us = stackalloc float[] { 0f, b.Left, w - b.Right, w };
            Span<float> vs = stackalloc float[] { h, h - b.Bottom, b.Top, 0f };
            for (var row = 0; row < 3; row++)
                for (var col = 0; col < 3; col++)
                {
                    // Drops cells of a missing border, and a middle that turns negative when the
                    // area is smaller than its two borders.
                    if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
                    // vs falls as row rises, so the next entry is the source's top edge and the
                    // height stays positive.
                    var source = new ViewRect(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                    Quad(painter, image, source, min + new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1] - xs[col], ys[row + 1] - ys[row]), tint, toPainter);
                }
            return;
        }
        // Tiling is one quad whose source outgrows the image: 2.5 tiles across give a source 2.5
        // widths wide, so the surface painter has to repeat the picture. Unlike vector tiles, the
        // last copy is cut off, not resized.
        var repeat = mode == SpriteDrawMode.Tiled ? size / (sprite.Size * unitsPerPixel) : Vector2.One;
        Quad(painter, image, new ViewRect(ox, oy, w * repeat.X, h * repeat.Y), min, size, tint, toPainter);
    }

    private static void Quad(IPainter painter, PixelImage image, ViewRect source, Vector2 min, Vector2 size, Color tint, in Matrix3x2 m)
    {
        var q = _quad ??= new Vector2[4];
        // Corners run bottom left, bottom right, top right, top left in local space; the source's
        // top-left corner belongs to q[3].
        q[0] = Vector2.Transform(min, m);
        q[1] = Vector2.Transform(min + new Vector2(size.X, 0f), m);
        q[2] = Vector2.Transform(min + size, m);
        q[3] = Vector2.Transform(min + new Vector2(0f, size.Y), m);
        if (painter is ISurfacePainter surface) surface.DrawImage(image, source, q, tint);
        else painter.FillPolygon(q, tint);
    }
}
