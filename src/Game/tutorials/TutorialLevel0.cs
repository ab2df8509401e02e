using Platform.UI;

/// <summary>
/// The first level's lesson: drag the hero onto the floor, then, with the game frozen, the power rule
/// spelled out one phrase every half second of real time.
/// </summary>
public sealed class TutorialLevel0 : HandTutorial
{
    public const string TEXT_DRAG = "Pick and drag hero";
    public const string TEXT_POWER = "HERO POWER";
    public const string TEXT_COMPARE = "HERO POWER > ENEMY POWER";
    public const string TEXT_CLEAR = "HERO POWER > ENEMY POWER = CLEAR FLOOR";
    private const float PHRASE_SECONDS = 0.5f;

    public Label? txtDescription;
    /// <summary>The strip behind the rule line, shown and hidden with it; the line itself when there is none.</summary>
    public Platform.Scenes.SceneObject? descriptionStrip;

    private readonly Action _compare;
    private readonly Action _clear;
    private readonly Action _resume;

    public TutorialLevel0()
    {
        _resume = () => Time.TimeScale = 1f;
        _clear = () => Say(TEXT_CLEAR, _resume);
        _compare = () => Say(TEXT_COMPARE, _clear);
    }

    public override void Show(Action? callBack)
    {
        base.Show(callBack);
        SetText(TEXT_DRAG);
        LoopHeroToFloor(0);
    }

    protected override void OnChangeFloor()
    {
        StopLoop();
        Time.TimeScale = 0f;
        Say(TEXT_POWER, _compare);
    }

    // After a loss the tutorial stays, hidden, until the replay asks for it again.
    protected override Platform.Scenes.SceneObject? DescriptionObject => descriptionStrip ?? txtDescription?.SceneObject;

    protected override void OnDisable()
    {
        base.OnDisable();
        Time.TimeScale = 1f;
    }

    protected override void OnDestroy()
    {
        StopLoop();
        Time.TimeScale = 1f;
    }

    private void Say(string text, Action next)
    {
        SetText(text);
        Later(PHRASE_SECONDS, next);
    }

    private void SetText(string text)
    {
        if (txtDescription is null) return;
        descriptionStrip?.SetActive(true);
        txtDescription.SceneObject.SetActive(true);
        txtDescription.Text = text;
    }
}
