/*
 * Checks transform arithmetic and the ordered list of children on real scene objects. World values
 * are read back after local values or parents change, so a stale cached value shows up as a wrong
 * number. The hierarchy tests read child names in index order, which lets moves, reparenting and
 * destruction be compared with a short list of names.
 */
using System.Numerics;
using Platform.Scenes;

namespace Platform.Tests.Scenes;

public sealed class TransformTests : HostFixture
{
    /// <summary>
    /// Turning through matrices leaves float rounding, so points are compared by distance and not
    /// for equality.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_scale()
    {
        var parent = SceneObject.Create("p");
        parent.Transform.LocalPosition = new Vector2(10, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector2(2, 2);
        var child = SceneObject.Create("c", parent.Transform);
        child.Transform.LocalPosition = new Vector2(1, 0);
        // The child's (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2), then moved by
        // (10, 0), giving (10, 2).
        Near(new Vector2(10, 2), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation, 3);
        Near(new Vector2(2, 2), child.Transform.LossyScale);

        parent.Transform.LocalPosition = new Vector2(0, 0); // cached world matrices must refresh
        Near(new Vector2(0, 2), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_unless_told_otherwise()
    {
        var a = SceneObject.Create("a");
        a.Transform.LocalPosition = new Vector2(5, 5);
        a.Transform.LocalScale = new Vector2(2, 2);
        var b = SceneObject.Create("b");
        b.Transform.LocalPosition = new Vector2(-3, 1);
        b.Transform.LocalRotation = 30;
        var c = SceneObject.Create("c", a.Transform);
        c.Transform.LocalPosition = new Vector2(1, 1);
        var world = c.Transform.Position;

        // Under a, c sits at 5 + 2 * 1 = 7 on both axes. Since b is elsewhere, turned and
        // unscaled, c's local values must be worked out anew to keep that place and the scale of
        // 2.
        c.Transform.SetParent(b.Transform);
        Near(world, c.Transform.Position);
        Near(new Vector2(2, 2), c.Transform.LossyScale);

        var local = c.Transform.LocalPosition;
        // Here the local position is carried over as it is, so the world position is free to jump.
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        Near(local, c.Transform.LocalPosition);
    }

    // Children are kept in an array that starts with room for four: past it, order, moves and removals must hold.
    [Fact]
    public void Many_children_keep_their_order_through_moves_reparenting_and_destruction()
    {
        var p = SceneObject.Create("p");
        var other = SceneObject.Create("other");
        var kids = Enumerable.Range(0, 9).Select(i => SceneObject.Create("c" + i, p.Transform)).ToArray();
        string Names() => string.Join(",", Enumerable.Range(0, p.Transform.ChildCount).Select(i => p.Transform.GetChild(i).SceneObject.Name));
        Assert.Equal("c0,c1,c2,c3,c4,c5,c6,c7,c8", Names());
        kids[8].Transform.SiblingIndex = 0;
        kids[0].Transform.SetAsLastSibling();
        // The order before this line is c8,c1,c2,c3,c4,c5,c6,c7,c0; c4 is taken out and put in at
        // 2, which moves c2 and c3 back by one.
        kids[4].Transform.SiblingIndex = 2;
        Assert.Equal("c8,c1,c4,c2,c3,c5,c6,c7,c0", Names());
        kids[2].Transform.SetParent(other.Transform);
        SceneObject.Destroy(kids[5]);
        // Gives the destruction a frame to take effect before the list is read.
        Host.Step();
        Assert.Equal("c8,c1,c4,c3,c6,c7,c0", Names());
        // c0 was last at index 8; the two children that left stood before it, so its index must
        // drop to 6.
        Assert.Equal(6, kids[0].Transform.SiblingIndex);
        Assert.Same(kids[7].Transform, p.Transform.Find("c7"));
        Assert.Null(p.Transform.Find("c5"));
        Assert.Equal(1, other.Transform.ChildCount);
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_cycles_are_refused()
    {
        var p = SceneObject.Create("p");
        var x = SceneObject.Create("x", p.Transform);
        var y = SceneObject.Create("y", p.Transform);
        var z = SceneObject.Create("z", p.Transform);
        x.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "y", "z", "x" }, Enumerable.Range(0, 3).Select(i => p.Transform.GetChild(i).SceneObject.Name));
        z.Transform.SiblingIndex = 0;
        Assert.Equal(0, z.Transform.SiblingIndex);
        // y is already a child of p, so this would make p its own ancestor.
        Assert.Throws<InvalidOperationException>(() => p.Transform.SetParent(y.Transform));
        Assert.Same(z.Transform, p.Transform.Find("z"));
    }
}
