/*
 * Checks how PlayerData changes item stacks and levels, and which events and play counters follow.
 * The constructor listens for item changes and quest events and collects them in two lists, which
 * the tests compare with what they expect. Dispose takes the listeners off again, because the
 * dispatcher and the item lookup are static and outlive a test. Play counters are read from and
 * written to the engine settings.
 */
using Brim.Base.Events;

public sealed class InventoryTests : SaveTestHost
{
    private readonly List<EventKey.IteamChange> _changes = new();
    private readonly List<EventKey.QuestEvent> _quests = new();

    public InventoryTests()
    {
        EventDispatcher.AddListener<EventKey.IteamChange>(OnChange);
        EventDispatcher.AddListener<EventKey.QuestEvent>(OnQuest);
    }

    private void OnChange(EventKey.IteamChange e) => _changes.Add(e);
    private void OnQuest(EventKey.QuestEvent e) => _quests.Add(e);

    public override void Dispose()
    {
        // Without this the static dispatcher would keep calling into finished tests.
        EventDispatcher.RemoveListener<EventKey.IteamChange>(OnChange);
        EventDispatcher.RemoveListener<EventKey.QuestEvent>(OnQuest);
        // The lookup is static too, so one set by a test would otherwise stay in force for the
        // next.
        ItemStack.ItemLookup = null;
        base.Dispose();
    }

    private static PlayerData WithCoins(int coins)
    {
        var d = new PlayerData();
        // Overwrites the 500 coins of a new record without AddItem, so this setup touches neither
        // the counters under test nor the spend check.
        d.GetItemSaveByItemId(ItemID.COIN).SetAmount(coins);
        return d;
    }

    /// <summary>
    /// With 150 coins, a change of -100 leaves 50 and puts -100 in TotalSpent, which therefore runs
    /// downwards. Spending down to exactly 0 is allowed. With 50 coins the spend is refused, and
    /// balance, counter and events all stay as they were.
    /// </summary>
    [Theory]
    [InlineData(50, -100, false, 50, 0)]
    [InlineData(150, -100, true, 50, -100)]
    [InlineData(100, -100, true, 0, -100)]
    public void Spending_coins_checks_the_balance_and_lowers_total_spent(int coins, int change, bool ok, int after, int spent)
    {
        var d = WithCoins(coins);
        Assert.Equal(ok, d.AddItem(new ItemStack(ItemID.COIN, change)));
        Assert.Equal(after, d.GetItemSaveByItemId(ItemID.COIN).amount);
        Assert.Equal(spent, Engine.Settings.GetInt(PlayCounters.TotalSpent, 0));
        if (ok) Assert.Equal(new EventKey.IteamChange(ItemID.COIN, after, change), Assert.Single(_changes));
        else Assert.Empty(_changes);
    }

    [Fact]
    public void Gains_raise_the_change_and_the_counters_or_quests_of_their_item()
    {
        var skin = new SkinItemData { itemID = ItemID.Skin_5 };
        // Only Skin_5 resolves to a skin record; other ids get null.
        ItemStack.ItemLookup = id => id == ItemID.Skin_5 ? skin : null;
        var d = new PlayerData();

        d.AddItem(new ItemStack(ItemID.COIN, 0));
        d.AddItem(new ItemStack(ItemID.COIN, 40));
        d.AddItem(new ItemStack(ItemID.Skin_5, 1));
        d.AddItem(new ItemStack(ItemID.UNLOCKSKINS, 1));

        // Adding 0 still raises a change, so the coins are reported as 500 and then 540. The two
        // 1s are the new skin and the unlock item.
        Assert.Equal(new[] { 500, 540, 1, 1 }, _changes.Select(c => c.curAmount));
        Assert.Equal(40, Engine.Settings.GetInt(PlayCounters.TotalEarn, 0));
        // A single skin counts 1 towards OWN_SKIN and UNLOCKSKINS counts 5. Coins raise no quest
        // event.
        Assert.Equal(new[] { new EventKey.QuestEvent(QuestID.OWN_SKIN, 1, CharID.NONE), new EventKey.QuestEvent(QuestID.OWN_SKIN, 5, CharID.NONE) }, _quests);
    }

    /// <summary>
    /// Sums that do not fit an int: 2,147,483,600 + 300 passes int.MaxValue and must stop there.
    /// Negating int.MinValue overflows as well, so removing that amount from 5 has to end at
    /// int.MaxValue and not wrap to a negative balance.
    /// </summary>
    public static TheoryData<string, int, Func<PlayerData, bool>, bool, int> AmountsAtTheEdges => new()
    {
        // case, coins before, operation, answer, coins after
        { "a win on a nearly full purse", 2_147_483_600, d => d.AddItem(new ItemStack(ItemID.COIN, 300)), true, int.MaxValue },
        { "the largest gain on the largest purse", int.MaxValue, d => d.AddItem(new ItemStack(ItemID.COIN, int.MaxValue)), true, int.MaxValue },
        { "the most negative spend", 100, d => d.AddItem(new ItemStack(ItemID.COIN, int.MinValue)), false, 100 },
        { "a spend of everything", int.MaxValue, d => d.AddItem(new ItemStack(ItemID.COIN, -int.MaxValue)), true, 0 },
        { "a removal of a negative amount", 5, d => d.RemoveItem(new ItemStack(ItemID.COIN, int.MinValue)), true, int.MaxValue },
        { "a removal of everything", int.MaxValue, d => d.RemoveItem(new ItemStack(ItemID.COIN, int.MaxValue)), true, 0 },
    };

