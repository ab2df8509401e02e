using Platform.Scenes;
using Platform.Graphics;
using Platform.UI;

/// <summary>
/// Points at the home screen's start button. It has no end of its own: it lasts until it is replaced
/// or cleared.
/// </summary>
public sealed class TutorialStart : PointerTutorial
{
    public Button? btnStart;

    public override void Show(Action? callBack)
    {
        btnStart = FrameManager.Instance?.GetFrame<HomeFrame>()?.btn_Start;
        if (btnStart is null) return;
        if (point is not null) point.Position = btnStart.Transform.Position;
        SetUIHighlight(btnStart.SceneObject, true);
        SetPointLayer(SortingLayers.Tutorial, POINT_ORDER);
        point?.SceneObject.GetComponent<RigUIBase>()?.SetAnim(0, HandTutorial.ANIM_TAP, true, null);
    }

    public override void Withdraw()
    {
        if (btnStart.IsAlive()) SetUIHighlight(btnStart!.SceneObject, false);
        btnStart = null;
        base.Withdraw();
    }

    protected override void OnDisable() => Withdraw();
}
