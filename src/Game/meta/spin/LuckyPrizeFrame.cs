using Platform.Core;
using Platform.UI;

/// <summary>
/// The lucky-prize room: nine boxes over nine shuffled prizes. Three keys pay for a turn of three picks,
/// and an advert buys a fourth. The picks pay in a fixed order whatever box is chosen: the three coin
/// prizes drawn first, then a skin.
/// </summary>
public sealed class LuckyPrizeFrame : FrameBase
{
    // Every show sets what it shows from the save and the level; nothing of the scene is held.
    public override bool KeptAcrossScenes => true;

    public const int AMOUNT_GET_REWARD = 3;
    private const int SKIN_PRIZES = 6;
    private const int FOURTH_PICK_SKIN = 5;

    public Button? btn_GetReward;
    public Button? btn_GetAdsReward;
    public Button? btn_Emerald;
    public List<LuckyPrizeView> lstView = new();
    public List<ItemStack> lstCoin = new();
    public List<ItemStack> lstSkill = new();
    public List<ItemStack> lstAllReward = new();
    public int turnOpen;

    private Action? _moveBack;
    private Action<bool>? _fourthPickAnswered;
    private Action<bool>? _keyAnswered;
    private Action? _keyLanded;

    protected override void Awake()
    {
        _moveBack = MoveAllBack;
        _fourthPickAnswered = FourthPickAnswered;
        _keyAnswered = KeyAnswered;
        _keyLanded = KeyLanded;
        btn_GetReward?.OnClick.AddListener(BtnGetReward);
        btn_GetAdsReward?.OnClick.AddListener(BtnGetRewardByAds);
        btn_Emerald?.OnClick.AddListener(BtnGetEmerald);
    }

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        turnOpen = 0;
        GenderButton();
        CreateReward();
        lstAllReward.Clear();
        lstAllReward.AddRange(lstCoin);
        lstAllReward.AddRange(lstSkill);
        Shuffle(lstAllReward);
        for (var i = 0; i < lstView.Count && i < lstAllReward.Count; i++)
        {
            var box = lstView[i];
            box.lpFrame = this;
            box.Show(lstAllReward[i]);
            box.SetOpen(true);
            box.SetDisable(false);
            box.Move(true);
        }
    }

    /// <summary>Draws this visit's prizes: three coin prizes, then up to six skins the player lacks, coins standing in for missing skins.</summary>
    public void CreateReward()
    {
        var random = Engine.Random;
        lstCoin.Clear();
        for (var i = 0; i < AMOUNT_GET_REWARD; i++) lstCoin.Add(RandomCoins(random));
        var candidates = new List<ItemData>();
        if (DataManager.HasInstance)
        {
            var dm = DataManager.Instance!;
            foreach (var skin in dm.LstItemSkin)
                if (skin.itemID != ItemID.Skin_3 && dm.PlayerData.GetItemSaveByItemId(skin.itemID).amount <= 0) candidates.Add(skin);
        }
        lstSkill.Clear();
        for (var i = 0; i < SKIN_PRIZES; i++)
        {
            if (candidates.Count > 1)
            {
                var k = random.Range(0, candidates.Count);
                lstSkill.Add(new ItemStack(candidates[k].itemID, 1));
                candidates.RemoveAt(k);
            }
            else lstCoin.Add(RandomCoins(random));
        }
    }

    public void Shuffle(List<ItemStack> list)
    {
        var random = Engine.Random;
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>Offers the pay button (or the advert key button) before a turn, the advert button after the third pick, nothing otherwise.</summary>
    public void GenderButton()
    {
        btn_GetReward?.SceneObject.SetActive(false);
        btn_GetAdsReward?.SceneObject.SetActive(false);
        btn_Emerald?.SceneObject.SetActive(false);
        if (turnOpen == AMOUNT_GET_REWARD) btn_GetAdsReward?.SceneObject.SetActive(true);
        if (turnOpen != 0) return;
        var keys = DataManager.HasInstance ? DataManager.Instance!.PlayerData.GetItemSaveByItemId(ItemID.KEY).amount : 0;
        if (keys >= AMOUNT_GET_REWARD) btn_GetReward?.SceneObject.SetActive(true);
        else btn_Emerald?.SceneObject.SetActive(true);
    }

    /// <summary>Pays three keys, covers the boxes and shuffles them on screen.</summary>
    public void BtnGetReward()
    {
        if (!DataManager.HasInstance || !DataManager.Instance!.PlayerData.RemoveItem(new ItemStack(ItemID.KEY, AMOUNT_GET_REWARD))) return;
        for (var i = 0; i < lstView.Count; i++)
        {
            lstView[i].SetOpen(false);
            lstView[i].Move(false, i == lstView.Count - 1 ? _moveBack : null);
        }
        GenderButton();
    }

    public void BtnGetRewardByAds() => ShowRewarded(_fourthPickAnswered!);

    public void BtnGetEmerald() => ShowRewarded(_keyAnswered!);

    /// <summary>Opens a picked box and pays the prize of this pick.</summary>
    public void HalderReward(LuckyPrizeView view)
    {
        turnOpen++;
        var prize = PrizeOfPick(turnOpen);
        if (prize is null) return;
        view.Show(prize);
        view.SetOpen(true, () =>
        {
            var model = view.Model ?? prize;
            MetaRewards.CollectFromMiddle(model, model.amount, "lucky_prize");
        });
        if (turnOpen >= AMOUNT_GET_REWARD)
            for (var i = 0; i < lstView.Count; i++) lstView[i].SetDisable(true);
        GenderButton();
    }

    /// <summary>Adds one key (a debug action).</summary>
    public void AddKey()
    {
        if (DataManager.HasInstance) DataManager.Instance!.PlayerData.AddItem(new ItemStack(ItemID.KEY, 1));
        GenderButton();
    }

    // Picks 1 to 3 pay the first coin prizes; the fourth pays the sixth skin, or, in a visit that drew
    // fewer skins, its last coin prize, so an advert watched for a fourth pick always pays something.
    private ItemStack? PrizeOfPick(int pick)
    {
        if (pick <= AMOUNT_GET_REWARD) return pick - 1 < lstCoin.Count ? lstCoin[pick - 1] : null;
        if (pick != AMOUNT_GET_REWARD + 1) return null;
        if (FOURTH_PICK_SKIN < lstSkill.Count) return lstSkill[FOURTH_PICK_SKIN];
        return lstCoin.Count > 0 ? lstCoin[^1] : null;
    }

    private static ItemStack RandomCoins(GameRandom random)
    {
        var economy = EconomyData.Shipped;
        return new(ItemID.COIN, random.Range(economy.LuckyCoinMin, economy.LuckyCoinMax + 1));
    }

    private void ShowRewarded(Action<bool> answer)
    {
        var ads = GameAds.Instance;
        if (ads is null) { answer(false); return; }
        ads.ShowRewarded(answer, GameEvent.Create("rewarded_video").Add("placement", "LuckyPrize"), "LuckyPrize");
    }

    private void MoveAllBack()
    {
        for (var i = 0; i < lstView.Count; i++) lstView[i].Move(true);
    }

    private void FourthPickAnswered(bool success)
    {
        if (success)
            for (var i = 0; i < lstView.Count; i++) lstView[i].SetDisable(false);
        btn_GetAdsReward?.SceneObject.SetActive(false);
    }

    private void KeyAnswered(bool success)
    {
        if (!success) return;
        var key = new ItemStack(ItemID.KEY, 1);
        if (CollectionController.HasInstance) CollectionController.Instance!.GetItem(key, _keyLanded);
        else KeyLanded();
    }

    private void KeyLanded()
    {
        if (DataManager.HasInstance) DataManager.Instance!.PlayerData.AddItem(new ItemStack(ItemID.KEY, 1));
        GenderButton();
    }
}
