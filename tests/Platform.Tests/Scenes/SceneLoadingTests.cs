/*
 * Exercises scene loading by registering a scene under an index and a name with a builder
 * callback, asking for the load, and stepping the host until it takes effect. The small helper
 * components note what they saw from inside a callback, and the test bodies read those fields once
 * the frames have run. Recorder components append labelled callback names to a list, so the order
 * of events can be compared as plain strings. Registration has to come before the request, because
 * a load of an unknown scene ends as a failed operation.
 */
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Scenes;

public sealed class SceneLoadingTests : HostFixture
{
    private sealed class Marker : Component { }

    private sealed class OtherMarker : Component { }

    /// <summary>Looks for a <see cref="Marker"/> while waking, as a singleton lookup does.</summary>
    private sealed class FinderOnAwake : Component
    {
        public Marker? Found;
        public OtherMarker? FoundOther;

        protected override void Awake()
        {
            Found = Engine.Scenes.FindActiveObjectOfType<Marker>();
            FoundOther = Engine.Scenes.FindActiveObjectOfType<OtherMarker>();
        }
    }

    /// <summary>Asks for a load from its first update, so the test knows which frame asked.</summary>
    private sealed class LoadOnFirstUpdate : Component, IUpdateEveryFrame
    {
        public int Index;
        public SceneLoadOperation? Operation;

        /// <summary>
        /// The loader may be updated again before the swap removes it, so ??= keeps the first
        /// operation and no second load is asked for.
        /// </summary>
        protected override void Update() => Operation ??= Engine.Scenes.LoadSceneAsync(Index);
    }

    [Fact]
    public void Load_replaces_the_scene_at_the_end_of_the_next_frame_and_keeps_survivors_running()
    {
        var oldJournal = new List<string>();
        var newJournal = new List<string>();
        var keptJournal = new List<string>();
        Engine.Scenes.Register(1, "Home", s => s.CreateObject("home").AddComponent(new Recorder { Journal = newJournal, Label = "n" }));
        SceneObject.Create("old").AddComponent(new Recorder { Journal = oldJournal, Label = "o" });
        var kept = SceneObject.Create("kept");
        kept.AddComponent(new Recorder { Journal = keptJournal, Label = "k" });
        kept.KeepAcrossScenes();
        var loader = SceneObject.Create("loader").AddComponent(new LoadOnFirstUpdate { Index = 1 });
        string[]? seenWhenLoaded = null;
        // The list is copied because it keeps growing after the event; a kept reference would
        // later show start and update lines too.
        Engine.Scenes.SceneLoaded += _ => seenWhenLoaded = newJournal.ToArray();

        Host.Step(); // the load is asked for during this frame
        // The scene that is active before any load has no registered index and reports -1.
        Assert.Equal(-1, Engine.Scenes.ActiveSceneIndex);
        Assert.True(Engine.Scenes.IsLoading);
        Host.Step(); // ... and carried out at the end of the next
        Assert.Equal(1, Engine.Scenes.ActiveSceneIndex);
        Assert.Equal("Home", Engine.Scenes.ActiveScene.Name);
        Assert.True(loader.Operation!.IsDone);
        Assert.True(loader.Operation.Succeeded);

        Assert.Equal(new[] { "o.disable", "o.destroy" }, oldJournal.TakeLast(2));
        Assert.False(loader.IsAlive());
        Assert.Equal(new[] { "n.awake", "n.enable" }, seenWhenLoaded); // woken, not yet started

        // Counted after the load, so the two steps below must add exactly two: one update per
        // frame, none missed or doubled.
        var keptUpdates = keptJournal.Count(l => l == "k.update");
        Host.Step(2);
        Assert.True(kept.IsAlive());
        Assert.Equal(keptUpdates + 2, keptJournal.Count(l => l == "k.update"));
        Assert.DoesNotContain("k.disable", keptJournal);
        // Two frames after the load: the first runs start, update and late, the second only update
        // and late.
        Assert.Equal(new[] { "n.awake", "n.enable", "n.start", "n.update", "n.late", "n.update", "n.late" }, newJournal);
    }

    [Theory]
    [InlineData("7", "Scene 7")]
    [InlineData("Castle", "Scene 'Castle'")]
    public void Unregistered_scene_is_logged_and_the_current_scene_stays(string scene, string logged)
    {
        var journal = new List<string>();
        SceneObject.Create("stays").AddComponent(new Recorder { Journal = journal });
        Engine.Scenes.Register(1, "Home", _ => { });
        var before = Engine.Scenes.ActiveScene;

        // The scene comes in as text: "7" parses and takes the overload by index, "Castle" does
        // not and takes the one by name.
        var op = int.TryParse(scene, out var index) ? Engine.Scenes.LoadSceneAsync(index) : Engine.Scenes.LoadSceneAsync(scene);
        // One step more than a successful load needs, so a late swap would be caught as well.
        Host.Step(3);

        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.Same(before, Engine.Scenes.ActiveScene);
        Assert.DoesNotContain("r.disable", journal);
        Assert.Equal(1, LogLines.Count(logged));
    }

    [Fact]
    public void Object_woken_by_a_load_finds_objects_of_the_same_scene_that_have_not_woken_yet()
    {
        FinderOnAwake? finder = null;
        Marker? marker = null;
        Engine.Scenes.Register(2, "Game", s =>
        {
            finder = s.CreateObject("first").AddComponent(new FinderOnAwake());
            marker = s.CreateObject("second").AddComponent(new Marker());
            var hidden = s.CreateObject("hidden");
            // Added while its object is still active and hidden only afterwards, still inside the
            // builder, so the object is already inactive when the finder wakes.
            hidden.AddComponent(new OtherMarker());
            hidden.SetActive(false);
        });

        Engine.Scenes.LoadSceneAsync(2);
        Host.Step(2);

        Assert.NotNull(marker);
        Assert.Same(marker, finder!.Found);
        Assert.Null(finder.FoundOther); // inactive objects are skipped
    }

    [Fact]
    public void Lookups_skip_inactive_objects_and_children_of_inactive_parents()
    {
        var parent = SceneObject.Create("parent");
        SceneObject.Create("child", parent.Transform).AddComponent(new Marker());
        Assert.NotNull(Engine.Scenes.FindActiveObjectOfType<Marker>());

        // Only the parent is switched off; the child's own flag is untouched, so a null result
        // shows that the ancestors count.
        parent.SetActive(false);
        Assert.Null(Engine.Scenes.FindActiveObjectOfType<Marker>());

        var kept = SceneObject.Create("kept");
        var keptMarker = kept.AddComponent(new Marker());
        kept.KeepAcrossScenes();
        // The first marker still exists under the inactive parent, so the lookup has to pass over
        // it and also reach objects kept across scenes.
        Assert.Same(keptMarker, Engine.Scenes.FindActiveObjectOfType<Marker>());
    }
}
