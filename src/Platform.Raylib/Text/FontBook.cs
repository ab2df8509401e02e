using System.Numerics;
using Platform.Diagnostics;
using Platform.Graphics;
using Raylib_cs;

namespace Platform.Raylib.Text;

/// <summary>
/// The fonts text is drawn with: one TrueType face (and its bold face, when there is one) loaded at a
/// handful of pixel sizes on demand, so text is sharp at every size. Without a usable font file it
/// falls back to raylib's built-in font, saying so once in the log. Also measures text for layout.
/// </summary>
public sealed class FontBook : ITextMetrics, IDisposable
{
    private static readonly int[] Buckets = { 12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128, 160 };
    private const int MetricsBucket = 64;

    private string? _regularPath;
    private string? _boldPath;
    private readonly Dictionary<int, Face> _regular = new();
    private readonly Dictionary<int, Face> _bold = new();
    private Face? _fallback;

    private sealed class Face
    {
        public Font Font;
        public bool Owned;
        // Outlined atlases by the outline's radius in half pixels of this face; a handful per face at most.
        public readonly Dictionary<int, OutlineAtlas> Outlined = new();
        public readonly int[] GlyphOf = new int[TableSize];
        public readonly float[] Advance = new float[TableSize]; // in pixels at the face's base size
        public readonly bool[] Known = new bool[TableSize];
    }

    /// <summary>Opens the faces at <paramref name="regularPath"/> and <paramref name="boldPath"/> (either may be none or missing).</summary>
    public FontBook(string? regularPath, string? boldPath)
    {
        _regularPath = Usable(regularPath);
        _boldPath = Usable(boldPath) ?? _regularPath;
        if (_regularPath is null)
            Log.Warning($"No TrueType font found{(regularPath is null ? "" : $" at '{regularPath}'")}; text uses the built-in font.");
    }

    /// <summary>True when text is drawn with the built-in font.</summary>
    public bool UsesFallback => _regularPath is null;

    public float Advance(char c, float size, bool bold)
    {
        var face = FaceFor(MetricsBucket, bold);
        return AdvanceOf(face, c) * size / face.Font.BaseSize + (bold && ReferenceEquals(_boldPath, _regularPath) ? size * 0.04f : 0f);
    }

    public float LineHeight(float size) => size * 1.2f;

