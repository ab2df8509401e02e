using Platform.Core;
using Platform.Scenes;

public static partial class GameScenes
{
    /// <summary>What the game scene holds, built in this order. The level and its interface add theirs here.</summary>
    private static readonly Action<Scene>[] GameParts = [static _ => GameSceneBuilder.Build(), LevelUiScreens.PrepareScene, static scene => FrameLayer.BuildGame(scene)];

    // The loading flow names a new player's first level before the game scene exists; each engine's shell
    // hands it to that engine's level state.
    private static void ConnectLevel(Engine engine) =>
        GameServices.Of(engine).Shell.LevelPendingSet += level => GameServices.Of(engine).Level.LevelPending = level;
}
