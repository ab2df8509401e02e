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

    public void Dispose()
    {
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
        return Index(new Face { Font = font, Owned = true });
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
