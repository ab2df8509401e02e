using Kiln.Engine.Utilities;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Scheduling;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// Performs every scene change after start-up: fades, shows the loading backdrop while the next scene
/// loads, and takes both away once that scene is the active one. Lives for the whole run.
/// </summary>
public sealed class SceneLoader : Singleton<SceneLoader>
{
    public const float FADE_DURATION = 0.5f;
    public const float MIN_LOAD_WAIT = 0.5f;

    public Image? fade;
    public SceneObject? background;

    private Tween? _fadeTween;

    /// <summary>No load is tracked, so this is always false.</summary>
    public bool IsLoading => false;

    protected override void Awake()
    {
        base.Awake();
        if (SceneObject.IsDestroyPending) return;
        // The fade image never draws: the fade only takes its time, the backdrop is what the player sees.
        if (fade is not null) fade.Enabled = false;
        background?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _fadeTween?.Kill();
    }

    /// <summary>Changes to the scene <paramref name="sceneIndex"/>. The two callbacks are accepted and never called.</summary>
    public void LoadSceneAsyn(int sceneIndex, Action? onFadeIn, Action? onFadeOut)
    {
        GameServices.Of(Engine).Shell.LogEvent("user_interact", "position", sceneIndex == GameScene.ByIndex.Home ? "Home" : "Game");
        if (fade is null)
        {
            StartLoad(sceneIndex);
            return;
        }
        fade.SceneObject.SetActive(true);
        _fadeTween = fade.ColorTo(Color.Black, FADE_DURATION).SetLink(this).OnComplete(() => StartLoad(sceneIndex));
    }

    private void StartLoad(int sceneIndex)
    {
        background?.SetActive(true);
        Engine.Scenes.LoadSceneAsync(sceneIndex);
        this.StartRoutine(WaitForScene(sceneIndex));
    }

    private IEnumerator<object?> WaitForScene(int sceneIndex)
    {
        yield return Wait.Seconds(MIN_LOAD_WAIT);
        var scenes = Engine.Scenes;
        while (scenes.ActiveSceneIndex != sceneIndex) yield return null;
        if (fade is not null)
        {
            fade.SceneObject.SetActive(false);
            fade.Color = Color.Black.WithAlpha(0f);
        }
        background?.SetActive(false);
    }
}
