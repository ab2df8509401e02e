using System.Numerics;

namespace Platform.Graphics;

/// <summary>The plain way to outline text: the text repeated around itself, used by surfaces that cannot do better.</summary>
public static class OutlineByRepeating
{
    /// <summary>Eight directions around the glyphs, so the outline is even on every side.</summary>
    public static readonly Vector2[] Directions =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];
}
