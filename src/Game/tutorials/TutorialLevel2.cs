using Platform.Scenes;

/// <summary>
/// The lesson of level index 1: a tapping hand above floor 1 first, and after the first floor change
/// above floor 0. Later floor changes only hide it.
/// </summary>
public sealed class TutorialLevel2 : HandTutorial
{
    private const float FIRST_TOUCH_SECONDS = 0.5f;
    private const float NEXT_HINT_SECONDS = 1.5f;

    public SceneObject? txt_Description;
    public int step;

    private readonly Action _updateFirstTourch;
    private readonly Action _secondHint;

    public TutorialLevel2()
    {
        _updateFirstTourch = UpdateFirstTourch;
        _secondHint = () => TapAboveFloor(0);
    }

    public override void Show(Action? callBack)
    {
        base.Show(callBack);
        step = 0;
        TapAboveFloor(1);
        Later(FIRST_TOUCH_SECONDS, _updateFirstTourch);
    }

    // The camera may still be settling when the level opens; the hand is placed again once it has.
    public void UpdateFirstTourch() => TapAboveFloor(1);

    protected override void OnChangeFloor()
    {
        KillTween();
        hand?.SceneObject.SetActive(false);
        if (step > 0) return;
        step = 1;
        Later(NEXT_HINT_SECONDS, _secondHint);
    }

    protected override Platform.Scenes.SceneObject? DescriptionObject => txt_Description;

    protected override void OnDestroy() => KillTween();
}
