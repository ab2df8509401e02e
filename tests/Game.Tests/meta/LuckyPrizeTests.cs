/*
 * Plays the lucky prize room on a hand-built grid of nine boxes. SetKeys fixes the key count,
 * MakeRoom builds the room, and the tests pay with BtnGetReward, let the boxes close, then click
 * them. Three keys buy a turn of three picks that pay the coin packs, and a watched advert allows
 * a fourth that pays a skin. The simulated clock must be run forward between these steps, since
 * closing and opening boxes takes time.
 */
using System.Numerics;

namespace Game.Tests.Meta;

public class LuckyPrizeTests : MetaFixture
{
    private LuckyPrizeFrame MakeRoom()
    {
        var room = Add("Lucky", new LuckyPrizeFrame { btn_GetReward = MakeButton("Pay"), btn_GetAdsReward = MakeButton("Fourth"), btn_Emerald = MakeButton("Key") });
        for (var i = 0; i < 9; i++)
        {
            var box = Add($"Box{i}", new LuckyPrizeView { itemStackView = Add($"Prize{i}", new ItemStackView()), objDisable = Child($"Blocked{i}"), lockObj = Child($"Lid{i}").Transform });
            // Lays the boxes out three to a row, 100 apart: box 5 lands at (200, 100).
            box.Transform.LocalPosition = new Vector2(100f * (i % 3), 100f * (i / 3));
            room.lstView.Add(box);
        }
        Host.Step();
        return room;
    }

    /// <summary>
    /// The order is pay button, advert button for the fourth pick, advert button for a key; the
    /// expected arrays below rely on it.
    /// </summary>
    private static bool[] Offered(LuckyPrizeFrame room) =>
        new[] { room.btn_GetReward!.SceneObject.ActiveSelf, room.btn_GetAdsReward!.SceneObject.ActiveSelf, room.btn_Emerald!.SceneObject.ActiveSelf };

    private void SetKeys(int keys)
    {
        // Empties the key stack first, so the result does not depend on what a new player starts
        // with.
        Player.RemoveItem(new ItemStack(ItemID.KEY, Amount(ItemID.KEY)));
        if (keys > 0) Player.AddItem(new ItemStack(ItemID.KEY, keys));
    }

    [Theory]
    [InlineData(3, true, false)]
    [InlineData(2, false, true)]
    public void Entering_offers_the_pay_button_with_three_keys_and_the_advert_key_button_without(int keys, bool pay, bool key)
    {
        SetKeys(keys);
        var room = MakeRoom();

        room.OnShow(null, true);

        Assert.Equal(new[] { pay, false, key }, Offered(room));
        Assert.Equal(9, room.lstAllReward.Count);
        // Boxes start open, so the player sees the prizes before paying.
        Assert.All(room.lstView, b => Assert.True(b.isOpen));
    }

    [Fact]
    public void The_prizes_are_three_coin_packs_then_skins_the_player_lacks()
    {
        var room = MakeRoom();

        room.CreateReward();

        Assert.Equal(3, room.lstCoin.Count);
        // InRange includes both ends, so 300 and 499 are valid amounts.
        Assert.All(room.lstCoin, c => { Assert.Equal(ItemID.COIN, c.itemID); Assert.InRange(c.amount, 300, 499); });
        Assert.Equal(6, room.lstSkill.Count);
        Assert.Equal(6, room.lstSkill.Select(s => s.itemID).Distinct().Count());
        Assert.All(room.lstSkill, s => { Assert.NotEqual(ItemID.Skin_3, s.itemID); Assert.Equal(0, Amount(s.itemID)); });
    }

