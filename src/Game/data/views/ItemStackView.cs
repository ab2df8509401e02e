using System.Globalization;
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// The icon and amount of a reward or price. A skin the player already owns is still shown as the
/// skin, but the view's <see cref="Model"/> becomes coins (the economy's owned-skin coins, 1000), so
/// whoever pays it out pays coins instead of a second copy.
/// </summary>
public sealed class ItemStackView : Component
{
    public Image? icon;
    public Label? txt_Amount;
    public string format = "#,##0";
    /// <summary>How much bigger a skin's picture is drawn than an item's: a skin has no amount beside it.</summary>
    public float skinIconScale = 1.7f;
    private ItemStack? itemStack;
    private Vector2? _iconHome;

    public ItemStack? Model => itemStack;

    public void Show(ItemStack stack)
    {
        itemStack = stack;
        if (stack.Data is SkinItemData && DataManager.Instance?.PlayerData.GetItemSaveByItemId(stack.itemID).amount > 0)
            itemStack = new ItemStack(ItemID.COIN, EconomyData.Shipped.OwnedSkinCoins);
        if (icon is not null)
        {
            var picture = GamePictures.ItemIcon(stack.itemID);
            icon.Sprite = picture;
            // No picture means no icon at all, never a coloured box in its place.
            icon.Enabled = picture is not null;
        }
        // A skin is one of a kind: it shows as the skin, large and centred, never as an amount of one.
        var skin = stack.Data is SkinItemData;
        PlaceIcon(skin);
        if (txt_Amount is not null) txt_Amount.Text = skin ? "" : stack.amount.ToString(format, CultureInfo.InvariantCulture);
    }

    private void PlaceIcon(bool skin)
    {
        if (icon is null) return;
        var rect = icon.Rect;
        _iconHome ??= rect.AnchoredPosition;
        rect.AnchoredPosition = skin ? Vector2.Zero : _iconHome.Value;
        rect.LocalScale = new Vector2(skin ? skinIconScale : 1f);
    }
}
