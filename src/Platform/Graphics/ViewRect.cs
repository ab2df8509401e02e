using System.Numerics;

namespace Platform.Graphics;

/// <summary>An axis-aligned rectangle given by its top-left corner and size (window or view pixels).</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    /// <summary>True when the point lies inside (edges included on the top-left side).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < X + Width && p.Y < Y + Height;
}
