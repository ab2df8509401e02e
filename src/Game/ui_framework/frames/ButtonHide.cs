/*
 * Hides a frame on a button press, finding the button and frame through its own object unless they
 * were already set.
 */
using Platform.Scenes;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>A button that hides the frame it sits in.</summary>
public sealed class ButtonHide : Component
{
    public Button? button;
    public Frame? frame;

    private Action? _hide;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        frame ??= GetComponentInParent<Frame>();
    }

    protected override void Start() => button?.OnClick.AddListener(_hide ??= Hide);

    protected override void OnDestroy()
    {
        if (_hide is not null) button?.OnClick.RemoveListener(_hide);
    }

    /// <summary>
    /// Frame.Hide ignores the press unless the frame is shown and on top.
    /// </summary>
    public void Hide() => frame?.Hide(null);
}