    [Fact]
    public void With_one_unowned_skin_left_the_room_holds_nine_coin_prizes()
    {
        var lastLeft = ItemID.Skin_39;
        // Grants each missing skin except Skin_39 and Skin_3. Skin_3 is left out because the room
        // never counts it as a prize, so Skin_39 is the one left.
        foreach (var skin in Data.LstItemSkin)
            if (skin.itemID != ItemID.Skin_3 && skin.itemID != lastLeft && Amount(skin.itemID) == 0) Player.AddItem(new ItemStack(skin.itemID, 1));
        var room = MakeRoom();

        room.CreateReward();

        Assert.Empty(room.lstSkill);
        // One skin cannot fill the six skin places, so the room drops skins altogether and uses
        // coins for all nine boxes.
        Assert.Equal(9, room.lstCoin.Count);
    }

    [Fact]
    public void Three_keys_pay_a_turn_whose_picks_pay_the_coin_prizes_in_draw_order()
    {
        SetKeys(3);
        var room = MakeRoom();
        room.OnShow(null, true);
        Host.RunFor(1.1);

        room.BtnGetReward();
        // The keys go at once, before the boxes have closed.
        Assert.Equal(0, Amount(ItemID.KEY));
        Host.RunFor(2.1);
        Assert.All(room.lstView, b => Assert.False(b.isOpen));
        Assert.Equal(new[] { false, false, true }, Offered(room));

        var coins = Amount(ItemID.COIN);
        // Picks boxes out of order to prove that the prize follows the number of the pick: box 8
        // pays the first coin pack, box 0 the second and box 4 the third.
        var picks = new[] { 8, 0, 4 };
        for (var i = 0; i < picks.Length; i++)
        {
            room.lstView[picks[i]].OnClick();
            Host.RunFor(0.6);
            Assert.Equal(room.lstCoin[i], room.lstView[picks[i]].Model);
        }

        Assert.Equal(coins + room.lstCoin.Take(3).Sum(c => c.amount), Amount(ItemID.COIN));
        Assert.All(room.lstView, b => Assert.False(b.CanGetReward));
        Assert.Equal(new[] { false, true, false }, Offered(room));
        // A click after the third pick is ignored, so turnOpen stays at 3.
        room.lstView[1].OnClick();
        Assert.Equal(3, room.turnOpen);
    }

    [Fact]
    public void Without_keys_the_pay_button_takes_nothing()
    {
        SetKeys(2);
        var room = MakeRoom();
        room.OnShow(null, true);

        room.BtnGetReward();
        Host.RunFor(0.6);

        Assert.Equal(2, Amount(ItemID.KEY));
        // Boxes that are still open show that no turn began, even after time has passed.
        Assert.All(room.lstView, b => Assert.True(b.isOpen));
    }

    [Fact]
    public void A_watched_advert_after_the_third_pick_allows_a_fourth_that_pays_a_skin()
    {
        SetKeys(3);
        StartAds();
        var room = MakeRoom();
        room.OnShow(null, true);
        room.BtnGetReward();
        Host.RunFor(2.1);
        for (var i = 0; i < 3; i++) { room.lstView[i].OnClick(); Host.RunFor(0.6); }
        // Takes the last of the six skins before the pick, to compare with what the player owns
        // afterwards.
        var skin = room.lstSkill[5];

        room.BtnGetRewardByAds();
        FinishAdvert(watched: true);
        Assert.True(room.lstView[5].CanGetReward);
        room.lstView[5].OnClick();
        Host.RunFor(0.6);

        Assert.Equal(1, Amount(skin.itemID));
        Assert.All(room.lstView, b => Assert.False(b.CanGetReward));
        // After the fourth pick the room offers nothing more, not even the key button, though the
        // player has no keys.
        Assert.Equal(new[] { false, false, false }, Offered(room));
    }

    [Fact]
    public void A_second_paid_turn_before_picking_takes_three_more_keys_and_keeps_the_pick_count()
    {
        SetKeys(6);
        var room = MakeRoom();
        room.OnShow(null, true);

        room.BtnGetReward();
        Host.RunFor(2.1);
        // The boxes are closed but none is picked yet, so the second payment also goes through: 6
        // keys become 0 and turnOpen is still 0.
        room.BtnGetReward();
        Host.RunFor(2.1);

        Assert.Equal(0, Amount(ItemID.KEY));
        Assert.Equal(0, room.turnOpen);
    }
}
