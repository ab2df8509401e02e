using System.Numerics;
using Platform.Audio;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>One house card: its picture, a bar and five stars for its level, and the button that buys the next level.</summary>
public sealed class CastleHouseView : Component
{
    public const int MAX_LEVEL = 5;
    private const float STEP_SECONDS = 0.2f;

    public Image? avatar;
    public RectTransform? perBar;
    public List<SceneObject> lstStars = new();
    public ItemStackView? priceV;
    public Button? btn_Buy;
    public AudioClip? audioUp;
    public int Index;
    public CastleHouseData? castleHouseData;
    public int level;
    public ItemStack price = new(ItemID.COIN, 1);
    public CastleHousePage? page;
    public Tween? tween;

    protected override void Awake() => btn_Buy?.OnClick.AddListener(OnBuy);

    private bool _upgradePending;

    // The coins go at the press and the level is recorded when the animation ends; a card hidden in
    // between records the paid level at once, so a quick close never loses an upgrade.
    protected override void OnDisable()
    {
        Extentions.CheckKillTween(tween, false);
        if (!_upgradePending) return;
        _upgradePending = false;
        page?.frame?.UpdateHouse(Index);
    }

    public void Show(CastleHouseData? castleHouseData, int level, ItemStack? price)
    {
        this.castleHouseData = castleHouseData;
        this.level = level;
        this.price = price ?? new ItemStack(ItemID.COIN, 1);
        Show();
    }

    public void Show()
    {
        // An unbuilt house shows what its first level will look like.
        var picture = GamePictures.Find(castleHouseData?.GetSpriteByLevel(level == 0 ? 1 : level));
        if (avatar is not null) avatar.Enabled = Extentions.CheckSetImage(avatar, picture);
        SetBar(WithBar(level));
        for (var i = 0; i < lstStars.Count; i++) lstStars[i].SetActive(i < level);
        var next = NextPrice;
        priceV?.Show(next);
        var more = level < MAX_LEVEL;
        btn_Buy?.SceneObject.SetActive(more);
        priceV?.SceneObject.SetActive(more);
    }

    /// <summary>The price of the next level: the world's base price times the level it leads to.</summary>
    public ItemStack NextPrice => new(price.itemID, price.amount * (level + 1));

    public static float WithBar(int level) => level switch
    {
        2 => 0.25f,
        3 => 0.5f,
        4 => 0.75f,
        5 => 1f,
        _ => 0f,
    };

    public void OnBuy()
    {
        if (level >= MAX_LEVEL || !DataManager.HasInstance) return;
        var cost = priceV?.Model ?? NextPrice;
        if (!DataManager.Instance!.PlayerData.RemoveItem(cost))
        {
            var name = DataManager.Instance.GetItemDataByID(cost.itemID)?.description ?? "";
            TextNotify.Show("Not Enought " + name);
            return;
        }
        level++;
        _upgradePending = true;
        UpHouse();
    }

    /// <summary>Fills the bar, pops the new star, then hands the upgrade to the page.</summary>
    public void UpHouse()
    {
        Extentions.CheckKillTween(tween, false);
        var target = WithBar(level);
        tween = Engine.Tweens.To(() => perBar?.LocalScale.X ?? 0f, SetBar, target, STEP_SECONDS).SetEase(Ease.Linear)
            .SetLink(this, LinkBehaviour.KillOnDisable).OnComplete(PopStar);
    }

    private void PopStar()
    {
        var star = level - 1 >= 0 && level - 1 < lstStars.Count ? lstStars[level - 1] : null;
        if (star is null) { Finish(); return; }
        star.Transform.LocalScale = Vector2.Zero;
        star.SetActive(true);
        tween = star.Transform.ScaleTo(1f, STEP_SECONDS).SetEase(Ease.OutBack).SetLink(this, LinkBehaviour.KillOnDisable).OnComplete(Finish);
    }

    private void Finish()
    {
        _upgradePending = false;
        if (SoundManager.HasInstance) SoundManager.Instance!.PlaySound(audioUp, 1f);
        page?.UpdateHouse(this);
    }

    private void SetBar(float width)
    {
        if (perBar is not null) perBar.LocalScale = new Vector2(width, perBar.LocalScale.Y);
    }
}
