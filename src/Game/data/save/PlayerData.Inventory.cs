using Platform.Diagnostics;

public sealed partial class PlayerData
{
    /// <summary>The inventory's stack of <paramref name="itemID"/>, appended at 0 when there is none.</summary>
    public ItemStack GetItemSaveByItemId(ItemID itemID)
    {
        foreach (var s in eventory)
            if (s.itemID == itemID) return s;
        var created = new ItemStack(itemID, 0);
        eventory.Add(created);
        DataManager.MarkDirty();
        return created;
    }

    /// <summary>Adds a signed amount; a spend larger than the stack answers false and changes nothing. Amounts stop at <see cref="int.MaxValue"/>.</summary>
    public bool AddItem(ItemStack stack)
    {
        var s = GetItemSaveByItemId(stack.itemID);
        if (stack.amount < 0)
        {
            if (s.amount < -(long)stack.amount) return false;
            if (stack.itemID == ItemID.COIN) PlayCounters.Add(PlayCounters.TotalSpent, stack.amount);
            s.amount = Amount(s.amount + (long)stack.amount);
            DataManager.MarkDirty();
            Dispatch(new EventKey.IteamChange(stack.itemID, s.amount, stack.amount));
            return true;
        }
        s.amount = Amount(s.amount + (long)stack.amount);
        DataManager.MarkDirty();
        Dispatch(new EventKey.IteamChange(stack.itemID, s.amount, stack.amount));
        if (stack.Data is SkinItemData) Dispatch(new EventKey.QuestEvent(QuestID.OWN_SKIN, 1, CharID.NONE));
        else if (stack.itemID == ItemID.COIN) PlayCounters.Add(PlayCounters.TotalEarn, stack.amount);
        else if (stack.itemID == ItemID.UNLOCKSKINS) Dispatch(new EventKey.QuestEvent(QuestID.OWN_SKIN, 5, CharID.NONE));
        return true;
    }

    /// <summary>Adds each stack in order; negative amounts are logged and still applied.</summary>
    public void AddItem(List<ItemStack> stacks)
    {
        foreach (var stack in stacks)
        {
            if (stack.amount < 0) Log.Warning($"Add {stack.itemID} negative {stack.amount}");
            AddItem(stack);
        }
    }

    /// <summary>Takes a positive amount away; false (and no change) when there is too little.</summary>
    public bool RemoveItem(ItemStack stack)
    {
        var s = GetItemSaveByItemId(stack.itemID);
        if (s.amount < stack.amount) return false;
        s.amount = Amount(s.amount - (long)stack.amount);
        DataManager.MarkDirty();
        Dispatch(new EventKey.IteamChange(stack.itemID, s.amount, stack.amount));
        return true;
    }

    /// <summary>True when the inventory holds at least the stack's amount of its item; never adds a stack.</summary>
    public bool Enought(ItemStack stack) => Find(stack.itemID) is { } s && s.amount >= stack.amount;

    /// <summary>True when the inventory holds more than 0 of the item; never adds a stack.</summary>
    public bool Enought(ItemID itemID) => Find(itemID) is { } s && s.amount > 0;

    /// <summary>
    /// An amount worked out in 64 bits, kept within 0…<see cref="int.MaxValue"/>: a gain that would pass
    /// the largest amount stops there instead of wrapping negative.
    /// </summary>
    private static int Amount(long value) => (int)Math.Clamp(value, 0L, int.MaxValue);

    private ItemStack? Find(ItemID itemID)
    {
        foreach (var s in eventory)
            if (s.itemID == itemID) return s;
        return null;
    }
}
