/*
 * Covers the arithmetic of ItemStack, its saved form and its way to the item record, then the
 * number ranges behind ItemIds. The stacks are made inside each test, but the item lookup is
 * static and shared, so the test that swaps it restores it afterwards.
 */
using System.Text.Json;
using Platform.Storage;

namespace Game.Tests.Data;

public class ItemStackTests
{
    /// <summary>
    /// Results beyond int stop at its ends: 1,500,000,000 × 5 is 7.5 billion and becomes
    /// int.MaxValue, and -1,500,000,000 × 2 becomes int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(50, 3, 150)]
    [InlineData(50, 0, 0)]
    [InlineData(-4, 2, -8)]
    [InlineData(1_500_000_000, 5, int.MaxValue)]
    [InlineData(-1_500_000_000, 2, int.MinValue)]
    public void Multiplying_gives_a_new_stack_and_leaves_the_operand(int amount, int by, int expected)
    {
        var stack = new ItemStack(ItemID.COIN, amount);
        var product = stack * by;
        Assert.NotSame(stack, product);
        Assert.Equal(ItemID.COIN, product.ItemID);
        Assert.Equal(expected, product.Amount);
        Assert.Equal(amount, stack.Amount);
    }

    /// <summary>
    /// Zero is no floor: 2 - 5 gives -3, and adding int.MaxValue - 10 to that gives int.MaxValue -
    /// 13, still within range.
    /// </summary>
    [Fact]
    public void Add_is_unbounded_in_both_directions()
    {
        var stack = new ItemStack(ItemID.KEY, 2);
        stack.Add(-5);
        Assert.Equal(-3, stack.Amount);
        stack.Add(int.MaxValue - 10);
        Assert.Equal(int.MaxValue - 13, stack.Amount);
    }

    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    public void Add_stops_at_the_ends_of_the_range_instead_of_wrapping(int start, int n, int expected)
    {
        var stack = new ItemStack(ItemID.COIN, start);
        stack.Add(n);
        Assert.Equal(expected, stack.Amount);
    }

    /// <summary>
    /// Items are saved by number, so renumbering ItemID would change what existing saves mean. A
    /// negative amount is read back as it stands.
    /// </summary>
    [Fact]
    public void Is_saved_as_item_number_and_amount_only()
    {
        var json = JsonText.WriteCompact(new ItemStack(ItemID.Skin_17, 1), GameJson.Default.ItemStack);
        Assert.Equal("""{"itemID":27,"amount":1}""", json);
        var back = JsonSerializer.Deserialize("""{"itemID":27,"amount":-2}""", GameJson.Default.ItemStack)!;
        Assert.Equal(ItemID.Skin_17, back.ItemID);
        Assert.Equal(-2, back.Amount);
    }

    [Fact]
    public void Data_answers_none_without_a_record_and_the_record_with_one()
    {
        // The lookup is static, so a replacement left behind would reach other tests; the finally
        // block puts it back even when an assertion fails.
        var saved = ItemStack.ItemLookup;
        try
        {
            ItemStack.ItemLookup = null;
            Assert.Null(new ItemStack(ItemID.COIN, 1).Data);
            var coin = new ItemData { itemID = ItemID.COIN, description = "Coin" };
            ItemStack.ItemLookup = id => id == ItemID.COIN ? coin : null;
            Assert.Same(coin, new ItemStack(ItemID.COIN, 1).ItemData);
            Assert.Null(new ItemStack(ItemID.KEY, 1).Data);
        }
        finally
        {
            ItemStack.ItemLookup = saved;
        }
    }

    /// <summary>
    /// 10 and 49 are the two ends of the skin range, and 50 is the first number past it. 4 is
    /// defined but no skin, while 5 and 9 lie in the gap between.
    /// </summary>
    [Theory]
    [InlineData(27, true, true)]
    [InlineData(10, true, true)]
    [InlineData(49, true, true)]
    [InlineData(50, false, false)]
    [InlineData(4, false, true)]
    [InlineData(5, false, false)]
    [InlineData(9, false, false)]
    public void Item_numbers_name_skins_and_gaps(int number, bool skin, bool defined)
    {
        Assert.Equal(skin, ItemIds.IsSkin((ItemID)number));
        Assert.Equal(defined, ItemIds.IsDefined((ItemID)number));
    }

    /// <summary>
    /// Skin numbers are the skin's index plus ten: 27 is index 17, and index 39 gives 49, the last
    /// skin number.
    /// </summary>
    [Fact]
    public void Saved_number_27_is_skin_17()
    {
        Assert.Equal(ItemID.Skin_17, (ItemID)27);
        Assert.Equal(17, ItemIds.SkinIndex((ItemID)27));
        Assert.Equal(ItemID.Skin_39, ItemIds.Skin(39));
    }
}
