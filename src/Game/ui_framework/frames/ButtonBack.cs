using Platform.Scenes;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>A button that sends "back" to the top frame of the <see cref="HUD"/>.</summary>
public sealed class ButtonBack : Component
{
    public Button? button;

    private Action? _back;

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void Start() => button?.OnClick.AddListener(_back ??= Back);

    protected override void OnDestroy()
    {
        if (_back is not null) button?.OnClick.RemoveListener(_back);
    }

    public void Back() => BackTopFrame();

    /// <summary>Calls <see cref="Frame.Back"/> on the top frame when there is a HUD, a top frame, and it takes input.</summary>
    internal static void BackTopFrame()
    {
        if (!HUD.HasInstance) return;
        var top = HUD.Instance?.Peek();
        if (top is not null && top.Interactable) top.Back();
    }
}
