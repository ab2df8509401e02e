using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Cuts a simple polygon (convex or not, either winding) into triangles by ear clipping. Works in
/// reusable buffers, so triangulating allocates nothing once they have grown.
/// </summary>
public sealed class EarClipper
{
    private int[] _indices = new int[64];
    private int[] _triangles = new int[192];

    /// <summary>The triangles of the last call, as index triples into the points given.</summary>
    public ReadOnlySpan<int> Triangles => _triangles.AsSpan(0, TriangleCount * 3);

    public int TriangleCount { get; private set; }

    /// <summary>Triangulates <paramref name="points"/>; answers the number of triangles.</summary>
    public int Triangulate(ReadOnlySpan<Vector2> points)
    {
        TriangleCount = 0;
        var n = points.Length;
        if (n < 3) return 0;
        if (_indices.Length < n) _indices = new int[n * 2];
        if (_triangles.Length < (n - 2) * 3) _triangles = new int[n * 6];
        var counterClockwise = SignedArea(points) > 0f;
        for (var i = 0; i < n; i++) _indices[i] = counterClockwise ? i : n - 1 - i;
        if (IsConvex(points, counterClockwise))
        {
            // Most art outlines (ellipses, rounded boxes) are convex: a fan is exact and needs no ear search.
            for (var k = 1; k < n - 1; k++) Add(_indices[0], _indices[k], _indices[k + 1]);
            return TriangleCount;
        }
        var remaining = n;
        var guard = 0;
        var v = 0;
        while (remaining > 3)
        {
            if (guard++ > remaining * 2)
            {
                // A degenerate or self-touching outline: finish it as a fan rather than loop for ever.
                for (var k = 1; k < remaining - 1; k++) Add(_indices[0], _indices[k], _indices[k + 1]);
                return TriangleCount;
            }
            var prev = (v + remaining - 1) % remaining;
            var next = (v + 1) % remaining;
            if (IsEar(points, prev, v, next, remaining))
            {
                Add(_indices[prev], _indices[v], _indices[next]);
                for (var k = v; k < remaining - 1; k++) _indices[k] = _indices[k + 1];
                remaining--;
                guard = 0;
                v = prev % remaining;
            }
            else v = next;
        }
        Add(_indices[0], _indices[1], _indices[2]);
        return TriangleCount;
    }

    private bool IsEar(ReadOnlySpan<Vector2> p, int prev, int v, int next, int remaining)
    {
        var a = p[_indices[prev]];
        var b = p[_indices[v]];
        var c = p[_indices[next]];
        if (Cross(a, b, c) <= 0f) return false; // reflex corner
        for (var k = 0; k < remaining; k++)
        {
            if (k == prev || k == v || k == next) continue;
            var q = p[_indices[k]];
            if (q == a || q == b || q == c) continue;
            if (Cross(a, b, q) >= 0f && Cross(b, c, q) >= 0f && Cross(c, a, q) >= 0f) return false;
        }
        return true;
    }

    /// <summary>Whether the (simple) outline never turns the other way, so a fan from any corner stays inside it.</summary>
    private static bool IsConvex(ReadOnlySpan<Vector2> p, bool counterClockwise)
    {
        var n = p.Length;
        for (var i = 0; i < n; i++)
        {
            var turn = Cross(p[(i + n - 1) % n], p[i], p[(i + 1) % n]);
            if (counterClockwise ? turn < 0f : turn > 0f) return false;
        }
        return true;
    }

    private void Add(int a, int b, int c)
    {
        var i = TriangleCount * 3;
        _triangles[i] = a; _triangles[i + 1] = b; _triangles[i + 2] = c;
        TriangleCount++;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        var area = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }
}
