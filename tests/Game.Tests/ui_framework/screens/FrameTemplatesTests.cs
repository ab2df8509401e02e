/*
 * Checks that FrameTemplates registers screens by folder and that AddAll gives a manager the
 * screens of one folder. The test fills two folders, adds a template that is not a screen, and
 * then reads the manager's list, its pushes and the log.
 */
using Game.Tests.Support;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Screens;

public sealed class FrameTemplatesTests : GameHostFixture
{
    [Fact]
    public void A_scene_builder_gives_its_manager_the_screens_of_its_folder_only()
    {
        FrameTemplates.Register<ScoresScreen>(Engine.Resources, FrameTemplates.HOME_FOLDER, () => ScreenBuilders.Screen<ScoresScreen>("Scores"));
        FrameTemplates.Register<OptionsScreen>(Engine.Resources, FrameTemplates.GAME_FOLDER, () => ScreenBuilders.Screen<OptionsScreen>("Options"));
        // A plain object with no screen component in the folder must be skipped with a log line,
        // not listed and not fatal.
        Engine.Resources.RegisterTemplate(FrameTemplates.HOME_FOLDER + "/NotAScreen", () => Ui.Create("Plain"));
        var obj = Ui.Create("Screens");
        var manager = obj.AddComponent<FrameManager>();

        FrameTemplates.AddAll(manager, Engine.Resources, FrameTemplates.HOME_FOLDER);
        // The second call is deliberate: adding the same folder again must not list the screen
        // twice, as Assert.Single checks below.
        FrameTemplates.AddAll(manager, Engine.Resources, FrameTemplates.HOME_FOLDER);
        SceneObject.Attach(obj, null);

        Assert.Equal("Frames/Home/ScoresScreen", FrameTemplates.PathOf<ScoresScreen>(FrameTemplates.HOME_FOLDER));
        Assert.IsType<ScoresScreen>(Assert.Single(manager.lstFrameCollectes));
        Assert.NotNull(manager.Push<ScoresScreen>());
        Assert.Null(manager.Push<OptionsScreen>());
        Assert.True(LogLines.Contains("Template 'Frames/Home/NotAScreen' in the screen folder has no screen."));
    }
}
