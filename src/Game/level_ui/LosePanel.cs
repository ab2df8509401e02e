/*
 * Runs the choices after a lost level. Each show hides the replay button and starts a timer that
 * reveals it, while the advert-backed buttons hand LevelUiLinks a delegate built in the
 * constructor. Skip goes on only if that delegate receives true; replay goes on when the
 * interstitial calls back.
 */
using Platform.Audio;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;

/// <summary>The lose screen: skip the level for a rewarded advert, replay it after an interstitial, or go home.</summary>
public sealed class LosePanel : FrameBase
{
    // Every show sets what it shows from the save and the level; nothing of the scene is held.
    public override bool KeptAcrossScenes => true;

    public const float REPLAY_BUTTON_DELAY = 3f;

    public Button? btnHome;
    public Button? btnSkip;
    public Button? btnReplay;
    public AudioClip? audioClip;
    public ParticleEffect? particleEfx;

    private Tween? _replayTimer;
    private readonly Action _showReplay;
    private readonly Action<bool> _onSkipAnswer;
    private readonly Action _replay;

    public LosePanel()
    {
        _showReplay = () => btnReplay?.SceneObject.SetActive(true);
        _onSkipAnswer = OnSkipAnswer;
        _replay = () =>
        {
            Hide(null, false);
            GamePlayManager.Instance?.Replay();
        };
    }

    protected override void Start()
    {
        btnHome?.OnClick.AddListener(GoHome);
        btnSkip?.OnClick.AddListener(SkipLevel);
        btnReplay?.OnClick.AddListener(ReplayLevel);
    }

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        btnReplay?.SceneObject.SetActive(false);
        // Without this, a second show 2 seconds after the first would reveal the button at 3
        // seconds instead of 5.
        Extentions.CheckKillTween(_replayTimer, false);
        _replayTimer = Engine.Tweens.DelayedCall(REPLAY_BUTTON_DELAY, _showReplay).SetLink(this, LinkBehaviour.KillOnDisable);
        LevelUiLinks.PlayMusic(audioClip);
        particleEfx?.Play(true);
    }

    public void SkipLevel()
    {
        var evt = GameEvent.Create("rewarded_video").Add("placement", "skiplevel");
        LevelUiLinks.ShowRewarded(_onSkipAnswer, evt, "skiplevel");
    }

    private void OnSkipAnswer(bool success)
    {
        // False also arrives when there is no ads manager; the panel then stays open for another
        // choice.
        if (!success) return;
        GamePlayManager.Instance?.SkipLevel();
        Hide(null, false);
    }

    /// <summary>
    /// With no ads manager the callback runs at once, so replay still works.
    /// </summary>
    public void ReplayLevel() => LevelUiLinks.ShowInterstitial("Replay", _replay);

    public void GoHome()
    {
        // Passing null means going home doesn't wait for the interstitial to finish, unlike
        // replay.
        LevelUiLinks.ShowInterstitial("Back_Home", null);
        Hide(null, false);
        LevelUiLinks.LoadScene(GameScene.ByIndex.Home);
    }
}
