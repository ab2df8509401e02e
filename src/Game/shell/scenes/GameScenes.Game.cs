using Platform.Scenes;

public static partial class GameScenes
{
    /// <summary>What the game scene holds, built in this order. The level and its interface add theirs here.</summary>
    private static readonly Action<Scene>[] GameParts = [LevelUiScreens.BuildGameScene];
}
