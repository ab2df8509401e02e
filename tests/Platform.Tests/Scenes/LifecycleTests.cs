/*
 * Checks the order in which a component's callbacks run as its object joins a scene, is switched
 * off and on, and is destroyed. Each Recorder adds lines such as "r.awake" to a shared list, and
 * the tests compare that list after single steps. Awake and enable run at once when a component
 * becomes active in the scene, whereas start, update and late update wait for a frame run by
 * Host.Step. Start comes before the first update and is not repeated unless StartAgainWhenEnabled
 * asks for it.
 */
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Scenes;

public sealed class LifecycleTests : HostFixture
{
    [Fact]
    public void Callbacks_run_in_order_across_frames_and_destruction()
    {
        var journal = new List<string>();
        var obj = new SceneObject("a");
        obj.AddComponent(new Recorder { Journal = journal });
        Assert.Empty(journal); // detached: nothing runs yet

        // Joining the scene wakes and enables the component inside this call, before a frame has
        // run.
        Engine.Scenes.ActiveScene.Add(obj);
        Assert.Equal(new[] { "r.awake", "r.enable" }, journal);

        Host.Step();
        Assert.Equal(new[] { "r.awake", "r.enable", "r.start", "r.update", "r.late" }, journal);

        journal.Clear();
        SceneObject.Destroy(obj);
        Assert.True(obj.IsAlive()); // still there until the end of the frame
        Host.Step();
        // The destruction frame is a full one: update and late update come first, then disable and
        // destroy.
        Assert.Equal(new[] { "r.update", "r.late", "r.disable", "r.destroy" }, journal);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void Disabled_component_wakes_but_does_not_enable_until_enabled()
    {
        var journal = new List<string>();
        var obj = new SceneObject("a");
        var r = obj.AddComponent(new Recorder { Journal = journal });
        // Switched off before joining the scene, so waking and enabling can be told apart. Waking
        // depends on the object being active, enabling on the component as well.
        r.Enabled = false;
        Engine.Scenes.ActiveScene.Add(obj);
        Host.Step();
        Assert.Equal(new[] { "r.awake" }, journal);
        r.Enabled = true;
        Host.Step();
        // Start was held back together with enable and follows in the first frame after it; awake
        // does not run a second time.
        Assert.Equal(new[] { "r.awake", "r.enable", "r.start", "r.update", "r.late" }, journal);
    }

    [Fact]
    public void Inactive_parent_defers_wake_and_reactivation_toggles_enable()
    {
        var journal = new List<string>();
        var parent = SceneObject.Create("p");
        parent.SetActive(false);
        var child = new SceneObject("c");
        child.AddComponent(new Recorder { Journal = journal });
        // The child is active itself but sits under an inactive parent, so it is inactive in the
        // hierarchy and even its awake waits.
        child.Transform.SetParent(parent.Transform);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(new[] { "r.awake", "r.enable" }, journal);
        parent.SetActive(false);
        // The disable line comes from inside SetActive; no frame is run in this test.
        Assert.Equal("r.disable", journal[^1]);
    }

    [Fact]
    public void A_started_component_asked_to_start_again_starts_after_its_next_enable_in_line_with_new_ones()
    {
        var journal = new List<string>();
        var holder = SceneObject.Create("holder");
        var kept = new SceneObject("kept");
        var again = kept.AddComponent(new Recorder { Journal = journal, Label = "again" });
        kept.AddComponent(new Recorder { Journal = journal, Label = "once" });
        kept.Transform.SetParent(holder.Transform);
        // Both components start here, which makes the later request a second start and not a first
        // one.
        Host.Step();
        holder.SetActive(false);
        journal.Clear();

        // The request is made while the component is off, the state in which it counts; the next
        // test shows it ignored on an enabled one.
        again.StartAgainWhenEnabled();
        var fresh = new SceneObject("fresh");
        fresh.AddComponent(new Recorder { Journal = journal, Label = "new" });
        fresh.Transform.SetParent(holder.Transform);
        // Objects are handled in child order. The kept components only enable, since they woke
        // before, while the new one wakes first.
        holder.SetActive(true);
        Host.Step();

        // No update before the start, as for a new component; the other one only comes back on.
        Assert.Equal(new[] { "again.enable", "once.enable", "new.awake", "new.enable", "again.start", "new.start", "once.update", "again.update", "new.update", "once.late", "again.late", "new.late" }, journal);
    }

    [Fact]
    public void Asking_an_enabled_component_to_start_again_changes_nothing()
    {
        var journal = new List<string>();
        var r = SceneObject.Create("a").AddComponent(new Recorder { Journal = journal });
        Host.Step();
        // The request is dropped and not kept for later: switching the object off and on
        // afterwards brings no second start, only the usual update and late update.
        r.StartAgainWhenEnabled();
        r.SceneObject.SetActive(false);
        r.SceneObject.SetActive(true);
        journal.Clear();
        Host.Step();
        Assert.Equal(new[] { "r.update", "r.late" }, journal);
    }

    [Fact]
    public void Exception_in_one_update_is_logged_once_and_others_keep_running()
    {
        var good = new List<string>();
        // The failing object is made first, so its exception comes before the good object's update
        // in each frame and would stop it if it were not caught.
        var bad = SceneObject.Create("bad").AddComponent(new Recorder { OnUpdate = () => throw new InvalidOperationException("boom") });
        SceneObject.Create("good").AddComponent(new Recorder { Journal = good, Label = "g" });
        Host.Step(3);
        Assert.Equal(3, good.Count(l => l == "g.update"));
        // It throws in all three frames but is logged once, and the component stays enabled, so a
        // fault that repeats does not fill the log.
        Assert.Equal(1, LogLines.Count("Recorder.Update on 'bad' failed"));
        Assert.True(bad.IsActiveAndEnabled);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame()
    {
        var journal = new List<string>();
        var host = SceneObject.Create("host");
        var added = false;
        host.AddComponent(new Recorder
        {
            Label = "h",
            OnUpdate = () =>
            {
                // Without this guard each frame would add another component and the second journal
                // would hold more than one set of lines.
                if (added) return;
                added = true;
                host.AddComponent(new Recorder { Journal = journal, Label = "n" });
            },
        });
        Host.Step();
        // The filter removes "n.late", so only awake and enable are expected: the new component
        // wakes during the update but gets no start, update or late update in that frame.
        Assert.Equal(new[] { "n.awake", "n.enable", "n.late" }.Where(s => s != "n.late"), journal);
        Host.Step();
        Assert.Equal(new[] { "n.awake", "n.enable", "n.start", "n.update", "n.late" }, journal);
    }

    [Fact]
    public void Component_added_and_destroyed_in_the_same_frame_never_starts_or_updates()
    {
        var journal = new List<string>();
        var done = false;
        var host = SceneObject.Create("host");
        host.AddComponent(new Recorder
        {
            Label = "h",
            OnUpdate = () =>
            {
                if (done) return;
                done = true;
                // Awake and enable run inside AddComponent, and the destroy request is carried out
                // when the same frame ends. Start would have come in the next frame, so it is
                // never reached; the second step confirms that nothing follows.
                Component.Destroy(host.AddComponent(new Recorder { Journal = journal }));
            },
        });
        Host.Step(2);
        Assert.Equal(new[] { "r.awake", "r.enable", "r.disable", "r.destroy" }, journal);
    }

    [Fact]
    public void Re_enabling_resumes_updates_without_a_second_start()
    {
        var journal = new List<string>();
        var r = SceneObject.Create("a").AddComponent(new Recorder { Journal = journal });
        Host.Step();
        r.Enabled = false;
        // This frame adds no line, because a disabled component gets neither update nor late
        // update.
        Host.Step();
        r.Enabled = true;
        Host.Step();
        Assert.Equal(
            new[] { "r.awake", "r.enable", "r.start", "r.update", "r.late", "r.disable", "r.enable", "r.update", "r.late" },
            journal);
    }

    [Fact]
    public void A_built_subtree_wakes_parent_first_when_attached_to_an_active_object()
    {
        var journal = new List<string>();
        var top = new SceneObject("top");
        top.AddComponent(new Recorder { Journal = journal, Label = "top" });
        var below = new SceneObject("below");
        below.AddComponent(new Recorder { Journal = journal, Label = "below" });
        below.Transform.SetParent(top.Transform, false);
        Assert.Empty(journal); // still detached

        top.Transform.SetParent(SceneObject.Create("anchor").Transform, false);

        // Each object is finished before its children begin, so a child's awake can rely on its
        // parent being awake and enabled already.
        Assert.Equal(new[] { "top.awake", "top.enable", "below.awake", "below.enable" }, journal);
    }
}
