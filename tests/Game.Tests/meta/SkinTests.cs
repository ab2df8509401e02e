/*
 * Tests the skin shop from its list down to a single card. SkinFrame supplies the skins and
 * handles selection, SkinFloorShow fills a row of three cards, and SkinView shows one skin and
 * handles buying, adverts, level rewards and tries. Cards are mostly fed made-up skins from the
 * Skin helper, so prices are known exactly. Worn-skin changes are recorded from the static event
 * dispatcher for the length of each test, and NewSkinPopup covers the free skin offer.
 */
using Brim.Base.Events;
using Platform.Services;

namespace Game.Tests.Meta;

public class SkinTests : MetaFixture
{
    private readonly List<EventKey.EventSkinChange> _changes = new();
    /// <summary>
    /// Held in a field so that Dispose removes the same delegate the constructor added.
    /// </summary>
    private readonly Action<EventKey.EventSkinChange> _onChange;

    public SkinTests()
    {
        _onChange = _changes.Add;
        EventDispatcher.AddListener(_onChange);
    }

    public override void Dispose()
    {
        EventDispatcher.RemoveListener(_onChange);
        // The tried skin sits in static game services, so it is cleared before the base fixture
        // shuts down.
        GameServices.Current.Level.IDSkinTry = ItemID.NONE;
        base.Dispose();
    }

    /// <summary>
    /// Fills in coin and level details whatever the price type is; a test passes the one that its
    /// type uses and leaves the other at 0.
    /// </summary>
    private static SkinItemData Skin(ItemID id, Price.PriceType type, int coins = 0, int level = 0) => new()
    {
        itemID = id,
        description = "Test " + id,
        rigSkin = "skin/test",
        price = new Price { Type = type, ItemStackDetail = new ItemStack(ItemID.COIN, coins), LevelDetail = level },
    };

    private SkinView MakeCard(SkinFrame? screen = null)
    {
        // The four price panels are in the order coins, advert, spin, level, as the panel test
        // below expects.
        var card = Add("Card", new SkinView
        {
            objUsed = Child("Used"),
            objOwned = Child("Owned"),
            objDisplay = MakeGroup("Panels", 4),
            disEable = Child("CantAfford"),
            disable = Child("LevelLock"),
            levelDescription = MakeLabel("LevelText"),
            btn_TrySkin = MakeButton("Try"),
        });
        // Without a screen the card has no selection callback, which suits tests that only look at
        // the card or its own actions.
        if (screen is not null) card.SetOnSelect(screen.OnSelect);
        return card;
    }

    private TextNotify MakeNotice() => Add("Notice", new TextNotify { txt_Notify = MakeLabel("NoticeText") });

    [Fact]
    public void Forty_skins_make_fourteen_rows_and_the_last_has_two_empty_slots()
    {
        var screen = Add("Skins", new SkinFrame());
        Host.Step();
        screen.OnShow(null, true);

        Assert.Equal(40, screen.lstItemSkin.Count);
        // Three skins to a row: 40 / 3 rounded up is 14 rows, or 42 slots, so indexes 40 and 41
        // are empty.
        Assert.Equal(14, screen.GetNumberOfCells());
        Assert.NotNull(screen.GetElementAt(39));
        // An index past the end gives null rather than an exception, and rows rely on that for
        // their empty slots.
        Assert.Null(screen.GetElementAt(40));
        var card = MakeCard();
        // Showing null clears the card's model and hides its price panels.
        card.Show(screen.GetElementAt(41));
        Assert.Null(card.Model);
        Assert.All(Shown(card.objDisplay!), Assert.False);
    }

    [Fact]
    public void A_row_hides_the_cards_it_has_no_skin_for_and_shows_them_again_when_recycled_with_skins()
    {
        var screen = Add("Skins", new SkinFrame());
        Host.Step();
        screen.OnShow(null, true);
        var row = Add("Row", new SkinFloorShow { skinView1 = MakeCard(), skinView2 = MakeCard(), skinView3 = MakeCard() });
        var cards = new[] { row.skinView1!, row.skinView2!, row.skinView3! };

        // Index 39 is the last skin, so only the first card of this row has something to show.
        row.Show(screen.GetElementAt(39), screen.GetElementAt(40), screen.GetElementAt(41), screen.OnSelect);
        Assert.Equal(new[] { true, false, false }, cards.Select(c => c.SceneObject.ActiveSelf));

        // Reuses the same row with three real skins, since a card hidden for an empty slot has to
        // come back.
        row.Show(screen.GetElementAt(0), screen.GetElementAt(1), screen.GetElementAt(2), screen.OnSelect);
        Assert.All(cards, c => Assert.True(c.SceneObject.ActiveSelf));
        Assert.All(cards, c => Assert.NotNull(c.Model));
    }

