using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// Builds the overlay that stays across scene changes: the coin and key counters with their shop
/// buttons, the dimming layer and the collection controller with its flying-icon template. The layout
/// numbers here are the overlay's authored values.
/// </summary>
public static class CollectionOverlay
{
    public const int SORTING_ORDER = 80;
    public const string ICON_TEMPLATE = "Collection/RewardIcon";
    public const string COIN_COUNTER_PICTURE = "ui/counter_coin";
    public const string KEY_COUNTER_PICTURE = "ui/counter_key";
    public const string SHOP_PICTURE = "ui/button_round";

    public static readonly Vector2 CounterSize = new(340f, 120f);
    public static readonly Vector2 CoinHome = new(-330f, -110f);
    public static readonly Vector2 KeyHome = new(330f, -110f);
    public static readonly Vector2 CoinGame = new(-330f, -250f);
    public static readonly Vector2 KeyGame = new(330f, -250f);

    /// <summary>A new, detached overlay; whoever adds it to a scene should keep it across scene changes.</summary>
    public static SceneObject Build()
    {
        var root = Ui.Create("CollectionOverlay");
        root.AddComponent(new CanvasScaler { MatchWidthOrHeight = 0.5f });
        root.AddComponent(new Canvas { SortingLayer = SortingLayers.UI, SortingOrder = SORTING_ORDER });

        var dim = Ui.Create("Dim", root.Transform);
        Ui.Rect(dim).Stretch();
        dim.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.6f) });

        var coins = Counter(root, ItemID.COIN, CoinHome);
        var keys = Counter(root, ItemID.KEY, KeyHome);

        var holder = Ui.Create("Collection", root.Transform);
        Ui.Rect(holder).Stretch();
        holder.AddComponent(new CollectionController
        {
            collecItemPref = new Template(ICON_TEMPLATE, BuildIcon),
            packItem = coins.Transform,
            packItemKey = keys.Transform,
            fRandom = 40f,
            backGround = dim,
            coinAmount = Ui.Rect(coins),
            keyAmount = Ui.Rect(keys),
            posHome = CoinHome,
            posHomeKey = KeyHome,
            posGame = CoinGame,
            posGameKey = KeyGame,
        });
        return root;
    }

    private static SceneObject Counter(SceneObject root, ItemID itemID, Vector2 at)
    {
        var top = new Vector2(0.5f, 1f);
        var obj = Ui.Create(itemID + "Counter", root.Transform, top, top, new Vector2(0.5f), CounterSize, at);
        var frame = obj.AddComponent(new Image { Type = ImageType.Sliced });
        // The counter's picture carries the item's icon at its left end; without it the item icon stands alone.
        var icon = Ui.Create("Icon", obj.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(84f, 84f), new Vector2(62f, 0f))
            .AddComponent(new Image { RaycastTarget = false });
        obj.AddComponent(new OverlayPicture
        {
            image = frame,
            pictureName = itemID == ItemID.KEY ? KEY_COUNTER_PICTURE : COIN_COUNTER_PICTURE,
            fallbackIcon = icon,
            itemID = itemID,
        });

        var amount = Ui.Create("Amount", obj.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-210f, 0f), new Vector2(5f, 0f));
        var label = amount.AddComponent(new Label { RichText = true, Bold = true, FontSize = 46f, Wrap = false });

        var shop = Ui.Create("Shop", obj.Transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(76f, 78f), new Vector2(-44f, 0f));
        var face = shop.AddComponent(new Image());
        // Without its picture the button keeps an invisible hit area under its "+".
        shop.AddComponent(new OverlayPicture { image = face, pictureName = SHOP_PICTURE, keepHitArea = true });
        var plus = Ui.Create("Plus", shop.Transform);
        Ui.Rect(plus).Stretch();
        plus.AddComponent(new Label { Text = "+", Bold = true, FontSize = 60f });
        var button = shop.AddComponent(new Button());

        obj.AddComponent(new ItemListener { itemID = itemID, txt_Amount = label, btn_Shop = button });
        obj.AddComponent(new CollectionPack { soundType = GameSounds.Get(GameSounds.RewardIconLand) });
        return obj;
    }

    private static SceneObject BuildIcon()
    {
        var obj = Ui.Create("RewardIcon", null);
        Ui.Rect(obj).SizeDelta = new Vector2(96f, 96f);
        var img = obj.AddComponent(new Image { RaycastTarget = false });
        obj.AddComponent(new CollectionItem { img = img, timeTarget = 0.6f, audioClip = GameSounds.Get(GameSounds.RewardIconPop) });
        return obj;
    }

    // Pictures are looked up when the overlay starts, once the item records and the art are in place.
    private sealed class OverlayPicture : Component
    {
        public Image? image;
        public string? pictureName;
        public Image? fallbackIcon;
        public ItemID itemID;
        public bool keepHitArea;

        protected override void Start()
        {
            if (image is null) return;
            var picture = GamePictures.Find(pictureName);
            image.Sprite = picture;
            if (picture is null && keepHitArea) image.Color = new Color(1f, 1f, 1f, 0f);
            else image.Enabled = picture is not null;
            if (fallbackIcon is null) return;
            var icon = picture is null ? GamePictures.ItemIcon(itemID) : null;
            fallbackIcon.Sprite = icon;
            fallbackIcon.Enabled = icon is not null;
        }
    }
}
