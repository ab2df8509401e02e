/*
 * Checks the coin amounts and prize tables from two sides. EconomyTests loads the shipped economy
 * and skin records once into static fields, which its tests only read, and compares them with
 * fixed numbers, with the slot and day counts and with each other. EconomyInUseTests registers a
 * changed economy under the same path, or takes the shipped one, and looks at what a new player, a
 * prize view and the two reward screens make of it.
 */
using Game.Tests.Meta;
using Platform.Resources;

namespace Game.Tests.Data;

/// <summary>The economy file the game ships agrees with itself and with the skins, and the screens pay by it.</summary>
public class EconomyTests
{
    /// <summary>
    /// Static fields are set in the order they are written, so the catalog has to stand before the
    /// two records loaded from it.
    /// </summary>
    private static readonly ResourceCatalog Resources = new();
    private static readonly EconomyData Economy = Resources.LoadRecord<EconomyData>(EconomyData.PATH)!;
    private static readonly List<SkinItemData> Skins = Resources.LoadAllRecords<SkinItemData>(DataManager.FOLDER_SKINS);

    [Fact]
    public void The_shipped_amounts_are_the_ones_the_game_is_built_around()
    {
        Assert.NotNull(Economy);
        Assert.Equal(500, Economy.StartingCoins);
        Assert.Equal((300, 499), (Economy.LuckyCoinMin, Economy.LuckyCoinMax));
        Assert.Equal(1000, Economy.OwnedSkinCoins);
    }

    [Fact]
    public void The_wheel_fills_its_eight_slots_with_prizes_worth_having()
    {
        Assert.Equal(EconomyData.WHEEL_SLOTS, Economy.LstWheelPrize.Count);
        Assert.All(Economy.LstWheelPrize, p => Assert.True(p.Amount > 0, $"{p.ItemID} × {p.Amount}"));
        // The "is ... or" pattern is evaluated as one test before the ||, so a prize is a coin, a
        // key or a skin.
        Assert.All(Economy.LstWheelPrize, p => Assert.True(p.ItemID is ItemID.COIN or ItemID.KEY || ItemIds.IsSkin(p.ItemID), p.ItemID.ToString()));
    }

    [Fact]
    public void Every_skin_on_the_wheel_is_priced_as_won_there_and_every_such_skin_can_be_won()
    {
        var onWheel = Economy.LstWheelPrize.Where(p => ItemIds.IsSkin(p.ItemID)).Select(p => p.ItemID).ToList();
        var wheelPriced = Skins.Where(s => s.Price.Type == Price.PriceType.SPIN).Select(s => s.ItemID).ToList();
        // Without this, no skins on either side would count as agreement, as two empty lists are
        // equal.
        Assert.NotEmpty(wheelPriced);
        Assert.Equal(onWheel.Distinct().Count(), onWheel.Count);
        // Both lists are sorted, so equality covers both directions: a wheel skin with another
        // price type fails, and so does a SPIN skin missing from the wheel.
        Assert.Equal(wheelPriced.Order(), onWheel.Order());
        Assert.All(Economy.LstWheelPrize.Where(p => ItemIds.IsSkin(p.ItemID)), p => Assert.Equal(1, p.Amount));
    }

    [Fact]
    public void Seven_daily_rewards_of_coins_that_never_shrink_from_day_to_day()
    {
        var rewards = Economy.LstDailyReward;
        Assert.Equal(EconomyData.DAILY_DAYS, rewards.Count);
        // The day cards show coin rewards only.
        Assert.All(rewards, r => Assert.Equal(ItemID.COIN, r.ItemID));
        Assert.True(rewards[0].Amount > 0);
        // Starts at the second day, since each day is compared with the one before; equal amounts
        // pass. With the first amount above zero, this makes all of them positive.
        for (var day = 1; day < rewards.Count; day++) Assert.True(rewards[day].Amount >= rewards[day - 1].Amount, $"day {day + 1} pays less than day {day}");
    }

    [Fact]
    public void The_lucky_room_can_draw_coins()
    {
        // InRange includes both ends, so this also fails when the maximum lies below the minimum.
        Assert.InRange(Economy.LuckyCoinMin, 1, Economy.LuckyCoinMax);
    }
}

/// <summary>The game reads its amounts from the economy of the content it runs on.</summary>
public sealed class EconomyInUseTests : MetaFixture
{
    [Fact]
    public void A_new_player_starts_with_the_economy_s_coins()
    {
        Assert.Equal(500, new PlayerData().GetItemSaveByItemId(ItemID.COIN).Amount);
        // Replaces the record under the economy's path; the next PlayerData must show 7, so the
        // 500 of the first may not be kept.
        Engine.Resources.RegisterRecord(EconomyData.PATH, new EconomyData { startingCoins = 7 });
        Assert.Equal(7, new PlayerData().GetItemSaveByItemId(ItemID.COIN).Amount);
    }

    [Fact]
    public void An_owned_skin_on_a_prize_pays_the_economy_s_coins()
    {
        Engine.Resources.RegisterRecord(EconomyData.PATH, new EconomyData { ownedSkinCoins = 640 });
        // The skin has to be owned before Show is called, for only then does the prize turn into
        // coins: 640 here, in place of one Skin_5.
        Player.AddItem(new ItemStack(ItemID.Skin_5, 1));
        var view = Add("Prize", new ItemStackView());

        view.Show(new ItemStack(ItemID.Skin_5, 1));

        Assert.Equal((ItemID.COIN, 640), (view.Model!.ItemID, view.Model.Amount));
    }

    [Fact]
    public void The_wheel_and_the_daily_cards_are_built_with_the_economy_s_tables()
    {
        // Registration comes first, because Screen looks the frames up among the registered
        // templates.
        MetaScreens.Register(Engine.Resources);
        var economy = EconomyData.Shipped;
        SpinFrame spin = Screen<SpinFrame>();
        DailyFrame daily = Screen<DailyFrame>();

        Assert.Equal(economy.LstWheelPrize.Select(Describe), spin.lstReward.Select(Describe));
        Assert.Equal(EconomyData.WHEEL_SLOTS, spin.lstView.Count);
        Assert.Equal(economy.LstDailyReward.Select(Describe), daily.lstReward.Select(Describe));
        Assert.Equal(EconomyData.DAILY_DAYS, daily.lstDailyView.Count);
    }

    /// <summary>
    /// Gives the component on the template itself, not on an opened screen, so the lists are seen
    /// as they were built. A missing template or component ends the test with an exception.
    /// </summary>
    private T Screen<T>() where T : FrameBase =>
        Engine.Resources.TryLoadTemplate(FrameTemplates.PathOf<T>(FrameTemplates.HOME_FOLDER))!.Get<T>()!;

    /// <summary>
    /// Reduces a stack to item and amount, so lists are compared by content, whatever equality
    /// ItemStack has.
    /// </summary>
    private static (ItemID, int) Describe(ItemStack s) => (s.ItemID, s.Amount);
}
