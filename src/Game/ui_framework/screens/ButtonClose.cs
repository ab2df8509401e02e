using Platform.Scenes;
using Platform.UI;

/// <summary>A close button: hides the screen it sits in.</summary>
public sealed class ButtonClose : Component
{
    public Button? btn_Close;
    public FrameBase? frame;

    protected override void Awake()
    {
        btn_Close ??= GetComponent<Button>();
        frame ??= GetComponentInParent<FrameBase>();
        btn_Close?.OnClick.AddListener(CloseFrame);
    }

    public void CloseFrame() => frame?.Hide(null, false);
}
