/*
 * Checks ShuffleBag, which deals its items in random order and repeats none until the cycle is
 * complete. Since the order varies, the tests deal whole cycles through Deal and compare them
 * sorted. Others change the bag in mid-cycle by clearing or removing, and one reads it as a list.
 */
using Game.Tests.Support;
using Kiln.Engine.Utilities;

namespace Game.Tests.Framework.Utilities;

public sealed class ShuffleBagTests : GameHostFixture
{
    private static List<string> Deal(ShuffleBag<string> bag, int count)
    {
        var dealt = new List<string>();
        // Next answers null for an empty bag, so callers must fill the bag first.
        for (var i = 0; i < count; i++) dealt.Add(bag.Next()!);
        return dealt;
    }

    [Fact]
    public void Every_cycle_deals_each_item_once_and_the_next_cycle_draws_from_all()
    {
        var bag = new ShuffleBag<string>(["A", "B", "C"]);
        var cycleStarts = new HashSet<string>();

        // With even draws, the chance that some item starts none of 40 cycles is at most 3 ×
        // (2/3)^40, under one in a million.
        for (var cycle = 0; cycle < 40; cycle++)
        {
            var dealt = Deal(bag, 3);
            Assert.Equal(["A", "B", "C"], dealt.Order());
            cycleStarts.Add(dealt[0]);
        }

        // The last deal of a cycle does not keep its item out of the next cycle's first draw.
        Assert.Equal(3, cycleStarts.Count);
    }

    public static TheoryData<string> Fillings => new() { "array", "sequence", "empty then add", "capacity then add" };

    [Theory, MemberData(nameof(Fillings))]
    public void However_the_bag_was_filled_its_first_cycle_covers_every_item(string filling)
    {
        string[] items = ["w", "x", "y", "z"];
        // Where(_ => true) drops nothing but turns the array into a lazy sequence. The capacity of
        // 2 is below the four items, so that bag has to grow.
        var bag = filling switch
        {
            "array" => new ShuffleBag<string>(items),
            "sequence" => new ShuffleBag<string>(items.Where(_ => true)),
            "empty then add" => new ShuffleBag<string>(),
            _ => new ShuffleBag<string>(2),
        };
        if (bag.Count == 0) foreach (var i in items) bag.Add(i);

        // Whole cycles, and more than one: a cycle that began short of the last item would break the second.
        for (var cycle = 0; cycle < 3; cycle++) Assert.Equal(items, Deal(bag, 4).Order());
    }

    [Fact]
    public void Empty_bag_deals_none_until_an_item_is_added()
    {
        var bag = new ShuffleBag<string>();

        Assert.Null(bag.Next());
        Assert.Null(bag.Next());

        bag.Add("X");
        Assert.Equal("X", bag.Next());
        Assert.Equal("X", bag.Next());
    }

    [Fact]
    public void Clear_in_the_middle_of_a_cycle_leaves_a_bag_that_deals_none_and_then_refills()
    {
        var bag = new ShuffleBag<string>(["A", "B", "C", "D"]);
        // Leaves the bag part-way through a cycle, so Clear must also reset the dealing position.
        bag.Next();
        bag.Clear();

        Assert.Null(bag.Next());
        bag.Add("E");
        Assert.Equal("E", bag.Next());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Removing_an_item_starts_a_new_cycle_over_the_rest(bool byIndex)
    {
        var bag = new ShuffleBag<string>(["A", "B", "C", "D"]);
        // The item dealt here may or may not be B; the cycles after the removal must be whole in
        // both cases.
        bag.Next();
        if (byIndex) bag.RemoveAt(bag.IndexOf("B"));
        else Assert.True(bag.Remove("B"));

        Assert.DoesNotContain("B", bag);
        for (var cycle = 0; cycle < 3; cycle++) Assert.Equal(["A", "C", "D"], Deal(bag, 3).Order());
    }

    [Fact]
    public void List_view_follows_the_current_dealing_order()
    {
        var bag = new ShuffleBag<int>([1, 2, 3, 4, 5]);
        bag.Next();
        bag.Next();

        // Seven slots hold the five items from index 2 on; the first two are skipped in the
        // comparison.
        var copied = new int[7];
        bag.CopyTo(copied, 2);
        var enumerated = new List<int>();
        foreach (var i in bag) enumerated.Add(i);

        Assert.Equal(enumerated, copied.Skip(2));
        Assert.Equal(enumerated, Enumerable.Range(0, bag.Count).Select(i => bag[i]));
        // Sorting shows that dealing reorders the items without losing or repeating one.
        Assert.Equal([1, 2, 3, 4, 5], enumerated.Order());
        Assert.False(bag.IsReadOnly);
    }
}
