/// <summary>Small facts about item numbers that several screens need.</summary>
public static class ItemIds
{
    public const int FirstSkin = (int)ItemID.Skin_0;
    public const int LastSkin = (int)ItemID.Skin_39;

    /// <summary>True for the skin items <c>Skin_0</c> … <c>Skin_39</c>.</summary>
    public static bool IsSkin(ItemID id) => (int)id is >= FirstSkin and <= LastSkin;

    /// <summary>True when the number names an item at all (saves may hold numbers that name nothing).</summary>
    public static bool IsDefined(ItemID id) => (int)id is >= 1 and <= 4 || IsSkin(id);

    /// <summary>The skin item of skin index <paramref name="index"/> (0 … 39).</summary>
    public static ItemID Skin(int index) => (ItemID)(FirstSkin + index);

    /// <summary>The index (0 … 39) of a skin item, or −1 for any other item.</summary>
    public static int SkinIndex(ItemID id) => IsSkin(id) ? (int)id - FirstSkin : -1;
}
