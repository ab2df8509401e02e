using Platform.Scenes;

public static partial class GameScenes
{
    /// <summary>What the home scene holds, built in this order. The home screen's features add theirs here.</summary>
    private static readonly Action<Scene>[] HomeParts = { LevelUiScreens.PrepareScene, scene => FrameLayer.BuildHome(scene), scene => NoticeLayer.Build(scene) };
}