    [Theory]
    [MemberData(nameof(AmountsAtTheEdges))]
    public void Amounts_stop_at_the_largest_and_never_go_below_none(string situation, int coins, Func<PlayerData, bool> operation, bool answer, int after)
    {
        var d = WithCoins(coins);
        Assert.Equal(answer, operation(d));
        Assert.Equal(after, d.GetItemSaveByItemId(ItemID.COIN).amount);
        Assert.True(after >= 0, situation);
    }

    /// <summary>
    /// The counters sit 10 away from their limit and move by 100, so plain addition would wrap
    /// round. The purse holds 1000 so that the spend of 100 is accepted.
    /// </summary>
    [Theory]
    [InlineData(PlayCounters.TotalEarn, int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(PlayCounters.TotalSpent, int.MinValue + 10, -100, int.MinValue)]
    public void Play_counters_stop_at_the_end_of_their_range(string counter, int stored, int change, int expected)
    {
        Engine.Settings.SetInt(counter, stored);
        var d = WithCoins(1000);
        d.AddItem(new ItemStack(ItemID.COIN, change));
        Assert.Equal(expected, Engine.Settings.GetInt(counter, 0));
    }

    [Fact]
    public void Removing_exactly_what_is_there_leaves_an_empty_stack_in_the_file()
    {
        var d = new PlayerData();
        d.AddItem(new ItemStack(ItemID.KEY, 3));
        // Asking for 4 of 3 is refused outright and takes nothing, so the exact removal below
        // still works.
        Assert.False(d.RemoveItem(new ItemStack(ItemID.KEY, 4)));
        Assert.True(d.RemoveItem(new ItemStack(ItemID.KEY, 3)));
        // RemoveItem reports the amount as the positive 3 that was passed in, whereas a spend
        // through AddItem reports a negative change.
        Assert.Equal(new EventKey.IteamChange(ItemID.KEY, 0, 3), _changes[^1]);
        Assert.Contains("{\"itemID\":4,\"amount\":0}", PlayerDataWriter.Write(d));
        Assert.Equal(0, Engine.Settings.GetInt(PlayCounters.TotalSpent, 0));
    }

    [Fact]
    public void Asking_whether_there_is_enough_never_adds_a_stack_but_the_flags_do()
    {
        var d = new PlayerData();
        Assert.False(d.Enought(ItemID.KEY));
        Assert.False(d.Enought(new ItemStack(ItemID.KEY, 1)));
        // Still the two stacks a new record starts with. Reading RemoveAds below creates its stack
        // even though the answer is false, which makes three.
        Assert.Equal(2, d.eventory.Count);
        Assert.False(d.RemoveAds);
        Assert.Equal(3, d.eventory.Count);
        Assert.True(d.Enought(new ItemStack(ItemID.COIN, 500)));
        Assert.False(d.Enought(new ItemStack(ItemID.COIN, 501)));
    }

    /// <summary>
    /// Only passing the current level moves it: 4 becomes 5 with one LEVEL event, while replaying 2
    /// at level 5 does nothing. Passing 1000 gives 1002, because 1001 is skipped.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 5, 1)]
    [InlineData(5, 2, 5, 0)]
    [InlineData(5, 1001, 5, 0)]
    [InlineData(1000, 1000, 1002, 1)] // the next level steps over the bonus level's number
    [InlineData(1001, 1001, 1002, 1)] // a record already standing on it moves on
    public void Passing_a_level_advances_only_from_the_current_one(int level, int passed, int after, int levelEvents)
    {
        var d = new PlayerData { Level = level };
        d.PassLevel(passed);
        Assert.Equal(after, d.Level);
        // Counts LEVEL events alone, since high levels raise PASSLEVEL_500 as well.
        Assert.Equal(levelEvents, _quests.Count(q => q.QuestID == QuestID.LEVEL));
    }

    [Fact]
    public void Passing_levels_from_500_on_also_counts_the_achievement_on_replays()
    {
        var d = new PlayerData { Level = 500 };
        // Level 10 is a replay, so there is no LEVEL event. The achievement goes by the record's
        // own level of 500 and not by the level passed.
        d.PassLevel(10);
        Assert.Equal(500, d.Level);
        Assert.Equal(new EventKey.QuestEvent(QuestID.PASSLEVEL_500, 1, CharID.NONE), Assert.Single(_quests));
    }
}
