using Platform.Core;
using Platform.Scenes;

/// <summary>
/// Builds the game's three scenes. The logo scene is the shell's own; the home and game scenes are
/// filled by the features that live in them, each adding its builder to <see cref="HomeParts"/> or
/// <see cref="GameParts"/> (in GameScenes.Home.cs and GameScenes.Game.cs), in drawing order.
/// </summary>
public static partial class GameScenes
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(GameScene.ByIndex.Logo, GameScene.ByName.Logo, BuildLogo);
        engine.Scenes.Register(GameScene.ByIndex.Home, GameScene.ByName.Home, BuildHome);
        engine.Scenes.Register(GameScene.ByIndex.Game, GameScene.ByName.Game, BuildGame);
        ConnectLevel(engine);
    }

    private static void BuildHome(Scene scene) => BuildParts(scene, HomeParts);

    private static void BuildGame(Scene scene) => BuildParts(scene, GameParts);

    private static void BuildParts(Scene scene, Action<Scene>[] parts)
    {
        for (var i = 0; i < parts.Length; i++) parts[i](scene);
    }
}
