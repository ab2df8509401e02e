/*
 * Checks when destroyed objects and components disappear and which callbacks they get on the way.
 * SceneObject.Destroy and Component.Destroy only record a request for something in the scene; the
 * request is carried out at the end of the frame that the next Host.Step runs. Tests therefore
 * look at the state before and after a step, or compare the journal lines that a Recorder writes.
 * An object that was never in a scene is the exception and goes at once.
 */
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Scenes;

public sealed class DestructionTests : HostFixture
{
    private sealed class Marker : Component { }

    /// <summary>
    /// Asks for another destruction while its own is being carried out, so that tests can build
    /// chains of them.
    /// </summary>
    private sealed class DestroyOnDestroy : Component
    {
        public SceneObject? Other;

        protected override void OnDestroy() => SceneObject.Destroy(Other);
    }

    [Fact]
    public void Destroyed_object_counts_as_none_everywhere()
    {
        var obj = SceneObject.Create("gone");
        var marker = obj.AddComponent(new Marker());
        SceneObject.Destroy(obj);
        // The request alone hides nothing: until the frame ends, searches still find the
        // component.
        Assert.Same(marker, Engine.Scenes.FindActiveObjectOfType<Marker>()); // until the end of the frame
        Host.Step();

        Assert.False(obj.IsAlive());
        Assert.False(marker.IsAlive());
        Assert.Null(Engine.Scenes.FindActiveObjectOfType<Marker>());
        Assert.Null(obj.GetComponent<Marker>());
        Assert.DoesNotContain(obj, Engine.Scenes.ActiveScene.Roots);
        // This works on a null reference, so callers can ask it without a null test of their own.
        Assert.False(((SceneObject?)null).IsAlive());
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var journal = new List<string>();
        var parent = SceneObject.Create("parent");
        var child = SceneObject.Create("child", parent.Transform);
        var grandchild = SceneObject.Create("grandchild", child.Transform);
        grandchild.AddComponent(new Recorder { Journal = journal, Label = "g" });
        Host.Step();
        // Drops the awake, enable and start lines of the first frame, so the journal holds only
        // the frame in which the destruction happens.
        journal.Clear();

        SceneObject.Destroy(parent);
        Host.Step();

        Assert.False(child.IsAlive());
        Assert.False(grandchild.IsAlive());
        // The grandchild, two levels below the destroyed parent, still gets its update and late
        // update in that frame, and is then disabled before it is destroyed.
        Assert.Equal(new[] { "g.update", "g.late", "g.disable", "g.destroy" }, journal);
        Host.Step();
        Assert.Equal(4, journal.Count); // no update after destruction
    }

    [Fact]
    public void Destruction_asked_for_inside_a_destroy_callback_happens_in_the_same_frame()
    {
        var journal = new List<string>();
        // The objects are made in reverse because each one has to name the next. Destroying first
        // asks for middle, and destroying middle asks for last, so the end of the frame must go on
        // until no new request is left; a single pass over the first requests would leave the
        // others alive.
        var last = SceneObject.Create("last");
        last.AddComponent(new Recorder { Journal = journal, Label = "l" });
        var middle = SceneObject.Create("middle");
        middle.AddComponent(new DestroyOnDestroy { Other = last });
        var first = SceneObject.Create("first");
        first.AddComponent(new DestroyOnDestroy { Other = middle });

        SceneObject.Destroy(first);
        Host.Step();

        Assert.False(middle.IsAlive());
        Assert.False(last.IsAlive());
        Assert.Contains("l.destroy", journal);
    }

    [Fact]
    public void A_component_destroyed_alone_leaves_its_object_and_the_other_components_running()
    {
        var gone = new List<string>();
        var stays = new List<string>();
        var obj = SceneObject.Create("obj");
        var doomed = obj.AddComponent(new Recorder { Journal = gone, Label = "d" });
        obj.AddComponent(new Recorder { Journal = stays, Label = "s" });
        Host.Step();

        Component.Destroy(doomed);
        Host.Step();
        Host.Step();

        Assert.True(obj.IsAlive());
        Assert.False(doomed.IsAlive());
        // A component destroyed alone gets the same closing pair of callbacks as one that goes
        // with its object.
        Assert.Equal(new[] { "d.disable", "d.destroy" }, gone.TakeLast(2));
        Assert.Equal(2, gone.Count(l => l == "d.update")); // the frame after the request still updates it
        // The neighbour updates in each of the three frames, while the destroyed component stops
        // after two.
        Assert.Equal(3, stays.Count(l => l == "s.update"));
        Assert.Single(obj.Components);
        Assert.DoesNotContain(doomed, obj.Components);
    }

    // Components are kept in an array with room for two; a view taken before more are added sees them,
    // and a destroyed one in the middle leaves the others in order.
    [Fact]
    public void The_components_view_is_live_and_keeps_order_past_a_destroyed_one()
    {
        var obj = SceneObject.Create("o");
        // The view is taken while the object has no components, so the count of 5 below proves
        // that it is not a snapshot.
        var view = obj.Components;
        var markers = Enumerable.Range(0, 5).Select(_ => obj.AddComponent<Marker>()).ToArray();
        Assert.Equal(5, view.Count);
        Component.Destroy(markers[1]);
        Host.Step();
        Assert.Equal(new Component[] { markers[0], markers[2], markers[3], markers[4] }, view.ToArray());
        // The later components move down one place to close the gap, so an index kept from before
        // a destruction may point at another component.
        Assert.Same(markers[3], view[2]);
        // Four remain, so index 4 is out of range even if the array behind the view still has room
        // there.
        Assert.Throws<ArgumentOutOfRangeException>(() => view[4]);
    }

    [Fact]
    public void Destroying_a_detached_object_takes_effect_at_once()
    {
        var journal = new List<string>();
        // Made with new and not with Create, so it belongs to no scene and no end of frame would
        // ever deal with it.
        var loose = new SceneObject("loose");
        loose.AddComponent(new Recorder { Journal = journal });
        SceneObject.Destroy(loose);
        Assert.False(loose.IsAlive());
        Assert.Empty(journal); // it never woke, so it gets no destroy callback
    }
}
