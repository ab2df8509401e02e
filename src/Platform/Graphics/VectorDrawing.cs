using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// Our art: a picture made of polygons, ellipses, rounded rectangles, strokes and gradients, drawn in
/// order through an <see cref="IPainter"/>. Coordinates are drawing pixels from the bottom left, y up,
/// within <see cref="Size"/>. A drawing is built once and then only read, so the backend may cache it
/// into a texture; <see cref="Version"/> changes if shapes are added later.
/// </summary>
public sealed partial class VectorDrawing
{
    private readonly List<VectorShape> _shapes = new();
    private Action<VectorDrawing>? _paint;
    private int _version;

    public VectorDrawing(string name, Vector2 size)
    {
        Name = name;
        Size = size;
    }

    /// <summary>
    /// A drawing whose shapes <paramref name="paint"/> adds the first time anyone reads or draws them,
    /// so a picture made for a screen nobody looks at (the headless host) is never painted.
    /// </summary>
    public static VectorDrawing Deferred(string name, Vector2 size, Action<VectorDrawing> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new VectorDrawing(name, size) { _paint = paint };
    }

    /// <summary>False while a deferred drawing waits to be painted.</summary>
    public bool IsPainted => _paint is null;

    public string Name { get; }

    /// <summary>The drawing's extent in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The shapes in drawing order.</summary>
    public IReadOnlyList<VectorShape> Shapes
    {
        get
        {
            PaintIfDeferred();
            return _shapes;
        }
    }

    /// <summary>Bumped whenever a shape is added.</summary>
    public int Version
    {
        get
        {
            PaintIfDeferred();
            return _version;
        }
    }

    /// <summary>Adds a filled polygon.</summary>
    public VectorDrawing Polygon(ReadOnlySpan<Vector2> points, Color fill, Color outline = default, float outlineWidth = 0f)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        return Add(new VectorShape(VectorShapeKind.Polygon, points.ToArray(), fill, outline, outlineWidth, true, null));
    }

    /// <summary>Adds a filled ellipse.</summary>
    public VectorDrawing Ellipse(Vector2 center, Vector2 radii, Color fill, Color outline = default, float outlineWidth = 0f) =>
        Add(new VectorShape(VectorShapeKind.Ellipse, new[] { center, radii }, fill, outline, outlineWidth, true, null));

    /// <summary>Adds a filled rectangle with rounded corners (a polygon with a few points per corner).</summary>
    public VectorDrawing RoundedRect(Vector2 min, Vector2 max, float radius, Color fill, Color outline = default, float outlineWidth = 0f) =>
        Add(new VectorShape(VectorShapeKind.Polygon, RoundedRectPoints(min, max, radius), fill, outline, outlineWidth, true, null));

    /// <summary>Adds a line of <paramref name="width"/> through the points.</summary>
    public VectorDrawing Stroke(ReadOnlySpan<Vector2> points, float width, Color color, bool closed = false)
    {
        if (points.Length < 2) throw new ArgumentException("A stroke needs at least two points.", nameof(points));
        return Add(new VectorShape(VectorShapeKind.Stroke, points.ToArray(), color, color, width, closed, null));
    }

    /// <summary>Adds a rectangle (optionally rounded) shaded from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public VectorDrawing VerticalGradient(Vector2 min, Vector2 max, Color bottom, Color top, float radius = 0f)
    {
        var outline = RoundedRectPoints(min, max, radius);
        var height = MathF.Max(1e-6f, max.Y - min.Y);
        // A fan from the centre keeps the outline's rounded corners and shades each corner by its height.
        var center = (min + max) * 0.5f;
        var centerColor = Color.Lerp(bottom, top, 0.5f);
        var vertices = new Vector2[outline.Length * 3];
        var colors = new Color[outline.Length * 3];
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            vertices[i * 3] = center; colors[i * 3] = centerColor;
            vertices[i * 3 + 1] = a; colors[i * 3 + 1] = Color.Lerp(bottom, top, (a.Y - min.Y) / height);
            vertices[i * 3 + 2] = b; colors[i * 3 + 2] = Color.Lerp(bottom, top, (b.Y - min.Y) / height);
        }
        return Add(new VectorShape(VectorShapeKind.Gradient, vertices, top, default, 0f, true, colors));
    }

    /// <summary>Adds triangles given as vertex triples, each vertex with its own colour (a recorded gradient).</summary>
    public VectorDrawing Triangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (vertices.Length < 3 || vertices.Length % 3 != 0) throw new ArgumentException("Triangles come as vertex triples.", nameof(vertices));
        if (colors.Length != vertices.Length) throw new ArgumentException("Every vertex needs a colour.", nameof(colors));
        return Add(new VectorShape(VectorShapeKind.Gradient, vertices.ToArray(), colors[0], default, 0f, true, colors.ToArray()));
    }

    /// <summary>The outline of a rounded rectangle, counter-clockwise from the bottom-left corner's arc.</summary>
    public static Vector2[] RoundedRectPoints(Vector2 min, Vector2 max, float radius)
    {
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f));
        if (radius <= 0f) return new[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) };
        const int perCorner = 6;
        var pts = new Vector2[perCorner * 4];
        Span<Vector2> centers = stackalloc Vector2[]
        {
            new(max.X - radius, min.Y + radius), new(max.X - radius, max.Y - radius),
            new(min.X + radius, max.Y - radius), new(min.X + radius, min.Y + radius),
        };
        for (var c = 0; c < 4; c++)
        {
            var start = -MathF.PI / 2f + c * MathF.PI / 2f;
            for (var k = 0; k < perCorner; k++)
            {
                var a = start + k * (MathF.PI / 2f) / (perCorner - 1);
                pts[c * perCorner + k] = centers[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return pts;
    }

    private VectorDrawing Add(VectorShape shape)
    {
        PaintIfDeferred();
        _shapes.Add(shape);
        _version++;
        return this;
    }

    private void PaintIfDeferred()
    {
        if (_paint is not { } paint) return;
        _paint = null; // before painting: the painting adds shapes through this same drawing
        paint(this);
    }

    public override string ToString() => Name;
}
