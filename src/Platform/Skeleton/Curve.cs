namespace Platform.Skeleton;

/// <summary>
/// How a timeline moves from one key to the next: straight, holding the first value until the next key,
/// or along a cubic bezier through (0,0), (C1x,C1y), (C2x,C2y), (1,1) in (time, value) fractions.
/// </summary>
public readonly record struct Curve(CurveKind Kind, float C1x = 0f, float C1y = 0f, float C2x = 1f, float C2y = 1f)
{
    public static readonly Curve Linear = new(CurveKind.Linear);
    public static readonly Curve Stepped = new(CurveKind.Stepped);

    public static Curve Bezier(float c1x, float c1y, float c2x, float c2y) =>
        new(CurveKind.Bezier, Math.Clamp(c1x, 0f, 1f), c1y, Math.Clamp(c2x, 0f, 1f), c2y);

    /// <summary>The value fraction reached at time fraction <paramref name="t"/> (0 to 1) of the segment.</summary>
    public float Apply(float t)
    {
        switch (Kind)
        {
            case CurveKind.Stepped: return t >= 1f ? 1f : 0f;
            case CurveKind.Bezier: return SolveBezier(t);
            default: return t;
        }
    }

    private float SolveBezier(float x)
    {
        if (x <= 0f) return 0f;
        if (x >= 1f) return 1f;
        // Newton's method on the time polynomial converges in a few steps for ordinary eases; with the
        // control x values kept in 0..1 the curve's x rises monotonically, so halving the parameter
        // range is a safe fallback for the steep ones.
        var u = x;
        for (var i = 0; i < 6; i++)
        {
            var error = Cubic(u, C1x, C2x) - x;
            if (MathF.Abs(error) < 1e-5f) return Cubic(u, C1y, C2y);
            var slope = Slope(u, C1x, C2x);
            if (slope < 1e-4f) break;
            u = Math.Clamp(u - error / slope, 0f, 1f);
        }
        float lo = 0f, hi = 1f;
        for (var i = 0; i < 24; i++)
        {
            u = (lo + hi) * 0.5f;
            var bx = Cubic(u, C1x, C2x);
            if (MathF.Abs(bx - x) < 1e-5f) break;
            if (bx < x) lo = u; else hi = u;
        }
        return Cubic(u, C1y, C2y);
    }

    private static float Slope(float u, float p1, float p2)
    {
        var v = 1f - u;
        return 3f * v * v * p1 + 6f * v * u * (p2 - p1) + 3f * u * u * (1f - p2);
    }

    private static float Cubic(float u, float p1, float p2)
    {
        var v = 1f - u;
        return 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u;
    }
}
