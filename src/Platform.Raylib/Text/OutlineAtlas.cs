using Raylib_cs;

namespace Platform.Raylib.Text;

/// <summary>
/// A face's glyphs repacked with room for an outline: each glyph has a fill cell (the glyph as the font
/// drew it) and a ring cell (the glyph widened by a round brush of the outline's radius), in one texture
/// that also carries the white corner shapes are drawn from. Outlined text is then one quad in the outline
/// colour and one in the fill colour per glyph, in one batch, instead of the text repeated nine times.
/// Ring cells are widened the first time their glyph is drawn, so a face used for numbers pays for ten digits.
/// </summary>
public sealed class OutlineAtlas : IDisposable
{
    /// <summary>The side, in pixels, of the white square in the texture's corner that shapes are drawn from.</summary>
    public const int WhiteCorner = 2;

    private readonly byte[] _coverage; // the font atlas's alpha, row by row
    private readonly int _sourceWidth;
    private readonly Rectangle[] _glyphRecs;
    private readonly (int Dx, int Dy, float Weight)[] _brush;
    private readonly bool[] _ringReady;
    private readonly byte[] _cellScratch;

    private OutlineAtlas(Texture2D texture, int pad, float radius, byte[] coverage, int sourceWidth, Rectangle[] glyphRecs, (int X, int Y)[] fill, (int X, int Y)[] ring)
    {
        Texture = texture;
        Pad = pad;
        Radius = radius;
        _coverage = coverage;
        _sourceWidth = sourceWidth;
        _glyphRecs = glyphRecs;
        FillAt = fill;
        RingAt = ring;
        _brush = Brush(radius);
        _ringReady = new bool[glyphRecs.Length];
        var largest = 0;
        foreach (var r in glyphRecs) largest = Math.Max(largest, ((int)r.Width + 2 * pad) * ((int)r.Height + 2 * pad));
        _cellScratch = new byte[largest * 2];
    }

    public Texture2D Texture { get; }

    /// <summary>Pixels of room around each glyph's rectangle in both cells.</summary>
    public int Pad { get; }

    /// <summary>The outline's radius in the face's pixels.</summary>
    public float Radius { get; }

    /// <summary>Top-left corner of each glyph's fill cell.</summary>
    public (int X, int Y)[] FillAt { get; }

    /// <summary>Top-left corner of each glyph's ring cell.</summary>
    public (int X, int Y)[] RingAt { get; }

    /// <summary>Texture coordinates of the white corner.</summary>
    public System.Numerics.Vector2 White => new(1f / Texture.Width, 1f / Texture.Height);

