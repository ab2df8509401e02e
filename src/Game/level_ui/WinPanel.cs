using System.Globalization;
using Platform.Audio;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// The win screen: pays the level's coin haul through the reward flight, offers the multiplier bar,
/// grants a key every third level and a free skin at the level milestones, and leads on to the next
/// level or home. Nothing of the haul reaches the inventory until a button pays it out.
/// </summary>
public sealed partial class WinPanel : FrameBase
{
    // Every show sets what it shows from the save and the level; nothing of the scene is held.
    public override bool KeptAcrossScenes => true;

    public const string newSkin10 = "skin/skin_016";
    public const string newSkin20 = "skin/skin_017";
    public const string newSkin30 = "skin/skin_018";
    public const string newSkin40 = "skin/skin_019";
    public const string newSkin50 = "skin/skin_020";
    public const string newSkin100 = "skin/skin_021";
    public const float NEXT_BUTTON_DELAY = 3f;
    /// <summary>From this level index on the next button appears; below it the multiplier is the only way on.</summary>
    public const int FIRST_LEVEL_WITH_NEXT = 2;
    public const int KEYS_FOR_LUCKY_PRIZE = 3;

    public XReward? bonusPanel;
    public Button? btnHome;
    public Button? btnNext;
    public Label? texRewardAmount;
    public AudioClip? audioClip;
    public ParticleEffect? particleEfx;
    public bool canShowInter;

    private Tween? _nextTimer;
    private readonly Action _showNext;
    private readonly Action<int> _onBonus;

    public WinPanel()
    {
        _showNext = () => btnNext?.SceneObject.SetActive(true);
        _onBonus = OnBonusCollected;
        _goNextLevel = GoNextLevel;
        _payoutLanded = PayoutLanded;
        _interstitialThenNext = () => LevelUiLinks.ShowInterstitial("Next_Level", _goNextLevel);
    }

    protected override void Start()
    {
        btnHome?.OnClick.AddListener(GoHome);
        btnNext?.OnClick.AddListener(NextLevel);
    }

    private static int LevelLoaded => GamePlayManager.Instance?.levelLoaded ?? 0;

    private static ItemStack Haul => GamePlayManager.Instance?.coinCollectd ?? new ItemStack(ItemID.COIN, 0);

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        var level = LevelLoaded;
        _leaving = false;
        btnNext?.SceneObject.SetActive(false);
        Extentions.CheckKillTween(_nextTimer, false);
        if (level >= FIRST_LEVEL_WITH_NEXT)
            _nextTimer = Engine.Tweens.DelayedCall(NEXT_BUTTON_DELAY, _showNext, realTime: false, _nextTimer).SetLink(this, LinkBehaviour.KillOnDisable);
        GameAnalytics.LogEvent(GameEvent.Create(string.Create(CultureInfo.InvariantCulture, $"level_win_{level + 1}")));
        DataManager.Instance?.Reach_Level(level);
        canShowInter = true;
        var haul = Haul;
        if (bonusPanel is not null)
        {
            bonusPanel.Show(haul);
            bonusPanel.onBonusCollected = _onBonus;
        }
        if (texRewardAmount is not null) texRewardAmount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", haul.amount);
        LevelUiLinks.PlayMusic(audioClip);
        particleEfx?.Play(true);
        if ((level + 1) % 3 == 0) GrantKey();
        if (MilestoneSkin(level) is { } gift) FrameManager.Instance?.Push<NewSkinPopup>(popup => popup.SetSkin(gift.Name, gift.Item));
        CollectionController.Instance?.TurnOnCoin(true);
        CollectionController.Instance?.TurnOnKey(true);
    }

    public override void Hide(Action? onCompleted, bool instant)
    {
        base.Hide(onCompleted, instant);
        bonusPanel?.Hide();
        CollectionController.Instance?.TurnOnCoin(false);
        CollectionController.Instance?.TurnOnKey(false);
    }

    /// <summary>The free skin offered on winning level index <paramref name="level"/>, or none.</summary>
    public static (string Name, ItemID Item)? MilestoneSkin(int level) => level switch
    {
        9 => (newSkin10, ItemID.Skin_15),
        19 => (newSkin20, ItemID.Skin_16),
        29 => (newSkin30, ItemID.Skin_17),
        39 => (newSkin40, ItemID.Skin_18),
        49 => (newSkin50, ItemID.Skin_19),
        99 => (newSkin100, ItemID.Skin_20),
        _ => null,
    };

    // Rewards rise from the haul on the card, so the player sees where they come from.
    private Transform PayPoint => texRewardAmount?.Transform ?? Transform;

    private void GrantKey()
    {
        var key = new ItemStack(ItemID.KEY, 1);
        LevelUiLinks.CollectFrom(key, PayPoint, () =>
        {
            var player = DataManager.Instance?.PlayerData;
            if (player is null) return;
            player.AddItem(key);
            if (player.Enought(new ItemStack(ItemID.KEY, KEYS_FOR_LUCKY_PRIZE))) FrameManager.Instance?.Push<LuckyPrizeFrame>();
        });
    }
}
