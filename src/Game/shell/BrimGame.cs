using Brim.Art;
using Platform.Core;
using Platform.Scenes;

/// <summary>
/// The one way in to the game, the same for the window and for headless runs: register the scenes and
/// the service templates with an engine, then start at the logo scene.
/// </summary>
public static class BrimGame
{
    public static void Register(Engine engine)
    {
        ArtCatalog.Register(engine.Resources);
        ServiceTemplates.Register(engine.Resources);
        GameAnalytics.Install(engine);
        MetaScreens.Register(engine.Resources);
        TutorialTemplates.Register(engine.Resources);
        TutorialLinks.Install();
        GameScenes.Register(engine);
    }

    /// <summary>Loads the logo scene; it switches in at the end of the next frame.</summary>
    public static SceneLoadOperation Start(Engine engine) => engine.Scenes.LoadSceneAsync(GameScene.ByIndex.Logo);
}
