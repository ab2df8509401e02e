/*
 * Asks GameAds for a rewarded advert on a click and pays rewardAds only when the answer comes back
 * as a success. Without a GameAds instance the click does nothing.
 */
using Platform.UI;

/// <summary>The shop: a free coin pack for every watched rewarded advert, without limit.</summary>
public sealed class ShopFrame : FrameBase
{
    public Button? btn_AdsCoin;
    public ItemStack rewardAds = new(ItemID.COIN, 300);

    private Action<bool>? _answered;

    protected override void Awake()
    {
        _answered = Answered;
        btn_AdsCoin?.OnClick.AddListener(AddCoin);
    }

    public void AddCoin()
    {
        var ads = GameAds.Instance;
        if (ads is null) return;
        ads.ShowRewarded(_answered, GameEvent.Create("rewarded_video").Add("placement", "Shop"), "Shop");
    }

    private void Answered(bool success)
    {
        if (!success) return;
        // The reward starts from the button's place on screen, or from the frame's own when no
        // button is set.
        MetaRewards.Collect(rewardAds, MetaRewards.ScreenPoint(btn_AdsCoin?.Transform ?? Transform), "shop_panel");
    }
}
