using System.Numerics;

namespace Platform.Graphics;

/// <summary>Point lists of common outlines, for vector drawings and attachments.</summary>
public static class Outlines
{
    /// <summary>The corners of a star with <paramref name="tips"/> points, one pointing straight up, outer and inner corners alternating.</summary>
    public static Vector2[] Star(Vector2 center, float outer, float inner, int tips = 5)
    {
        var pts = new Vector2[tips * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / tips;
            pts[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return pts;
    }
}
