using Platform.Core;
using Platform.Scenes;

/// <summary>
/// Starts a chosen level straight after start-up, the way a new player's first level starts: when the
/// logo scene hands over, the level becomes the pending one and the game scene opens, whether the hand-off
/// went to the game scene or to the home screen (which then shows for the fade). Later scene changes are left alone.
/// </summary>
public sealed class DirectLevelStart : IDisposable
{
    private readonly Engine _engine;
    private readonly int _level;
    private bool _done;

    private DirectLevelStart(Engine engine, int level)
    {
        _engine = engine;
        _level = level;
        engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Arranges for level <paramref name="level"/> (0 is the first) to open after start-up.</summary>
    public static DirectLevelStart Arrange(Engine engine, int level) => new(engine, level);

    public void Dispose() => _engine.Scenes.SceneLoaded -= OnSceneLoaded;

    // The game scene's level manager reads the pending level when it starts, a frame after the scene wakes.
    private void OnSceneLoaded(Scene scene)
    {
        if (_done) return;
        if (scene.Index != GameScene.ByIndex.Home && scene.Index != GameScene.ByIndex.Game) return;
        _done = true;
        Dispose();
        GamePlayManager.levelPending = _level;
        if (scene.Index != GameScene.ByIndex.Home) return;
        // Asked of the scene changer, as the home screen's start button does, so its fade and backdrop
        // are taken away when the game scene is in. Its fade outlasts the wait it began for the home scene.
        if (SceneLoader.HasInstance) SceneLoader.Instance!.LoadSceneAsyn(GameScene.ByIndex.Game, null, null);
        else _engine.Scenes.LoadSceneAsync(GameScene.ByIndex.Game);
    }
}
