using Platform.Scenes;

/// <summary>
/// The base of every screen and popup. <see cref="FrameManager"/> makes one per screen type and shows
/// it; the screen hides itself. Screens that extend <see cref="OnShow"/> or <see cref="Hide"/> call
/// the base version from their own.
/// </summary>
public class FrameBase : Component
{
    public UIAnimation? showAnimation;
    public UIAnimation? hideAnimation;
    public FrameManager? uiManager;

    public void Init(FrameManager manager) => uiManager = manager;

    /// <summary>
    /// True for a screen that holds nothing of the scene it was made in (no scene object found at waking, no
    /// scene-wide registration) and sets everything it shows on each show: when its scene ends it is kept, and
    /// the next scene's manager shows it again instead of building another.
    /// </summary>
    public virtual bool KeptAcrossScenes => false;

    /// <summary>Shows the screen and calls <paramref name="onCompleted"/> at once, without waiting for the show animation.</summary>
    public void Show(Action? onCompleted)
    {
        SceneObject.SetActive(true);
        OnShow(null, false);
        onCompleted?.Invoke();
    }

    public virtual void OnShow(Action? onCompleted, bool instant)
    {
        SceneObject.SetActive(true);
        hideAnimation?.ResetState();
        if (!instant && showAnimation is not null) showAnimation.Play(onCompleted);
        else onCompleted?.Invoke();
    }

    /// <summary>Hides the screen; with a hide animation the object is deactivated, and <paramref name="onCompleted"/> runs, when it ends.</summary>
    public virtual void Hide(Action? onCompleted, bool instant)
    {
        showAnimation?.ResetState();
        if (!instant && hideAnimation is not null)
        {
            hideAnimation.Play(() => Deactivate(onCompleted));
            return;
        }
        Deactivate(onCompleted);
    }

    private void Deactivate(Action? onCompleted)
    {
        SceneObject.SetActive(false);
        onCompleted?.Invoke();
    }
}
