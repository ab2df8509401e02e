using System.Numerics;
using Raylib_cs;

namespace WindowProbe;

/// <summary>
/// What a level frame of the game draws, in kind and number, drawn with raylib's own calls and no game
/// code: the counts are those the game's painter issues in a frame of level 252 while its monsters walk
/// (counted by call once; they move by a third either way as the fight goes). Shapes are scattered over
/// the window from a fixed seed; text is drawn from the game's two TrueType files at the ten sizes the
/// game has loaded by then, with the same characters in each atlas. An outlined label is drawn the way
/// plain raylib offers it: the text eight times round in the outline colour, then the fill.
/// </summary>
public sealed class BusyFrame : IDisposable
{
    // Per frame, as the game's painter issues them in level 252.
    private const int Ellipses = 179;            // filled, about 16 segments each
    private const int EllipseOutlines = 59;
    private const int Triangles = 40;
    private const int Quads = 18;
    private const int Polygons = 260;            // about 24 corners each
    private const int PolygonCorners = 24;
    private const int Polylines = 530;           // about 13 points each, two in three closed
    private const int PolylinePoints = 13;
    private const int TriangleLists = 300;       // skinned meshes, about 24 triangles each
    private const int TriangleListVertices = 72;
    private const int OutlinedLabels = 51;       // bold, 24 px, about four characters
    private static readonly (int Pixels, bool Bold, string Text, int Count)[] PlainTexts =
    {
        (24, true, "Wave 7 of 12", 4),
        (20, true, "x2.5", 1),
        (32, true, "3", 2),
    };

    // The faces the game has loaded by then: bold at seven sizes, regular at three.
    private static readonly (bool Bold, int Pixels)[] Faces =
    {
        (true, 20), (true, 24), (true, 32), (true, 40), (true, 48), (true, 56), (true, 64),
        (false, 20), (false, 24), (false, 64),
    };

    private static readonly Vector2[] Around =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private readonly Dictionary<(bool, int), Font> _fonts = new();
    private readonly Vector2[] _spots;
    private readonly Color[] _colors;
    private readonly Vector2[] _points = new Vector2[Math.Max(PolygonCorners + 2, PolylinePoints + 1)];
    private readonly string[] _labels;

    /// <summary>Loads the faces from <paramref name="fontFolder"/> (Inter-Regular.ttf and Inter-Bold.ttf).</summary>
    public BusyFrame(string fontFolder, int width, int height)
    {
        var codepoints = Codepoints();
        foreach (var (bold, pixels) in Faces)
        {
            var path = Path.Combine(fontFolder, bold ? "Inter-Bold.ttf" : "Inter-Regular.ttf");
            if (!File.Exists(path)) throw new FileNotFoundException("The busy frame draws text from the game's fonts.", path);
            var font = Raylib.LoadFontEx(path, pixels, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts[(bold, pixels)] = font;
        }
        var random = new Random(252);
        _spots = new Vector2[4096];
        _colors = new Color[_spots.Length];
        for (var i = 0; i < _spots.Length; i++)
        {
            _spots[i] = new Vector2(random.Next(20, width - 20), random.Next(20, height - 20));
            _colors[i] = new Color((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)255);
        }
        _labels = new string[OutlinedLabels];
        for (var i = 0; i < _labels.Length; i++) _labels[i] = random.Next(100, 9999).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Draws one frame's shapes and texts (between BeginDrawing and EndDrawing).</summary>
    public void Draw()
    {
        var s = 0;
        for (var i = 0; i < Ellipses; i++, s++)
            Raylib.DrawEllipse((int)_spots[s].X, (int)_spots[s].Y, 9f, 6f, _colors[s]);
        for (var i = 0; i < EllipseOutlines; i++, s++)
            Raylib.DrawRing(_spots[s], 10f, 12f, 0f, 360f, 16, _colors[s]);
        for (var i = 0; i < Triangles; i++, s++)
            Raylib.DrawTriangle(_spots[s] + new Vector2(0, -10), _spots[s] + new Vector2(-9, 6), _spots[s] + new Vector2(9, 6), _colors[s]);
        for (var i = 0; i < Quads; i++, s++)
            Raylib.DrawRectanglePro(new Rectangle(_spots[s].X, _spots[s].Y, 30, 12), new Vector2(15, 6), i * 7f, _colors[s]);
        for (var i = 0; i < Polygons; i++, s++) FillPolygon(_spots[s], 14f, _colors[s]);
        for (var i = 0; i < Polylines; i++, s++) Polyline(_spots[s], closed: i % 3 != 0, _colors[s]);
        for (var i = 0; i < TriangleLists; i++, s++) TriangleList(_spots[s], _colors[s]);
        var bold24 = _fonts[(true, 24)];
        for (var i = 0; i < OutlinedLabels; i++, s++)
        {
            foreach (var d in Around) Raylib.DrawTextEx(bold24, _labels[i], _spots[s] + d * 1.9f, 24, 0, Color.Black);
            Raylib.DrawTextEx(bold24, _labels[i], _spots[s], 24, 0, Color.White);
        }
        foreach (var (pixels, bold, text, count) in PlainTexts)
            for (var i = 0; i < count; i++, s++)
                Raylib.DrawTextEx(_fonts[(bold, pixels)], text, _spots[s], pixels, 0, Color.White);
    }

    private void FillPolygon(Vector2 center, float radius, Color color)
    {
        // Counter-clockwise, as raylib's fan wants it.
        _points[0] = center;
        for (var k = 0; k <= PolygonCorners; k++)
        {
            var a = -k * MathF.Tau / PolygonCorners;
            _points[k + 1] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        Raylib.DrawTriangleFan(_points, PolygonCorners + 2, color);
    }

    private void Polyline(Vector2 start, bool closed, Color color)
    {
        for (var k = 0; k < PolylinePoints; k++)
        {
            var a = k * MathF.Tau / PolylinePoints;
            _points[k] = start + new Vector2(MathF.Cos(a) * 16f, MathF.Sin(a) * 10f);
        }
        var count = PolylinePoints;
        if (closed) _points[count++] = _points[0];
        Raylib.DrawSplineLinear(_points, count, 2f, color);
    }

    private static void TriangleList(Vector2 at, Color color)
    {
        Rlgl.CheckRenderBatchLimit(TriangleListVertices);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var k = 0; k < TriangleListVertices / 3; k++)
        {
            var x = at.X + (k % 6) * 4f;
            var y = at.Y + (k / 6) * 4f;
            Rlgl.Vertex2f(x, y);
            Rlgl.Vertex2f(x, y + 4f);
            Rlgl.Vertex2f(x + 4f, y);
        }
        Rlgl.End();
    }

    // Printable Latin-1 and the handful of punctuation marks and symbols the game's atlases also hold.
    private static int[] Codepoints()
    {
        var list = new List<int>(260);
        for (var c = 32; c < 256; c++) list.Add(c);
        for (var c = 0x2010; c <= 0x2027; c++) list.Add(c);
        list.AddRange(new[] { 0x2030, 0x2039, 0x203A, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713 });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values) Raylib.UnloadFont(font);
        _fonts.Clear();
    }
}
