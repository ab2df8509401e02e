/// <summary>How a skin is obtained: paid with a stack, by an advert, on the spin wheel, or at a level.</summary>
public sealed class Price
{
    public enum PriceType
    {
        NONE = 0,
        ITEMSTACK = 1,
        ADS = 2,
        SPIN = 3,
        LEVEL = 4,
    }

    public PriceType Type;
    public ItemStack ItemStackDetail = new(ItemID.COIN, 0);
    public int LevelDetail;
}
