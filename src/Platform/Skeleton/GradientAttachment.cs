/*
 * Works out the triangles and their gradient colours once, in the constructor and in bone space.
 * Draw then only has to place the corners with the matrix and multiply each stored colour by the
 * tint. The gradient properties are get-only because changing them later would not reach the
 * stored colours.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>
/// A convex polygon filled with a linear gradient: <see cref="StartColor"/> at <see cref="StartPoint"/>
/// blending to <see cref="EndColor"/> at <see cref="EndPoint"/>, held flat beyond both ends. Drawn as a
/// triangle fan with a colour per vertex.
/// </summary>
public sealed class GradientAttachment : VectorAttachment
{
    private readonly Vector2[] _fan;
    private readonly Color[] _fanColors;
    private readonly (Vector2 Min, Vector2 Max) _box;

    public GradientAttachment(string name, ReadOnlySpan<Vector2> points, Vector2 startPoint, Color startColor, Vector2 endPoint, Color endColor)
        : base(name)
    {
        if (points.Length < 3) throw new ArgumentException("A gradient shape needs at least three points.", nameof(points));
        StartPoint = startPoint;
        EndPoint = endPoint;
        StartColor = startColor;
        EndColor = endColor;
        var triangles = points.Length - 2;
        _fan = new Vector2[triangles * 3];
        _fanColors = new Color[_fan.Length];
        // Triangle t joins point 0 to points t + 1 and t + 2, so five points give three triangles
        // and nine vertices.
        for (var t = 0; t < triangles; t++)
        {
            _fan[t * 3] = points[0];
            _fan[t * 3 + 1] = points[t + 1];
            _fan[t * 3 + 2] = points[t + 2];
        }
        _box = BoxAround(points);
        var axis = endPoint - startPoint;
        var lengthSquared = axis.LengthSquared();
        for (var i = 0; i < _fan.Length; i++)
        {
            // Projects the vertex onto the axis as a fraction of its length: from (0,0) to (10,0),
            // a vertex at (4,7) gives 40 / 100 = 0.4. Coinciding ends would divide by zero, so
            // they give the start colour throughout.
            var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(_fan[i] - startPoint, axis) / lengthSquared, 0f, 1f) : 0f;
            _fanColors[i] = Color.Lerp(startColor, endColor, t);
        }
    }

    public Vector2 StartPoint { get; }

    public Vector2 EndPoint { get; }

    public Color StartColor { get; }

    public Color EndColor { get; }

    public override int ScratchSize => _fan.Length;

    public override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        (min, max) = _box;
        return true;
    }

    public override void Draw(IPainter painter, in Matrix3x2 matrix, Color tint, Span<Vector2> points, Span<Color> colors)
    {
        if (tint.A <= 0f) return;
        var world = TransformPoints(_fan, matrix, points);
        // The caller's span needs at least ScratchSize entries.
        for (var i = 0; i < _fanColors.Length; i++) colors[i] = _fanColors[i] * tint;
        painter.FillTriangles(world, colors[.._fanColors.Length]);
    }
}