    /// <summary>Draws one line with the top-left corner of its glyph box at <paramref name="topLeft"/>, <paramref name="pixels"/> tall.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float pixels, bool bold, Raylib_cs.Color color)
    {
        var face = FaceFor(BucketFor(pixels), bold);
        var metrics = FaceFor(MetricsBucket, bold);
        if (face.Owned)
        {
            LastAtlas = face.Font.Texture.Id;
            LastAtlasWhite = new Vector2(1f / face.Font.Texture.Width, 1f / face.Font.Texture.Height);
        }
        var fakeBold = bold && ReferenceEquals(_boldPath, _regularPath);
        var x = topLeft.X;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != ' ')
            {
                var cp = Drawable(face, c);
                var pos = new Vector2(MathF.Round(x), MathF.Round(topLeft.Y));
                Raylib_cs.Raylib.DrawTextCodepoint(face.Font, cp, pos, pixels, color);
                if (fakeBold) Raylib_cs.Raylib.DrawTextCodepoint(face.Font, cp, pos + new Vector2(MathF.Max(1f, pixels * 0.04f), 0f), pixels, color);
            }
            x += AdvanceOf(metrics, c) * pixels / metrics.Font.BaseSize + (fakeBold ? pixels * 0.04f : 0f);
        }
    }

    /// <summary>
    /// Draws one line like <see cref="Draw"/> with an outline <paramref name="outlinePixels"/> wide around the
    /// glyphs: every glyph's widened shape in <paramref name="outlineColor"/>, then every glyph in
    /// <paramref name="color"/>, from one texture in one batch.
    /// </summary>
    public void DrawOutlined(ReadOnlySpan<char> text, Vector2 topLeft, float pixels, bool bold, Raylib_cs.Color color, float outlinePixels, Raylib_cs.Color outlineColor)
    {
        var face = FaceFor(BucketFor(pixels), bold);
        var metrics = FaceFor(MetricsBucket, bold);
        var scale = pixels / face.Font.BaseSize;
        var atlas = OutlinedAtlas(face, outlinePixels / scale);
        LastAtlas = atlas.Texture.Id;
        LastAtlasWhite = atlas.White;
        var fakeBold = bold && ReferenceEquals(_boldPath, _regularPath);
        var boldShift = fakeBold ? MathF.Max(1f, pixels * 0.04f) : 0f;
        Rlgl.CheckRenderBatchLimit(text.Length * (fakeBold ? 16 : 8));
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (var pass = 0; pass < 2; pass++)
        {
            var ring = pass == 0;
            var tint = ring ? outlineColor : color;
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            var x = topLeft.X;
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                if (c != ' ')
                {
                    var g = face.GlyphOf[Drawable(face, c)];
                    if (ring) atlas.EnsureRing(g);
                    var pos = new Vector2(MathF.Round(x), MathF.Round(topLeft.Y));
                    GlyphQuad(face.Font, atlas, g, ring, pos, scale);
                    if (fakeBold) GlyphQuad(face.Font, atlas, g, ring, pos + new Vector2(boldShift, 0f), scale);
                }
                x += AdvanceOf(metrics, c) * pixels / metrics.Font.BaseSize + (fakeBold ? pixels * 0.04f : 0f);
            }
        }
        Rlgl.End();
    }

    private static unsafe void GlyphQuad(Font font, OutlineAtlas atlas, int glyph, bool ring, Vector2 pos, float scale)
    {
        var rec = font.Recs[glyph];
        var info = font.Glyphs[glyph];
        var (cx, cy) = ring ? atlas.RingAt[glyph] : atlas.FillAt[glyph];
        var cw = rec.Width + 2 * atlas.Pad;
        var ch = rec.Height + 2 * atlas.Pad;
        float tw = atlas.Texture.Width, th = atlas.Texture.Height;
        float u0 = cx / tw, v0 = cy / th, u1 = (cx + cw) / tw, v1 = (cy + ch) / th;
        var x0 = pos.X + (info.OffsetX - atlas.Pad) * scale;
        var y0 = pos.Y + (info.OffsetY - atlas.Pad) * scale;
        var x1 = x0 + cw * scale;
        var y1 = y0 + ch * scale;
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
    }

    /// <summary>The face's atlas for outlines <paramref name="radius"/> face pixels wide, to the nearest half pixel.</summary>
    private static OutlineAtlas OutlinedAtlas(Face face, float radius)
    {
        var key = Math.Clamp((int)MathF.Round(radius * 2f), 1, 64);
        if (face.Outlined.TryGetValue(key, out var atlas)) return atlas;
        atlas = OutlineAtlas.Build(face.Font, key * 0.5f);
        face.Outlined[key] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var f in _regular.Values.Concat(_bold.Values).Distinct())
        {
            foreach (var a in f.Outlined.Values) a.Dispose();
            f.Outlined.Clear();
        }
        if (_fallback is not null) foreach (var a in _fallback.Outlined.Values) a.Dispose();
        foreach (var f in _regular.Values) if (f.Owned) Raylib_cs.Raylib.UnloadFont(f.Font);
        foreach (var f in _bold.Values) if (f.Owned && !_regular.ContainsValue(f)) Raylib_cs.Raylib.UnloadFont(f.Font);
        _regular.Clear();
        _bold.Clear();
    }

    /// <summary>The atlas of the face text was last drawn with (0 = none yet), and where its white texel is.</summary>
    public uint LastAtlas { get; private set; }

    /// <summary>Texture coordinates of a white texel in <see cref="LastAtlas"/>.</summary>
    public Vector2 LastAtlasWhite { get; private set; }

    /// <summary>
    /// The atlas's top-left corner is glyph padding; a 2×2 white block there lets shapes be drawn from the
    /// same texture as the text, so a frame that mixes the two is not cut into a draw call per switch.
    /// </summary>
    private static unsafe void PaintWhiteCorner(Texture2D texture)
    {
        var white = stackalloc uint[] { 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF };
        Raylib_cs.Raylib.UpdateTextureRec(texture, new Rectangle(0, 0, 2, 2), white);
    }

    private static string? Usable(string? path) => path is not null && File.Exists(path) ? path : null;

    private static int BucketFor(float pixels)
    {
        for (var i = 0; i < Buckets.Length; i++) if (Buckets[i] >= pixels * 0.95f) return Buckets[i];
        return Buckets[^1];
    }

    private Face FaceFor(int bucket, bool bold)
    {
        var path = bold ? _boldPath : _regularPath;
        if (path is null) return Fallback();
        var cache = bold && !ReferenceEquals(_boldPath, _regularPath) ? _bold : _regular;
        if (cache.TryGetValue(bucket, out var face)) return face;
        face = Load(path, bucket);
        cache[bucket] = face;
        return face;
    }

    private Face Fallback()
    {
        if (_fallback is not null) return _fallback;
        _fallback = Index(new Face { Font = Raylib_cs.Raylib.GetFontDefault(), Owned = false });
        return _fallback;
    }

    // Printable Latin-1, plus the punctuation and symbols the game's texts use (dashes, curly quotes,
    // the ellipsis, bullets, arrows, the multiplication sign of multipliers).
    private static readonly int[] Codepoints = BuildCodepoints();

    // Glyph tables reach past the highest codepoint in the list.
    private const int TableSize = 0x2720;

    private static int[] BuildCodepoints()
    {
        var list = new List<int>(260);
        for (var c = 32; c < 256; c++) list.Add(c);
        for (var c = 0x2010; c <= 0x2027; c++) list.Add(c);
        list.AddRange(new[] { 0x2030, 0x2039, 0x203A, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713 });
        return list.ToArray();
    }

    private Face Load(string path, int size)
    {
        var codepoints = Codepoints;
        var font = Raylib_cs.Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
        {
            // Give up on the file for good, so the log says this once and not once per size.
            Log.Warning($"Font '{path}' could not be loaded; text uses the built-in font.");
            _regularPath = _boldPath = null;
            return Fallback();
        }
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        PaintWhiteCorner(font.Texture);
        DropGlyphImages(font);
        return Index(new Face { Font = font, Owned = true });
    }

    /// <summary>
    /// Frees the copy of every glyph raylib keeps in memory beside the atlas (for drawing text into images,
    /// which the window never does): about a fifth of a face's memory. Unloading the font later skips them.
    /// </summary>
    private static unsafe void DropGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib_cs.Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static unsafe Face Index(Face face)
    {
        // The built-in font only has the printable ASCII range; a loaded face has the whole list.
        var list = face.Owned ? Codepoints : AsciiCodepoints;
        foreach (var c in list)
        {
            var g = Raylib_cs.Raylib.GetGlyphIndex(face.Font, c);
            face.GlyphOf[c] = g;
            face.Known[c] = true;
            var glyph = face.Font.Glyphs[g];
            face.Advance[c] = glyph.AdvanceX != 0 ? glyph.AdvanceX : face.Font.Recs[g].Width;
        }
        return face;
    }

    private static readonly int[] AsciiCodepoints = Enumerable.Range(32, 95).ToArray();

    /// <summary>The character itself when the face has it, else '?'.</summary>
    private static char Drawable(Face face, char c) => c < TableSize && face.Known[c] ? c : '?';

    private static float AdvanceOf(Face face, char c) => face.Advance[Drawable(face, c)];
}
