using Platform.Audio;
using Platform.UI;

/// <summary>
/// The hub of the home scene: the next level number, the start button, and the buttons that open every
/// other feature screen. It is the home scene's first screen; nothing pushes it. It outlives its scene and
/// comes back to the next home scene as a new one: its stars, hero and badges start over when it shows.
/// </summary>
public sealed class HomeFrame : FrameBase, IKeptScreenPart
{
    public const string SHOP_TUTORIAL_KEY = "ShowShopTutorial";
    private const float MUSIC_SCALE = 0.5f;
    private const float MUSIC_FADE = 0.5f;

    public Button? btn_Start;
    public Label? txt_Level;
    public Button? btn_Setting;
    public Button? btn_DailyReward;
    public Button? btn_Skin;
    public Button? btn_Quest;
    public Button? btn_Library;
    public Button? btn_Spin;
    public Button? btn_LuckyPrize;
    public Button? btn_LevelBonus;
    public AudioClip?[] music = Array.Empty<AudioClip?>();

    public Button? BtnStart => btn_Start;
    public Button? BtnSkin => btn_Skin;

    public override bool KeptAcrossScenes => true;

    // Everything the home screen itself changes is put back with its objects, and each showing sets it up.
    void IKeptScreenPart.PutAway() { }

    void IKeptScreenPart.ResetForShowing() { }

    protected override void Awake()
    {
        btn_Start?.OnClick.AddListener(StartGame);
        btn_Setting?.OnClick.AddListener(ShowSettingPanel);
        btn_DailyReward?.OnClick.AddListener(ShowDailyRewardPanel);
        btn_Skin?.OnClick.AddListener(ShowSkinPanel);
        btn_Quest?.OnClick.AddListener(ShowQuestPanel);
        btn_Library?.OnClick.AddListener(() => FrameManager.Instance?.Push<LibraryFrame>());
        btn_Spin?.OnClick.AddListener(() => FrameManager.Instance?.Push<SpinFrame>());
        btn_LuckyPrize?.OnClick.AddListener(() => FrameManager.Instance?.Push<LuckyPrizeFrame>());
        btn_LevelBonus?.OnClick.AddListener(PlayLevelBonus);
    }

    /// <summary>Each showing picks the music again, writes the level, checks the skin tutorial and asks for the banner.</summary>
    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(null, false);
        if (music.Length > 0 && SoundManager.HasInstance)
            SoundManager.Instance!.PlayMusic(music[Engine.Random.Range(0, music.Length)], MUSIC_SCALE, true, MUSIC_FADE);
        if (!DataManager.HasInstance) return;
        var level = DataManager.Instance!.PlayerData.Level;
        if (txt_Level is not null) txt_Level.Text = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (level > 0 && !Engine.Settings.HasKey(SHOP_TUTORIAL_KEY)) GameServices.Of(Engine).ShowSkinTutorial?.Invoke();
        GameAds.Instance?.ShowBanner(true);
    }

    public void StartGame()
    {
        if (DataManager.HasInstance) GamePlayManager.levelPending = DataManager.Instance!.PlayerData.Level;
        GameAds.Instance?.ShowInterstitial("StartGame", null);
        SceneLoader.Instance?.LoadSceneAsyn(GameScene.ByIndex.Game, null, null);
    }

    public void ShowSettingPanel() => FrameManager.Instance?.Push<SettingFrame>();

    public void ShowDailyRewardPanel() => FrameManager.Instance?.Push<DailyFrame>();

    public void ShowSkinPanel() => FrameManager.Instance?.Push<SkinFrame>();

    public void ShowQuestPanel() => FrameManager.Instance?.Push<QuestFrame>();

    public void PlayLevelBonus() => FrameManager.Instance?.Push<LevelBonusFrame>();
}
