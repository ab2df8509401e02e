using Platform.Scenes;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>
/// A screen of the engine framework's stacked frame system. The <see cref="HUD"/> pushes it when it is
/// shown and pops it when it is hidden; while another frame is shown above it, it is paused. The stack
/// changes when a show or hide starts, before any animation; the completions run when the show or
/// hide has ended.
/// </summary>
public partial class Frame : Component
{
    public Canvas? canvas;
    public CanvasGroup? canvasGroup;

    protected HUD? hud;
    protected Action? onShowed;
    protected Action? onHidden;
    private bool initialized;
    private bool showed;
    private bool paused;

    public bool Initialized => initialized;
    public bool Showed => showed;
    public bool Paused => paused;
    public HUD? Hud => hud;

    /// <summary>Authoring-time lookup of the frame's own canvas and canvas group among its object and children.</summary>
    public virtual void Reset()
    {
        canvas = GetComponentInChildren<Canvas>(true);
        canvasGroup = GetComponentInChildren<CanvasGroup>(true);
    }

    // Frames are usually built inactive, so they are stacked and ordered before they wake: the
    // lookup runs on the first of initialisation and waking.
    protected override void Awake() => FindPresentation();

    protected override void OnDestroy() => ClearCallback();

    public void Initialize(HUD owner)
    {
        if (initialized) return;
        FindPresentation();
        hud = owner;
        initialized = true;
        showed = false;
        paused = false;
    }

    public void Show(Action? showCallback)
    {
        if (showed) return;
        showed = true;
        onShowed += showCallback;
        hud?.OnFrameShowed(this);
        OnShow(onShowed);
    }

    public void Hide(Action? hideCallback)
    {
        if (!showed || !IsOnTop) return;
        showed = false;
        onHidden += hideCallback;
        hud?.OnFrameHidden(this);
        OnHide(onHidden);
    }

    /// <summary>What the back key and back buttons do to the top frame: hide it.</summary>
    public virtual void Back() => Hide(null);

    public void Pause()
    {
        if (paused) return;
        paused = true;
        OnPause();
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        OnResume();
    }

    public void RegisterShowCallback(Action? callback) => onShowed += callback;

    public void RegisterHideCallback(Action? callback) => onHidden += callback;

    public void ClearCallback()
    {
        onShowed = null;
        onHidden = null;
    }

    protected virtual void OnShow(Action? completion)
    {
        SceneObject.SetActive(true);
        completion?.Invoke();
    }

    protected virtual void OnHide(Action? completion)
    {
        SceneObject.SetActive(false);
        completion?.Invoke();
        ClearCallback();
    }

    protected virtual void OnPause() { }

    private void FindPresentation()
    {
        if (canvas is null && canvasGroup is null) Reset();
    }

    protected virtual void OnResume() { }
}
