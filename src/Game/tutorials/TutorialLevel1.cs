using Platform.Scenes;

/// <summary>
/// A second-level lesson in choosing the floor, with the sliding hand: hero to floor 0, then after the
/// first floor change hero to floor 1. Later floor changes only stop the hand.
/// </summary>
public sealed class TutorialLevel1 : HandTutorial
{
    private const float NEXT_HINT_SECONDS = 1.5f;

    public SceneObject? txt_Description;
    public int step;

    private readonly Action _secondHint;

    public TutorialLevel1() => _secondHint = () => LoopHeroToFloor(1);

    public override void Show(Action? callBack)
    {
        base.Show(callBack);
        step = 0;
        LoopHeroToFloor(0);
    }

    protected override void OnChangeFloor()
    {
        StopLoop();
        if (step > 0) return;
        step = 1;
        Later(NEXT_HINT_SECONDS, _secondHint);
    }

    protected override Platform.Scenes.SceneObject? DescriptionObject => txt_Description;

    protected override void OnDestroy() => StopLoop();
}
