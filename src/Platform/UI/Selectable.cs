using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// A control the player presses: it knows whether it is interactable (its own flag and every canvas group
/// above it), shows pressed feedback while held, and greys its target graphic while not interactable.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Vector2 _restScale = Vector2.One;
    private Color _restColor = Color.White;

    /// <summary>The graphic that takes the tint feedback (the object's own graphic when none is set).</summary>
    public Graphic? TargetGraphic { get; set; }

    public PressFeedback Feedback { get; set; } = PressFeedback.Scale;

    /// <summary>Scale while held, relative to the resting scale.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>Colour multiplied in while held.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Colour multiplied in while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    /// <summary>True while the pointer that pressed this control is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The control's own flag; see <see cref="IsInteractable"/>.</summary>
    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; if (!value) Release(); ShowState(); } }
    }

    /// <summary>True when the control's flag and every canvas group above it allow input.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled && !group.Interactable) return false;
        }
        return true;
    }

    protected Graphic? Target => TargetGraphic ?? SceneObjectOrNull?.GetComponent<Graphic>();

    protected internal override void Awake()
    {
        _restScale = Transform.LocalScale;
        if (Target is { } g) _restColor = g.Color;
    }

    protected internal override void OnEnable() => ShowState();

    protected internal override void OnDisable() => Release();

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        if (Feedback == PressFeedback.Scale) { _restScale = Transform.LocalScale; Transform.LocalScale = _restScale * PressedScale; }
        else if (Feedback == PressFeedback.Tint && Target is { } g) { _restColor = g.Color; g.Color = _restColor * PressedTint; }
    }

    public virtual void OnPointerUp(PointerEventData data) => Release();

    private void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        if (Feedback == PressFeedback.Scale && SceneObjectOrNull is not null) Transform.LocalScale = _restScale;
        else if (Feedback == PressFeedback.Tint && Target is { } g) g.Color = _restColor;
    }

    private bool _greyed;

    private void ShowState()
    {
        if (Target is not { } g) return;
        var grey = !_interactable;
        if (grey == _greyed) return;
        _greyed = grey;
        if (grey) { _restColor = g.Color; g.Color = _restColor * DisabledTint; }
        else g.Color = _restColor;
    }
}
