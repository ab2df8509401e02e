using Platform.Scenes;

public static partial class GameScenes
{
    /// <summary>What the game scene holds, built in this order. The level and its interface add theirs here.</summary>
    private static readonly Action<Scene>[] GameParts = ConnectLevel();

    // The loading flow names a new player's first level before the game scene exists.
    private static Action<Scene>[] ConnectLevel()
    {
        GameServices.Current.Shell.LevelPendingSet += static level => GamePlayManager.levelPending = level;
        return [static _ => GameSceneBuilder.Build(), LevelUiScreens.PrepareScene, static scene => FrameLayer.BuildGame(scene)];
    }
}
