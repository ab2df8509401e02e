using Platform.Scenes;
using Platform.UI;

/// <summary>Keeps the tutorial canvas fitted to the view of whichever scene has just loaded.</summary>
public sealed class Tutorialccanvas : Component
{
    public Canvas? canvas;

    private readonly Action<Scene> _onSceneLoaded;

    public Tutorialccanvas() => _onSceneLoaded = _ => canvas?.Fit();

    protected override void OnEnable() => Engine.Scenes.SceneLoaded += _onSceneLoaded;

    protected override void OnDisable() => Engine.Scenes.SceneLoaded -= _onSceneLoaded;
}
