using Brim.Base.Events;
using Platform.Scenes;
using Platform.Skeleton;
using Platform.UI;

/// <summary>
/// One skin card: the skin on a small figure, and for a skin not yet owned the one way to get it that
/// its record names (coins, an advert, the spin wheel or a level), plus a one-level try for an advert.
/// </summary>
public sealed class SkinView : Component
{
    private const int PANEL_COINS = 0;
    private const int PANEL_ADS = 1;
    private const int PANEL_SPIN = 2;
    private const int PANEL_LEVEL = 3;
    private static readonly int[][] PanelOnly = { new[] { PANEL_COINS }, new[] { PANEL_ADS }, new[] { PANEL_SPIN }, new[] { PANEL_LEVEL } };
    public const string CANT_BUY = "Cant buy skin !!";

    public CanvasSkeleton? rig;
    public SceneObject? objUsed;
    /// <summary>The tag of a skin the player owns but does not wear.</summary>
    public SceneObject? objOwned;
    public DisplayObjects? objDisplay;
    public SceneObject? disEable;
    public ItemStackView? priceView;
    public Button? btn_Char;
    public Button? btn_Buy;
    public Button? btn_ADS;
    public Button? btn_Spin;
    public Button? btn_Level;
    public Button? btn_TrySkin;
    public SceneObject? disable;
    public Label? levelDescription;
    public SkinItemData? model;
    public Action<SkinView>? OnSelect;

    private readonly Action<EventKey.EventSkinChange> _onSkinChange;
    private readonly Action<EventKey.IteamChange> _onItemChange;
    private Action<bool>? _adsAnswered;
    private Action<bool>? _tryAnswered;

    public SkinView()
    {
        _onSkinChange = e => { if (model is not null && (e.IDBefor == model.itemID || e.IDAfter == model.itemID)) Show(model); };
        _onItemChange = e => { if (e.itemID == ItemID.UNLOCKSKINS) Show(model); };
    }

    public SkinItemData? Model => model;

    protected override void Awake()
    {
        _adsAnswered = AdsAnswered;
        _tryAnswered = TryAnswered;
        btn_Char?.OnClick.AddListener(OnChar);
        btn_Buy?.OnClick.AddListener(OnBuy);
        btn_ADS?.OnClick.AddListener(OnAds);
        btn_Spin?.OnClick.AddListener(OnSpin);
        btn_Level?.OnClick.AddListener(OnLevel);
        btn_TrySkin?.OnClick.AddListener(OnTrySkin);
    }

    protected override void OnEnable()
    {
        EventDispatcher.AddListener(_onSkinChange);
        EventDispatcher.AddListener(_onItemChange);
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(_onSkinChange);
        EventDispatcher.RemoveListener(_onItemChange);
    }

    public void SetOnSelect(Action<SkinView> onSelect) => OnSelect = onSelect;

    public void Show(ItemData? itemData)
    {
        if (itemData is not SkinItemData skin || !DataManager.HasInstance)
        {
            model = null;
            rig?.SceneObject.SetActive(false);
            objUsed?.SetActive(false);
            objOwned?.SetActive(false);
            objDisplay?.ActiveAll(false);
            btn_TrySkin?.SceneObject.SetActive(false);
            return;
        }
        rig?.SceneObject.SetActive(true);
        model = skin;
        MetaFigures.Dress(rig, skin.rigSkin);
        var player = DataManager.Instance!.PlayerData;
        if (skin.itemID == player.SkinID)
        {
            objUsed?.SetActive(true);
            objOwned?.SetActive(false);
            objDisplay?.ActiveAll(false);
            btn_TrySkin?.SceneObject.SetActive(false);
            return;
        }
        objUsed?.SetActive(false);
        var owned = player.GetItemSaveByItemId(skin.itemID).amount > 0;
        objOwned?.SetActive(owned || player.UnLockSkin);
        if (owned || player.UnLockSkin)
        {
            objDisplay?.ActiveAll(false);
            btn_TrySkin?.SceneObject.SetActive(false);
            // Every showing of an owned card adds one more of the skin, which also counts for the owned-skin achievement.
            player.AddItem(new ItemStack(skin.itemID, 1));
            return;
        }
        var price = skin.price;
        switch (price.Type)
        {
            case Price.PriceType.ITEMSTACK:
                objDisplay?.Active(PanelOnly[PANEL_COINS]);
                priceView?.Show(price.ItemStackDetail);
                disEable?.SetActive(!player.Enought(price.ItemStackDetail));
                break;
            case Price.PriceType.ADS: objDisplay?.Active(PanelOnly[PANEL_ADS]); break;
            case Price.PriceType.SPIN: objDisplay?.Active(PanelOnly[PANEL_SPIN]); break;
            case Price.PriceType.LEVEL:
                objDisplay?.Active(PanelOnly[PANEL_LEVEL]);
                disable?.SetActive(player.Level < price.LevelDetail);
                if (levelDescription is not null) levelDescription.Text = $"Level :{price.LevelDetail}";
                break;
        }
        btn_TrySkin?.SceneObject.SetActive(true);
    }