    /// <summary>Builds the atlas for <paramref name="font"/> with outlines <paramref name="radius"/> face pixels wide.</summary>
    public static unsafe OutlineAtlas Build(Font font, float radius)
    {
        var pad = (int)MathF.Ceiling(radius) + 1 + font.GlyphPadding;
        var image = Raylib_cs.Raylib.LoadImageFromTexture(font.Texture);
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var coverage = new byte[image.Width * image.Height];
        var rgba = (byte*)image.Data;
        for (var i = 0; i < coverage.Length; i++) coverage[i] = rgba[i * 4 + 3];
        var sourceWidth = image.Width;
        Raylib_cs.Raylib.UnloadImage(image);

        var recs = new Rectangle[font.GlyphCount];
        for (var i = 0; i < recs.Length; i++) recs[i] = font.Recs[i];
        var (width, height, fill, ring) = Pack(recs, pad);

        // Grey and alpha: the glyphs are white, only their coverage differs.
        var pixels = new byte[width * height * 2];
        for (var y = 0; y < WhiteCorner; y++)
            for (var x = 0; x < WhiteCorner; x++) { pixels[(y * width + x) * 2] = 255; pixels[(y * width + x) * 2 + 1] = 255; }
        for (var g = 0; g < recs.Length; g++)
        {
            var r = recs[g];
            for (var y = 0; y < (int)r.Height; y++)
                for (var x = 0; x < (int)r.Width; x++)
                {
                    var a = coverage[((int)r.Y + y) * sourceWidth + (int)r.X + x];
                    var at = ((fill[g].Y + pad + y) * width + fill[g].X + pad + x) * 2;
                    pixels[at] = 255;
                    pixels[at + 1] = a;
                }
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var atlas = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(atlas);
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new OutlineAtlas(texture, pad, radius, coverage, sourceWidth, recs, fill, ring);
    }

    /// <summary>Makes sure the ring cell of glyph <paramref name="glyph"/> holds its widened glyph.</summary>
    public unsafe void EnsureRing(int glyph)
    {
        if (_ringReady[glyph]) return;
        _ringReady[glyph] = true;
        var r = _glyphRecs[glyph];
        int gw = (int)r.Width, gh = (int)r.Height, gx = (int)r.X, gy = (int)r.Y;
        var cw = gw + 2 * Pad;
        var ch = gh + 2 * Pad;
        var cell = _cellScratch.AsSpan(0, cw * ch * 2);
        Widen(_coverage, _sourceWidth, gx, gy, gw, gh, Pad, _brush, cell);
        fixed (byte* data = cell)
            Raylib_cs.Raylib.UpdateTextureRec(Texture, new Rectangle(RingAt[glyph].X, RingAt[glyph].Y, cw, ch), data);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(Texture);

    /// <summary>
    /// Fills <paramref name="cell"/> (grey and alpha, <paramref name="pad"/> pixels of room around the glyph on
    /// every side) with the glyph at <paramref name="gx"/>, <paramref name="gy"/> of <paramref name="coverage"/>
    /// widened by <paramref name="brush"/>: each pixel takes the strongest coverage the brush reaches from it.
    /// </summary>
    public static void Widen(byte[] coverage, int stride, int gx, int gy, int gw, int gh, int pad, (int Dx, int Dy, float Weight)[] brush, Span<byte> cell)
    {
        var cw = gw + 2 * pad;
        var ch = gh + 2 * pad;
        for (var y = 0; y < ch; y++)
            for (var x = 0; x < cw; x++)
            {
                var best = 0f;
                foreach (var (dx, dy, weight) in brush)
                {
                    if (weight * 255f <= best) break; // the brush is sorted strongest first
                    var sx = x - pad + dx;
                    var sy = y - pad + dy;
                    if ((uint)sx >= (uint)gw || (uint)sy >= (uint)gh) continue;
                    var v = coverage[(gy + sy) * stride + gx + sx] * weight;
                    if (v > best) best = v;
                }
                var at = (y * cw + x) * 2;
                cell[at] = 255;
                cell[at + 1] = (byte)MathF.Min(255f, best + 0.5f);
            }
    }

    /// <summary>The brush's offsets, strongest first, each weighted by how much of its pixel the disc covers.</summary>
    public static (int Dx, int Dy, float Weight)[] Brush(float radius)
    {
        var reach = (int)MathF.Ceiling(radius + 0.5f);
        var offsets = new List<(int Dx, int Dy, float Weight)>();
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                var weight = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (weight > 0f) offsets.Add((dx, dy, weight));
            }
        offsets.Sort(static (a, b) => b.Item3.CompareTo(a.Item3));
        return offsets.ToArray();
    }

    /// <summary>Shelves the cells (ring beside fill for each glyph) into a texture a power of two wide.</summary>
    public static (int Width, int Height, (int X, int Y)[] Fill, (int X, int Y)[] Ring) Pack(Rectangle[] recs, int pad)
    {
        long area = 0;
        var widest = 0;
        foreach (var r in recs)
        {
            area += 2L * ((int)r.Width + 2 * pad) * ((int)r.Height + 2 * pad);
            widest = Math.Max(widest, 2 * ((int)r.Width + 2 * pad) + WhiteCorner);
        }
        var width = 256;
        while ((long)width * width < area * 1.3 || width < widest) width *= 2;
        var fill = new (int, int)[recs.Length];
        var ring = new (int, int)[recs.Length];
        int x = WhiteCorner, y = 0, row = WhiteCorner;
        for (var g = 0; g < recs.Length; g++)
        {
            var cw = (int)recs[g].Width + 2 * pad;
            var ch = (int)recs[g].Height + 2 * pad;
            if (x + 2 * cw > width) { x = 0; y += row; row = 0; }
            ring[g] = (x, y);
            fill[g] = (x + cw, y);
            x += 2 * cw;
            row = Math.Max(row, ch);
        }
        var height = 1;
        while (height < y + row) height *= 2;
        return (width, height, fill, ring);
    }
}