    [Theory]
    [InlineData(Price.PriceType.ITEMSTACK, 0)]
    [InlineData(Price.PriceType.ADS, 1)]
    [InlineData(Price.PriceType.SPIN, 2)]
    [InlineData(Price.PriceType.LEVEL, 3)]
    public void An_unowned_card_shows_only_the_panel_of_its_price(Price.PriceType type, int panel)
    {
        var card = MakeCard();
        Host.Step();

        card.Show(Skin(ItemID.Skin_30, type, coins: 100, level: 5));

        // Exactly one panel is on: an ADS price gives false, true, false, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == panel), Shown(card.objDisplay!));
        Assert.True(card.btn_TrySkin!.SceneObject.ActiveSelf);
        Assert.False(card.objUsed!.ActiveSelf);
        Assert.False(card.objOwned!.ActiveSelf);
    }

    /// <summary>Which tag a card wears (worn, owned, or none for a skin on sale), by what the player has.</summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    public void A_card_tags_a_skin_that_is_worn_or_owned_and_not_one_on_sale(bool owned, bool worn, bool wornTag, bool ownedTag)
    {
        var card = MakeCard();
        Host.Step();
        if (owned) Player.AddItem(new ItemStack(ItemID.Skin_30, 1));
        // Wearing is set apart from owning; a skin that is both gets the worn tag only.
        if (worn) Player.SkinID = ItemID.Skin_30;

        card.Show(Skin(ItemID.Skin_30, Price.PriceType.ITEMSTACK, coins: 100));

        Assert.Equal((wornTag, ownedTag), (card.objUsed!.ActiveSelf, card.objOwned!.ActiveSelf));
        // An owned skin has no price left to show, so the four panels are off.
        if (owned) Assert.Equal(Enumerable.Repeat(false, 4), Shown(card.objDisplay!));
    }

    [Fact]
    public void Selecting_an_unowned_skin_previews_it_without_wearing_it()
    {
        var screen = Add("Skins", new SkinFrame());
        var card = MakeCard(screen);
        Host.Step();
        screen.OnShow(null, true);
        card.Show(Skin(ItemID.Skin_30, Price.PriceType.ADS));

        // Selecting reaches the screen through the callback that MakeCard wired up.
        card.OnChar();

        Assert.Equal(ItemID.Skin_30, screen.cur_SkinID);
        // The preview changes only the screen's current skin: the player still wears Skin_0 and no
        // change event is sent.
        Assert.Equal(ItemID.Skin_0, Player.SkinID);
        Assert.Empty(_changes);
    }

    [Fact]
    public void Buying_takes_the_price_grants_the_skin_and_wears_it()
    {
        var screen = Add("Skins", new SkinFrame());
        var card = MakeCard(screen);
        Host.Step();
        var coins = Amount(ItemID.COIN);

        card.Show(Skin(ItemID.Skin_30, Price.PriceType.ITEMSTACK, coins: 200));
        // The "can't afford" mark is off, which also confirms that the starting coins cover the
        // price of 200.
        Assert.False(card.disEable!.ActiveSelf);
        card.OnBuy();

        Assert.Equal(coins - 200, Amount(ItemID.COIN));
        Assert.True(Amount(ItemID.Skin_30) >= 1);
        Assert.Equal(ItemID.Skin_30, Player.SkinID);
        // One purchase sends one event, carrying the old skin first and the new one second.
        Assert.Equal(new EventKey.EventSkinChange(ItemID.Skin_0, ItemID.Skin_30), Assert.Single(_changes));
        Assert.True(card.objUsed!.ActiveSelf);
        // Single also fails if the purchase logged coin_spent twice. The parameters are stored as
        // text, hence "200" in quotes.
        var spent = Assert.Single(ServiceHub.For(Engine).Analytics.Events.ReadAll(), e => e.GetProperty("event").GetString() == "coin_spent").GetProperty("params");
        Assert.Equal("200", spent.GetProperty("value").GetString());
        Assert.Equal("skin_panel", spent.GetProperty("position").GetString());
        Assert.Equal("Skin_30", spent.GetProperty("item").GetString());
    }

