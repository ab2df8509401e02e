using Platform.Scenes;
using Platform.UI;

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
    /// scene-wide registration) and sets everything it shows on each show, or that puts itself back as a new one
    /// (<see cref="IKeptScreenPart"/>): when its scene ends it is kept, and the next scene's manager shows it
    /// again instead of building another.
    /// </summary>
    public virtual bool KeptAcrossScenes => false;

    // How a kept screen that sets itself back as new (an IKeptScreenPart) stood when first shown: woken, before its show set it up.
    private AsBuilt? _asBuilt;

    /// <summary>Shows the screen and calls <paramref name="onCompleted"/> at once, without waiting for the show animation.</summary>
    public void Show(Action? onCompleted)
    {
        SceneObject.SetActive(true);
        if (_asBuilt is null && KeptAcrossScenes && this is IKeptScreenPart) _asBuilt = AsBuilt.Of(SceneObject);
        OnShow(null, false);
        onCompleted?.Invoke();
    }

    /// <summary>Puts the hidden screen's objects back as they stood when it was first shown, dropping what others hung on it since.</summary>
    internal void RestoreAsBuilt() => _asBuilt?.Restore();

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