    public void Select() => OnSelect?.Invoke(this);

    public void OnChar() => Select();

    public void OnBuy()
    {
        if (model is null || !DataManager.HasInstance) return;
        var price = model.price.ItemStackDetail;
        if (!DataManager.Instance!.PlayerData.RemoveItem(price)) { TextNotify.Show(CANT_BUY); return; }
        GameAnalytics.LogEvent(GameEvent.Create("coin_spent").Add("value", price.amount).Add("position", "skin_panel").Add("item", RecordName(model)));
        var skin = model;
        var one = new ItemStack(skin.itemID, 1);
        Action landed = () => Grant(skin);
        if (CollectionController.HasInstance)
            CollectionController.Instance!.StartCollection(one, MetaRewards.ScreenPoint(btn_Buy?.Transform ?? Transform), landed);
        else landed();
    }

    public void OnAds() => Rewarded("SkinView", _adsAnswered!);

    public void OnSpin()
    {
        var screen = FrameManager.Instance?.GetFrame<SkinFrame>();
        if (screen is null) { FrameManager.Instance?.Push<SpinFrame>(); return; }
        screen.Hide(() => FrameManager.Instance?.Push<SpinFrame>(), false);
    }

    public void OnLevel()
    {
        if (model is null || !DataManager.HasInstance) return;
        if (DataManager.Instance!.PlayerData.Level >= model.price.LevelDetail) Grant(model);
        else TextNotify.Show($"Unlocked at level {model.price.LevelDetail}");
    }

    public void OnTrySkin() => Rewarded("OnTrySkin", _tryAnswered!);

    // A skin record is named after its item ("Skin_12"), as its content file is: a name that stays when the
    // display name is reworded, so reports of different versions still count the same skin.
    private static string RecordName(SkinItemData skin) => skin.itemID.ToString();

    private void Grant(SkinItemData skin)
    {
        DataManager.Instance?.PlayerData.AddItem(new ItemStack(skin.itemID, 1));
        Show(skin);
        Select();
    }

    private void AdsAnswered(bool success)
    {
        if (success && model is not null) Grant(model);
    }

    private void TryAnswered(bool success)
    {
        if (!success || model is null) return;
        // The one try value the next hero reads, whether or not the game manager is in the run.
        GameServices.Of(Engine).Level.IDSkinTry = model.itemID;
        // The try run plays the player's next level, as the start button would.
        if (DataManager.HasInstance) GamePlayManager.levelPending = DataManager.Instance!.PlayerData.Level;
        SceneLoader.Instance?.LoadSceneAsyn(GameScene.ByIndex.Game, null, null);
    }

    private static void Rewarded(string placement, Action<bool> answer)
    {
        var ads = GameAds.Instance;
        if (ads is null) { answer(false); return; }
        ads.ShowRewarded(answer, GameEvent.Create("rewarded_video").Add("placement", placement), placement);
    }
}
