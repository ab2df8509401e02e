/*
 * Tests a point in the object's local space, where the box is always upright, so rotation and
 * scale need no handling of their own, and gives Shapes the same box as four world corners.
 */
using System.Numerics;

namespace Platform.Input;

/// <summary>A rectangle of <see cref="Size"/> local units around the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool IsCircle => false;

    public override bool OverlapPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(world) - Offset;
        var half = Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    internal override void WorldShape(Span<Vector2> corners, out Vector2 center, out float radius)
    {
        var half = Size * 0.5f;
        var m = Transform.WorldMatrix;
        // The corners go round the outline in order, because Shapes joins each to the next, and
        // the last to the first, as an edge.
        corners[0] = Vector2.Transform(Offset + new Vector2(-half.X, -half.Y), m);
        corners[1] = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), m);
        corners[2] = Vector2.Transform(Offset + new Vector2(half.X, half.Y), m);
        corners[3] = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), m);
        center = Vector2.Transform(Offset, m);
        radius = 0f;
    }
}
