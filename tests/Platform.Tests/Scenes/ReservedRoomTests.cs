/*
 * Checks that reserving room for children or components lets them be added without new memory, and
 * that tags and layers read back correctly in whatever order they are set. The two room tests
 * build the objects first, read the thread's allocation counter before and after adding them, and
 * expect no difference. They then check the order, since reserving must not change what the lists
 * hold.
 */
using Platform.Scenes;

namespace Platform.Tests.Scenes;

/// <summary>Objects whose builder knows how many components and children they get make each list once, at that size.</summary>
public sealed class ReservedRoomTests : HostFixture
{
    private sealed class Part : Component
    {
    }

    [Fact]
    public void Reserved_children_come_in_order_without_the_list_growing()
    {
        var parent = new SceneObject("parent");
        var first = new SceneObject("first");
        first.Transform.SetParent(parent.Transform, false);
        // The number is the total and not the extra: the one child already there and the five to
        // come make 6. Reserving 5 would leave the last one without room.
        parent.Transform.ReserveChildren(6);
        parent.Transform.ReserveChildren(2); // less than there is room for changes nothing
        var later = new SceneObject[5];
        // The children and their names are made before the counter is read, so only the attaching
        // is measured.
        for (var i = 0; i < later.Length; i++) later[i] = new SceneObject("later" + i);

        // The counter covers this thread only, so work on other threads cannot upset the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var child in later) child.Transform.SetParent(parent.Transform, false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(6, parent.Transform.ChildCount);
        Assert.Same(first.Transform, parent.Transform.GetChild(0));
        for (var i = 0; i < later.Length; i++) Assert.Same(later[i].Transform, parent.Transform.GetChild(i + 1));
        // Moving one child to the front shifts those before it by one place and leaves the rest
        // where they were.
        later[2].Transform.SetAsFirstSibling();
        Assert.Equal(["later2", "first", "later0", "later1", "later3", "later4"],
            Enumerable.Range(0, 6).Select(i => parent.Transform.GetChild(i).SceneObject.Name));
    }

    [Fact]
    public void Reserved_components_are_added_without_the_list_growing()
    {
        var obj = new SceneObject("obj");
        var first = obj.AddComponent(new Part());
        // Room for 4 covers the first part and the three that follow. The object stays detached,
        // so adding them runs no callbacks that could allocate.
        obj.ReserveComponents(4);
        var later = new[] { new Part(), new Part(), new Part() };

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var part in later) obj.AddComponent(part);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal([first, .. later], obj.Components);
        // More than was reserved still fits: the list grows as it always did.
        var extra = obj.AddComponent(new Part());
        // This is the fifth component, one more than the room reserved, and it still lands at the
        // end.
        Assert.Same(extra, obj.Components[4]);
    }

    [Fact]
    public void Tags_and_layers_kept_aside_read_back_as_given()
    {
        var plain = new SceneObject("plain");
        Assert.Equal(SceneObject.Untagged, plain.Tag);
        Assert.Equal(0, plain.Layer);

        // Tag and layer are set in turn to show that neither disturbs the other: adding a layer
        // keeps "Enemy", and going back to Untagged keeps layer 5.
        var tagged = new SceneObject("tagged") { Tag = "Enemy" };
        Assert.Equal(("Enemy", 0), (tagged.Tag, tagged.Layer));
        tagged.Layer = 5;
        Assert.Equal(("Enemy", 5), (tagged.Tag, tagged.Layer));
        tagged.Tag = SceneObject.Untagged;
        Assert.Equal((SceneObject.Untagged, 5), (tagged.Tag, tagged.Layer));

        // A layer without a tag must work too, with the tag still reading as Untagged.
        var layered = new SceneObject("layered") { Layer = 3 };
        Assert.Equal((SceneObject.Untagged, 3), (layered.Tag, layered.Layer));
        // Each object's marks are its own.
        Assert.Equal((SceneObject.Untagged, 0), (plain.Tag, plain.Layer));
    }
}
