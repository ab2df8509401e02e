using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.UI;

namespace Game.Tests.UiFramework.Screens;

public sealed class FrameLayerTests : GameHostFixture
{
    [Fact]
    public void The_home_layer_shows_its_first_screen_and_can_make_the_others_of_its_folder()
    {
        FrameTemplates.Register<CountingScreen>(Engine.Resources, FrameTemplates.HOME_FOLDER, () => ScreenBuilders.Screen<CountingScreen>("Counting", false));
        FrameTemplates.Register<ScoresScreen>(Engine.Resources, FrameTemplates.HOME_FOLDER, () => ScreenBuilders.Screen<ScoresScreen>("Scores"));

        var manager = FrameLayer.Build(Engine.Scenes.ActiveScene, FrameTemplates.HOME_FOLDER, nameof(CountingScreen));
        Host.Step();

        Assert.Same(manager, FrameManager.Instance);
        var first = Assert.IsType<CountingScreen>(Assert.Single(manager.lstFrameReleases));
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.NotNull(manager.Push<ScoresScreen>());
        var canvas = manager.GetComponentInParent<Canvas>();
        Assert.NotNull(canvas);
        Assert.NotNull(canvas!.GetComponent<AutoCanvasScaler>());
        Assert.Equal(Ui.Rect(canvas.SceneObject).Size, Ui.Rect(manager.SceneObject).Size);
    }

    [Fact]
    public void A_first_screen_that_is_not_registered_yet_leaves_the_layer_empty()
    {
        var manager = FrameLayer.BuildHome(Engine.Scenes.ActiveScene);
        Host.Step();

        Assert.Null(manager.firstFrame);
        Assert.Empty(manager.lstFrameReleases);
        Assert.Empty(manager.lstFrameCollectes);
    }
}
