using System.Numerics;
using Platform.Scenes;
using Platform.UI;

/// <summary>An on/off switch drawn as a sliding knob; a click flips it and tells the owner.</summary>
public sealed class SliderAuto : Component
{
    private static readonly int[] OnLook = { 0 };
    private static readonly int[] OffLook = { 1 };

    public Button? btn_OnSelect;
    public Transform? transPoint;
    public Vector2 onPosition;
    public Vector2 offPosition;
    public DisplayObjects? objStatus;
    public DisplayObjects? objSttBg;
    public bool IsOn;
    public Action<bool>? callBack;

    protected override void Awake() => btn_OnSelect?.OnClick.AddListener(OnClick);

    public void Init(Action<bool> callBack) => this.callBack = callBack;

    public void Show(bool isOn) => SetUpByStatus(isOn);

    /// <summary>Shows a state without telling the owner; the knob jumps to its place.</summary>
    public void SetUpByStatus(bool isOn)
    {
        IsOn = isOn;
        if (transPoint is not null) transPoint.LocalPosition = isOn ? onPosition : offPosition;
        objStatus?.Active(isOn ? OnLook : OffLook);
        objSttBg?.Active(isOn ? OnLook : OffLook);
    }

    public void OnClick()
    {
        SetUpByStatus(!IsOn);
        callBack?.Invoke(IsOn);
    }
}
