/*
 * Checks that a top-level object created later by a scene builder already counts as active when an
 * earlier one wakes, by looking it up from the first object's Awake.
 */
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Scenes;

public sealed class SceneWakeTests : HostFixture
{
    private sealed class Finder : Component
    {
        public Recorder? Found;
        protected override void Awake() => Found = Engine.Scenes.FindActiveObjectOfType<Recorder>();
    }

    [Fact]
    public void An_object_waking_in_a_loaded_scene_finds_a_later_top_level_object_already_active()
    {
        Finder? finder = null;
        Recorder? later = null;
        Engine.Scenes.Register(5, "Wake", scene =>
        {
            finder = scene.CreateObject("first").AddComponent<Finder>();
            later = scene.CreateObject("second").AddComponent<Recorder>();
        });
        Engine.Scenes.LoadSceneAsync(5);
        // Polling the index keeps the test independent of the exact frame that carries out the
        // load.
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneIndex == 5, 1));

        Assert.NotNull(later);
        Assert.Same(later, finder!.Found);
    }
}
