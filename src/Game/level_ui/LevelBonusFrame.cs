using Platform.UI;

/// <summary>The offer of the bonus level: a watched rewarded advert starts it in the game scene.</summary>
public sealed class LevelBonusFrame : FrameBase
{
    public Button? btnPlay;

    private readonly Action<bool> _onAnswer;

    public LevelBonusFrame() => _onAnswer = OnAnswer;

    protected override void Start()
    {
        btnPlay?.OnClick.AddListener(Play);
    }

    public void Play()
    {
        var evt = GameEvent.Create("rewarded_video").Add("placement", "LevelBonus");
        LevelUiLinks.ShowRewarded(_onAnswer, evt, "LevelBonus");
    }

    private void OnAnswer(bool success)
    {
        if (!success) return;
        GamePlayManager.levelPending = GamePlayManager.LevelBonus;
        LevelUiLinks.LoadScene(GameScene.ByIndex.Game);
    }
}
