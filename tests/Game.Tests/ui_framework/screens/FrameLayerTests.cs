/*
 * Checks that FrameLayer builds a working screen layer for a scene, and what happens to its
 * screens when the scene changes. Templates are registered by folder first, because the layer
 * takes its first screen and its other screens from that folder as it is built. In the
 * scene-change test, KeptScreens carries a suitable screen from the old scene's manager to the
 * next one, while a screen that does not qualify dies with its scene and is made again on demand.
 */
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Screens;

public sealed class FrameLayerTests : GameHostFixture
{
    [Fact]
    public void The_home_layer_shows_its_first_screen_and_can_make_the_others_of_its_folder()
    {
        FrameTemplates.Register<CountingScreen>(Engine.Resources, FrameTemplates.HOME_FOLDER, () => ScreenBuilders.Screen<CountingScreen>("Counting", false));
        FrameTemplates.Register<ScoresScreen>(Engine.Resources, FrameTemplates.HOME_FOLDER, () => ScreenBuilders.Screen<ScoresScreen>("Scores"));

        // The first screen is named by its type name, the same name its template was registered
        // under.
        var manager = FrameLayer.Build(Engine.Scenes.ActiveScene, FrameTemplates.HOME_FOLDER, nameof(CountingScreen));
        Host.Step();

        Assert.Same(manager, FrameManager.Instance);
        var first = Assert.IsType<CountingScreen>(Assert.Single(manager.lstFrameReleases));
        Assert.True(first.SceneObject.ActiveInHierarchy);
        // ScoresScreen was not the first screen, so this push succeeds only if the layer also gave
        // the manager the remaining templates of the folder.
        Assert.NotNull(manager.Push<ScoresScreen>());
        var canvas = manager.GetComponentInParent<Canvas>();
        Assert.NotNull(canvas);
        Assert.NotNull(canvas!.GetComponent<AutoCanvasScaler>());
        Assert.Equal(Ui.Rect(canvas.SceneObject).Size, Ui.Rect(manager.SceneObject).Size);
    }

    [Fact]
    public void A_first_screen_that_is_not_registered_yet_leaves_the_layer_empty()
    {
        // Nothing has been registered, so the home layer finds no first screen. It still returns a
        // usable manager with empty lists instead of failing.
        var manager = FrameLayer.BuildHome(Engine.Scenes.ActiveScene);
        Host.Step();

        Assert.Null(manager.firstFrame);
        Assert.Empty(manager.lstFrameReleases);
        Assert.Empty(manager.lstFrameCollectes);
    }

    [Fact]
    public void A_screen_that_holds_nothing_of_its_scene_is_shown_again_by_the_next_scenes_layer_and_the_others_are_built_anew()
    {
        FrameTemplates.Register<KeptScreen>(Engine.Resources, FrameTemplates.HOME_FOLDER, () => ScreenBuilders.Screen<KeptScreen>("Kept", false));
        FrameTemplates.Register<ScoresScreen>(Engine.Resources, FrameTemplates.HOME_FOLDER, () => ScreenBuilders.Screen<ScoresScreen>("Scores", false));
        Engine.Scenes.Register(5, "First", scene => FrameLayer.BuildHome(scene));
        Engine.Scenes.Register(6, "Second", scene => FrameLayer.BuildHome(scene));
        void Load(int index)
        {
            Engine.Scenes.LoadSceneAsync(index);
            // Loading is asynchronous, so the host must run until the new scene is active; before
            // that, FrameManager.Instance cannot be relied on to be the new scene's manager.
            Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneIndex == index, 1));
        }

        Load(5);
        var kept = FrameManager.Instance!.Push<KeptScreen>()!;
        var scores = FrameManager.Instance!.Push<ScoresScreen>()!;
        Host.Step();
        Load(6);

        Assert.False(scores.IsAlive());
        Assert.True(kept.IsAlive());
        // Between scenes the kept screen is alive but hidden, and it is the one entry in
        // KeptScreens until a push asks for it.
        Assert.False(kept.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, Engine.Get<KeptScreens>().Count);

        var manager = FrameManager.Instance!;
        // The push takes the stored screen out of KeptScreens, so the count falls to 0, and
        // re-homes it: its manager and parent are now those of the second scene. Shows reaches 2,
        // one for each scene.
        Assert.Same(kept, manager.Push<KeptScreen>());
        Assert.NotSame(scores, manager.Push<ScoresScreen>());
        Assert.Same(manager, kept.uiManager);
        Assert.Same(manager.root, kept.Transform.Parent);
        Assert.True(kept.SceneObject.ActiveInHierarchy);
        Assert.Equal(2, kept.Shows);
        Assert.Equal(0, Engine.Get<KeptScreens>().Count);
    }
}
