using System.Globalization;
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
    private ItemStack? itemStack;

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
        if (txt_Amount is not null) txt_Amount.Text = stack.amount.ToString(format, CultureInfo.InvariantCulture);
    }
}
