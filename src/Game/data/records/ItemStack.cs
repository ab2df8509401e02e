using System.Text.Json.Serialization;

/// <summary>
/// An item and a signed amount: the unit of the inventory, of rewards and of prices. Shared by reference:
/// a stack handed on is the same stack. In files it is {"itemID": number, "amount": number}.
/// </summary>
public sealed class ItemStack
{
    public ItemID itemID;
    public int amount;

    /// <summary>
    /// Finds the record of an item; the data manager installs its lookup here when it has loaded the
    /// catalogues. Until then (and for items without a record) <see cref="Data"/> answers none.
    /// </summary>
    public static Func<ItemID, ItemData?>? ItemLookup { get; set; }

    public ItemStack() { }

    public ItemStack(ItemID itemID, int amount)
    {
        this.itemID = itemID;
        this.amount = amount;
    }

    [JsonIgnore] public ItemID ItemID => itemID;
    [JsonIgnore] public int Amount => amount;

    /// <summary>The item record of <see cref="ItemID"/>, or none when the catalogue has none.</summary>
    [JsonIgnore] public ItemData? Data => ItemLookup?.Invoke(itemID);

    /// <summary>The same as <see cref="Data"/>.</summary>
    [JsonIgnore] public ItemData? ItemData => Data;

    public void SetAmount(int value) => amount = value;

    /// <summary>Adds <paramref name="n"/>, stopping at the ends of the 32-bit range; only the inventory guards against going below zero.</summary>
    public void Add(int n) => amount = Saturate((long)amount + n);

    /// <summary>A new stack of the same item with the amount multiplied; the operand is unchanged.</summary>
    public static ItemStack operator *(ItemStack stack, int b) => new(stack.itemID, Saturate((long)stack.amount * b));

    // A reward raised by a multiplier or summed over many payouts stops at the ends of the range instead of
    // wrapping into a debt.
    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public override string ToString() => $"{itemID} x{amount}";
}
