using Brim.Base.Events;
using Platform.Skeleton;
using Platform.UI;

/// <summary>The free-skin popup of the level milestones: one skin, granted and worn after a watched advert.</summary>
public sealed class NewSkinPopup : FrameBase
{
    public Button? btnEquip;
    public Button? btnClose;
    public CanvasSkeleton? preview;
    public ItemID id;
    public string name = "";

    private Action<bool>? _answered;

    protected override void Awake()
    {
        _answered = Answered;
        btnEquip?.OnClick.AddListener(WatchAds);
        btnClose?.OnClick.AddListener(CloseFrame);
    }

    public void SetSkin(string skinName, ItemID a)
    {
        name = skinName;
        id = a;
        MetaFigures.Dress(preview, skinName);
    }

    public void WatchAds()
    {
        var ads = GameAds.Instance;
        if (ads is null) return;
        ads.ShowRewarded(_answered, GameEvent.Create("rewarded_video").Add("placement", "NewSkin"), "NewSkin");
    }

    /// <summary>Closes without granting anything, after the interstitial that closing asks for.</summary>
    public void CloseFrame()
    {
        GameAds.Instance?.ShowInterstitial("popup_free_skin", null);
        SceneObject.SetActive(false);
    }

    /// <summary>Does nothing: equipping happens through the advert.</summary>
    public void Equip() { }

    private void Answered(bool success)
    {
        if (!success || !DataManager.HasInstance) return;
        var player = DataManager.Instance!.PlayerData;
        player.AddItem(new ItemStack(id, 1));
        SceneObject.SetActive(false);
        var old = player.SkinID;
        player.SkinID = id;
        DataManager.MarkDirty();
        EventDispatcher.Dispatch(new EventKey.EventSkinChange(old, id));
    }
}
