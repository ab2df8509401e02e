using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// How drawing pixels reach the painter: an affine matrix, optionally after a nine-slice stretch that
/// keeps the borders of the source at their size and stretches only the middle to a target size.
/// </summary>
public readonly struct PointMap
{
    private readonly Matrix3x2 _matrix;
    private readonly bool _sliced;
    private readonly Vector2 _source;
    private readonly Vector2 _target;
    private readonly Borders _border;

    /// <summary>A plain affine map.</summary>
    public PointMap(in Matrix3x2 matrix)
    {
        _matrix = matrix;
        _sliced = false;
        _source = _target = default;
        _border = default;
    }

    /// <summary>A nine-slice stretch from <paramref name="source"/> to <paramref name="target"/> size, then <paramref name="matrix"/>.</summary>
    public PointMap(Vector2 source, Vector2 target, Borders border, in Matrix3x2 matrix)
    {
        _matrix = matrix;
        _sliced = true;
        _source = source;
        _target = target;
        // Borders wider than the target shrink evenly so the two sides never cross.
        var sx = MathF.Min(1f, target.X / MathF.Max(1e-6f, border.Left + border.Right));
        var sy = MathF.Min(1f, target.Y / MathF.Max(1e-6f, border.Bottom + border.Top));
        _border = new Borders(border.Left * sx, border.Bottom * sy, border.Right * sx, border.Top * sy);
        _sourceBorder = border;
    }

    private readonly Borders _sourceBorder;

    /// <summary>The affine part.</summary>
    public Matrix3x2 Matrix => _matrix;

    /// <summary>True when the map is affine (ellipses stay ellipses, drawings may be cached).</summary>
    public bool IsAffine => !_sliced;

    /// <summary>Maps one drawing point.</summary>
    public Vector2 Map(Vector2 p)
    {
        if (_sliced)
            p = new Vector2(
                Axis(p.X, _source.X, _target.X, _sourceBorder.Left, _sourceBorder.Right, _border.Left, _border.Right),
                Axis(p.Y, _source.Y, _target.Y, _sourceBorder.Bottom, _sourceBorder.Top, _border.Bottom, _border.Top));
        return Vector2.Transform(p, _matrix);
    }

    private static float Axis(float v, float src, float dst, float lo, float hi, float outLo, float outHi)
    {
        if (v <= lo) return lo <= 0f ? 0f : v / lo * outLo;
        if (v >= src - hi) return hi <= 0f ? dst : dst - (src - v) / hi * outHi;
        var mid = src - lo - hi;
        return mid <= 0f ? outLo : outLo + (v - lo) / mid * (dst - outLo - outHi);
    }
}
