/*
 * Draws pictures and text for the painter and keeps the stack of clip rectangles its shapes are
 * culled against. BeginFrame must come first, since it lays down the outermost clip; PushClip and
 * PopClip then nest within it until EndFrame. Pictures are uploaded to textures on first use and
 * kept until Unload. Drawing here also records whether a picture or text came last, which decides
 * the texture BeginShapes uses for later shapes.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Raylib.Text;
using Raylib_cs;
using Color = Platform.Graphics.Color;

namespace Platform.Raylib.Drawing;

public sealed partial class RaylibPainter
{
    /// <summary>
    /// Keyed by reference, so two pictures with equal pixels get a texture each. Version is the
    /// picture's version at the last upload; a different one triggers a new upload.
    /// </summary>
    private readonly Dictionary<PixelImage, (Texture2D Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<(int X, int Y, int W, int H)> _clips = new();
    /// <summary>
    /// While true, BeginShapes uses the default white texture instead of the font atlas.
    /// </summary>
    private bool _imageSinceText;

    /// <summary>The fonts text is drawn with; set by the host once the window is open.</summary>
    public FontBook? Fonts { get; set; }

    /// <summary>The outermost clip (the letter-boxed view), in window pixels.</summary>
    public void BeginFrame(ViewRect view)
    {
        _clips.Clear();
        _clips.Add(((int)MathF.Floor(view.X), (int)MathF.Floor(view.Y), (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height)));
        ApplyClip();
        Primitives = 0;
    }

    /// <summary>Ends the clipping of the frame.</summary>
    public void EndFrame()
    {
        // The kept rim has to be drawn while the frame's scissor still holds, or it could spill
        // outside the view.
        FlushFeather();
        _clips.Clear();
        Raylib_cs.Raylib.EndScissorMode();
    }

    public void DrawImage(PixelImage image, ViewRect source, ReadOnlySpan<Vector2> quad, Color tint)
    {
        FlushFeather();
        if (quad.Length < 4 || tint.A <= 0f) return;
        var texture = TextureOf(image);
        var m = ToWindow;
        // Pixels become fractions of the picture: a source at X 16, 16 wide, in a 64-pixel picture
        // gives u0 = 0.25 and u1 = 0.5.
        float u0 = source.X / image.Width, u1 = (source.X + source.Width) / image.Width;
        float v0 = source.Y / image.Height, v1 = (source.Y + source.Height) / image.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R8, tint.G8, tint.B8, tint.A8);
        // quad: bottom-left, bottom-right, top-right, top-left; image rows run downwards from v0.
        TexVertex(quad[3], u0, v0, m);
        TexVertex(quad[0], u0, v1, m);
        TexVertex(quad[1], u1, v1, m);
        TexVertex(quad[2], u1, v0, m);
        Rlgl.End();
        Rlgl.SetTexture(0);
        _imageSinceText = true;
        Primitives++;
    }

    /// <summary>
    /// Needs no flush of its own: the drawing is handed this painter, whose drawing calls settle a
    /// kept rim themselves.
    /// </summary>
    public void DrawDrawing(VectorDrawing drawing, in Matrix3x2 toPainter, Color tint) => drawing.Draw(this, toPainter, tint);

    public void DrawText(ReadOnlySpan<char> text, Vector2 origin, float size, bool bold, Color color)
    {
        FlushFeather();
        if (Fonts is null || color.A <= 0f || text.IsEmpty) return;
        var p = Vector2.Transform(origin, ToWindow);
        // Only the vertical scale counts, without its sign, so a flipped Y axis still gives a
        // positive size: size 10 with M22 = -2 is 20 pixels.
        var px = size * MathF.Abs(ToWindow.M22);
        if (px < 1f) return;
        Fonts.Draw(text, p, px, bold, new Raylib_cs.Color(color.R8, color.G8, color.B8, color.A8));
        _imageSinceText = false;
        Primitives++;
    }

    public void DrawOutlinedText(ReadOnlySpan<char> text, Vector2 origin, float size, bool bold, Color color, float outlineWidth, Color outlineColor)
    {
        FlushFeather();
        if (Fonts is null || text.IsEmpty || (color.A <= 0f && outlineColor.A <= 0f)) return;
        var p = Vector2.Transform(origin, ToWindow);
        var px = size * MathF.Abs(ToWindow.M22);
        if (px < 1f) return;
        var outlinePx = outlineWidth * MathF.Abs(ToWindow.M22);
        var fill = new Raylib_cs.Color(color.R8, color.G8, color.B8, color.A8);
        // An outline under a quarter pixel is left out: width 0.1 at scale 2 is 0.2 pixels, so
        // only the fill is drawn.
        if (outlinePx < 0.25f) Fonts.Draw(text, p, px, bold, fill);
        else Fonts.DrawOutlined(text, p, px, bold, fill, outlinePx, new Raylib_cs.Color(outlineColor.R8, outlineColor.G8, outlineColor.B8, outlineColor.A8));
        _imageSinceText = false;
        Primitives++;
    }

    public void PushClip(Vector2 min, Vector2 max)
    {
        // A kept rim belongs to a shape drawn under the old clip, so it goes out before the clip
        // changes.
        FlushFeather();
        var a = Vector2.Transform(min, ToWindow);
        var b = Vector2.Transform(max, ToWindow);
        var lo = Vector2.Min(a, b);
        var hi = Vector2.Max(a, b);
        // Without an outer clip a huge box stands in; halving the minimum keeps X + W from
        // overflowing.
        var outer = _clips.Count > 0 ? _clips[^1] : (X: int.MinValue / 2, Y: int.MinValue / 2, W: int.MaxValue, H: int.MaxValue);
        var x0 = Math.Max(outer.X, (int)MathF.Floor(lo.X));
        var y0 = Math.Max(outer.Y, (int)MathF.Floor(lo.Y));
        var x1 = Math.Min(outer.X + outer.W, (int)MathF.Ceiling(hi.X));
        var y1 = Math.Min(outer.Y + outer.H, (int)MathF.Ceiling(hi.Y));
        // Clips that do not meet give size zero, not a negative one: 150..200 inside 0..100 has x0
        // = 150, x1 = 100, so W = 0.
        _clips.Add((x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
        ApplyClip();
    }

    public void PopClip()
    {
        FlushFeather();
        // The outermost clip stays, so surplus pops are harmless and ApplyClip finds an entry.
        if (_clips.Count <= 1) return;
        _clips.RemoveAt(_clips.Count - 1);
        ApplyClip();
    }

    /// <summary>Frees every texture made for pictures.</summary>
    public void Unload()
    {
        foreach (var (texture, _) in _textures.Values) Raylib_cs.Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private void ApplyClip()
    {
        var c = _clips[^1];
        Raylib_cs.Raylib.BeginScissorMode(c.X, c.Y, c.W, c.H);
    }

    private static void TexVertex(Vector2 p, float u, float v, in Matrix3x2 m)
    {
        var s = Vector2.Transform(p, m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(s.X, s.Y);
    }

    private unsafe Texture2D TextureOf(PixelImage image)
    {
        if (_textures.TryGetValue(image, out var entry))
        {
            if (entry.Version == image.Version) return entry.Texture;
            // Overwrites the existing texture in place, which relies on the picture keeping its
            // width and height.
            fixed (byte* data = image.Pixels) Raylib_cs.Raylib.UpdateTexture(entry.Texture, data);
            _textures[image] = (entry.Texture, image.Version);
            return entry.Texture;
        }
        Texture2D texture;
        fixed (byte* data = image.Pixels)
        {
            var img = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(img);
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Repeating lets a source larger than the picture tile it.
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        _textures[image] = (texture, image.Version);
        return texture;
    }
}
