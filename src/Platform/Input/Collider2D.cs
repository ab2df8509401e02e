using System.Numerics;
using Platform.Scenes;

namespace Platform.Input;

/// <summary>
/// A 2D shape on an object that the pointer can press and that overlaps other colliders. A disabled
/// collider takes no presses and ends its overlaps. Shapes follow the object's world transform.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _nextId;
    private InputSystem? _input;

    /// <summary>A number unique to this collider, used to remember overlapping pairs.</summary>
    public int ColliderId { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>The shape's centre relative to the object, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Triggers report overlaps (a pair reports when at least one of the two is a trigger).</summary>
    public bool IsTrigger { get; set; }

    /// <summary>True when the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>True when the two shapes overlap.</summary>
    public bool Overlaps(Collider2D other) => Shapes.Overlap(this, other);

    /// <summary>The shape's outline in world units (a box's four corners), or its centre and radius for a circle.</summary>
    internal abstract void WorldShape(Span<Vector2> corners, out Vector2 center, out float radius);

    internal abstract bool IsCircle { get; }

    protected internal override void OnEnable() => (_input ??= InputSystem.For(Engine)).AddCollider(this);

    protected internal override void OnDisable() => _input?.RemoveCollider(this);
}
