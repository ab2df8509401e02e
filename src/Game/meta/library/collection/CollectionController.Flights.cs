using System.Numerics;
using Platform.Graphics;

public sealed partial class CollectionController
{
    private const int MAX_ICONS = 5;
    private const float ICON_INTERVAL = 0.05f;

    /// <summary>Up to five icons of the stack's item fly from a screen point to the coin counter; <paramref name="callback"/> runs after the last lands.</summary>
    public void StartCollection(ItemStack stack, Vector2 startPostion, Action? callback)
    {
        var n = Math.Min(stack.amount, MAX_ICONS);
        // A reward of nothing flies nothing, but whoever waits on it must still go on.
        if (n < 1 || packItem is null) { callback?.Invoke(); return; }
        var picture = GamePictures.ItemIcon(stack.itemID);
        for (var i = 0; i < n; i++)
            FlyToCounter(picture, RandomStart(startPostion), packItem, ICON_INTERVAL * i, i == n - 1 ? callback : null);
    }

    /// <summary>One icon per stack, in list order, to the coin counter; a list of one stack flies as that stack does.</summary>
    public void StartCollection(List<ItemStack> lstItemStack, Vector2 startPostion, Action? callback)
    {
        if (lstItemStack.Count == 1) { StartCollection(lstItemStack[0], startPostion, callback); return; }
        if (lstItemStack.Count == 0 || packItem is null) { callback?.Invoke(); return; }
        for (var i = 0; i < lstItemStack.Count; i++)
        {
            var last = i == lstItemStack.Count - 1;
            FlyToCounter(GamePictures.ItemIcon(lstItemStack[i].itemID), RandomStart(startPostion), packItem, ICON_INTERVAL * i, last ? callback : null);
        }
    }

    /// <summary>One icon of <paramref name="sprite"/> flies between two screen points.</summary>
    public void StartCollection(Sprite? sprite, Vector2 startPostion, Vector2 endPosition, Action? callback)
    {
        var item = GetQueue();
        if (item is null) { callback?.Invoke(); return; }
        item.Show(sprite);
        item.Move(Vector2.Zero, RandomStart(startPostion), ToOverlay(endPosition), callback);
    }

    /// <summary>Icons fly from the middle of the screen to the key counter (keys) or the coin counter (anything else) over the dimming overlay.</summary>
    public void GetItem(ItemStack stack, Action? callback)
    {
        backGround?.SetActive(true);
        var target = stack.itemID == ItemID.KEY ? packItemKey : packItem;
        var n = Math.Min(stack.amount, MAX_ICONS);
        var end = () =>
        {
            backGround?.SetActive(false);
            callback?.Invoke();
        };
        if (n < 1 || target is null) { end(); return; }
        var display = Display.For(Engine);
        var middle = new Vector2(display.Width * 0.5f, display.Height * 0.5f);
        var picture = GamePictures.ItemIcon(stack.itemID);
        for (var i = 0; i < n; i++)
            FlyToCounter(picture, RandomStart(middle), target, ICON_INTERVAL * i, i == n - 1 ? end : null);
    }

    private void FlyToCounter(Sprite? picture, Vector2 start, Platform.Scenes.Transform target, float delay, Action? callback)
    {
        var item = GetQueue();
        if (item is null) { callback?.Invoke(); return; }
        item.Show(picture);
        item.Move(Vector2.Zero, start, target, delay, callback);
    }
}
