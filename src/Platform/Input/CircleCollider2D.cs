using System.Numerics;

namespace Platform.Input;

/// <summary>A disc of <see cref="Radius"/> local units around the offset (scaled by the larger world scale).</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override bool IsCircle => true;

    public override bool OverlapPoint(Vector2 world)
    {
        WorldShape(default, out var c, out var r);
        return Vector2.DistanceSquared(world, c) <= r * r;
    }

    internal override void WorldShape(Span<Vector2> corners, out Vector2 center, out float radius)
    {
        var s = Transform.LossyScale;
        center = Transform.TransformPoint(Offset);
        radius = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
    }
}
