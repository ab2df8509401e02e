namespace Platform.UI;

/// <summary>An on/off control: a click flips it, and the check mark object shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>Shown while on, hidden while off.</summary>
    public Scenes.SceneObject? CheckMark { get; set; }

    public UiValueEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state, telling the listeners only when asked.</summary>
    public void Set(bool on, bool notify)
    {
        CheckMark?.SetActive(on);
        if (_isOn == on) return;
        _isOn = on;
        if (notify) OnValueChanged.Invoke(on);
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) IsOn = !_isOn;
    }
}