    [Fact]
    public void A_skin_too_dear_is_refused_with_a_notice()
    {
        var notice = MakeNotice();
        var card = MakeCard();
        Host.Step();
        var coins = Amount(ItemID.COIN);

        // Priced one coin above what the player has, the smallest shortfall that must be refused.
        card.Show(Skin(ItemID.Skin_30, Price.PriceType.ITEMSTACK, coins: coins + 1));
        Assert.True(card.disEable!.ActiveSelf);
        card.OnBuy();

        // A refusal leaves both the coins and the skin count alone and only shows the notice.
        Assert.Equal(coins, Amount(ItemID.COIN));
        Assert.Equal(0, Amount(ItemID.Skin_30));
        Assert.Equal(SkinView.CANT_BUY, notice.txt_Notify!.Text);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void A_level_skin_is_earned_once_the_level_is_reached(int playerLevel, bool earned)
    {
        var notice = MakeNotice();
        // Level 20 is the boundary and counts as reached; 19 is one short. The level is compared
        // as stored, without the plus one used on the home screen.
        Player.Level = playerLevel;
        var card = MakeCard();
        Host.Step();

        card.Show(Skin(ItemID.Skin_30, Price.PriceType.LEVEL, level: 20));
        // The level lock covers the card only while the skin cannot be earned yet.
        Assert.Equal(!earned, card.disable!.ActiveSelf);
        Assert.Equal("Level :20", card.levelDescription!.Text);
        // Called in both cases: it grants the skin at level 20 and shows the unlock notice at 19.
        card.OnLevel();

        Assert.Equal(earned, Amount(ItemID.Skin_30) > 0);
        if (!earned) Assert.Equal("Unlocked at level 20", notice.txt_Notify!.Text);
    }

    [Fact]
    public void With_the_unlock_all_item_every_shown_card_counts_as_owned_and_adds_one()
    {
        Player.AddItem(new ItemStack(ItemID.UNLOCKSKINS, 1));
        var card = MakeCard();
        Host.Step();

        card.Show(Skin(ItemID.Skin_30, Price.PriceType.ITEMSTACK, coins: 100));
        // Showing the card is not just display here: with the unlock-all item each Show adds one
        // of the skin, so two calls leave 2.
        card.Show(card.Model);

        Assert.All(Shown(card.objDisplay!), Assert.False);
        Assert.False(card.btn_TrySkin!.SceneObject.ActiveSelf);
        Assert.Equal(2, Amount(ItemID.Skin_30));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_free_skin_popup_grants_and_wears_the_skin_only_after_a_watched_advert(bool watched)
    {
        StartAds();
        var popup = Add("NewSkin", new NewSkinPopup());
        Host.Step();
        // The popup has to be told its skin before the advert is watched, as this is the item it
        // grants.
        popup.SetSkin("skin/skin_016", ItemID.Skin_15);

        popup.WatchAds();
        FinishAdvert(watched);

        Assert.Equal(watched ? 1 : 0, Amount(ItemID.Skin_15));
        Assert.Equal(watched ? ItemID.Skin_15 : ItemID.Skin_0, Player.SkinID);
        // A watched advert closes the popup, while a skipped one leaves it open so the player can
        // try again.
        Assert.Equal(!watched, popup.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advert_skin_is_earned_and_worn_only_after_a_watched_advert(bool watched)
    {
        StartAds();
        var screen = Add("Skins", new SkinFrame());
        var card = MakeCard(screen);
        Host.Step();
        // The skin is unowned and has an advert price, so OnAds is its way to be earned.
        card.Show(Skin(ItemID.Skin_30, Price.PriceType.ADS));

        card.OnAds();
        FinishAdvert(watched);

        // A skipped advert must leave both the inventory and the worn skin as they were.
        Assert.Equal(watched, Amount(ItemID.Skin_30) > 0);
        Assert.Equal(watched ? ItemID.Skin_30 : ItemID.Skin_0, Player.SkinID);
    }

    [Fact]
    public void Closing_the_free_skin_popup_grants_nothing()
    {
        var popup = Add("NewSkin", new NewSkinPopup());
        Host.Step();
        popup.SetSkin("skin/skin_016", ItemID.Skin_15);

        // Closes without an advert, so the skin set above must be neither granted nor worn.
        popup.CloseFrame();

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(0, Amount(ItemID.Skin_15));
        Assert.Empty(_changes);
    }

    [Fact]
    public void Trying_a_skin_sets_the_one_level_try_without_granting_it()
    {
        StartAds();
        // The try is stored on the game manager, so one has to be running before the card is used.
        var manager = Spawn<GameManager>("GameManager");
        Player.Level = 7;
        var card = MakeCard();
        Host.Step();
        card.Show(Skin(ItemID.Skin_30, Price.PriceType.ADS));

        card.OnTrySkin();
        FinishAdvert(watched: true);

        Assert.Equal(ItemID.Skin_30, manager.IDSkinTry);
        // The next hero reads the try through the level hooks: it must be the same value.
        Assert.Equal(ItemID.Skin_30, GameServices.Current.Level.IDSkinTry);
        // The try also queues the player's current level, 7, as the one to play with the skin.
        Assert.Equal(7, GamePlayManager.levelPending);
        // A try is a loan: the skin is not added to the inventory and the saved skin stays Skin_0.
        Assert.Equal(0, Amount(ItemID.Skin_30));
        Assert.Equal(ItemID.Skin_0, Player.SkinID);
    }
}
