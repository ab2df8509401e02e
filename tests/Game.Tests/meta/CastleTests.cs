/*
 * Drives the castle screen through its buttons and card handlers, then checks coins, saved house
 * levels and what the map shows. The constructor instantiates the home template under the overlay
 * and shows it, so a test begins with the castle open and opens the house or world page itself. A
 * purchase takes effect in stages as the host's time advances, so the RunFor calls between
 * assertions are part of what is tested.
 */
namespace Game.Tests.Meta;

/// <summary>The castle screen as the game builds it, opened on a started data manager.</summary>
public class CastleTests : MetaFixture
{
    private readonly CastleFrame _castle;
    private readonly TextNotify _notice;

    public CastleTests()
    {
        _notice = Add("Notice", new TextNotify { txt_Notify = MakeLabel("NoticeText") });
        // Every picture name resolves, so a built house has something to show on its site.
        var picture = Platform.Graphics.Sprite.FromImage("house", new Platform.Graphics.PixelImage(4, 4));
        GameServices.Current.PictureSource = _ => picture;
        // Registration has to come before the template is looked up on the next line, whose result
        // is used without a null check.
        MetaScreens.Register(Engine.Resources);
        var template = Engine.Resources.TryLoadTemplate(FrameTemplates.PathOf<CastleFrame>(FrameTemplates.HOME_FOLDER))!;
        _castle = template.Instantiate(Overlay.Transform)!.GetComponent<CastleFrame>()!;
        Host.Step();
        _castle.OnShow(null, true);
        Host.Step();
    }

    /// <summary>
    /// Read from the screen at each use, so World, and Price with it, change when another world is
    /// visited.
    /// </summary>
    private CastleWorldData World => _castle.curWorlData!;
    private int Price => World.price.amount;
    private CastleHouseView Card(int i) => _castle.housePage!.lstHouseView[i];

    private void OpenHouses()
    {
        _castle.btn_HousePage!.OnClick.Invoke();
        Host.RunFor(0.6);
    }

    /// <summary>
    /// Sets the balance rather than adding to it: what the player holds is removed first, so the
    /// later assertions can compare exact amounts.
    /// </summary>
    private void Give(int coins)
    {
        Player.RemoveItem(new ItemStack(ItemID.COIN, Amount(ItemID.COIN)));
        Player.AddItem(new ItemStack(ItemID.COIN, coins));
    }

    [Fact]
    public void A_new_player_opens_the_field_with_every_house_unbuilt()
    {
        OpenHouses();

        Assert.Equal(CastleWorldID.FIELD, World.worldID);
        for (var i = 0; i < World.lstHouse.Count; i++)
        {
            var card = Card(i);
            Assert.Equal(0, card.level);
            Assert.All(card.lstStars, s => Assert.False(s.ActiveSelf));
            Assert.Equal(0f, card.perBar!.LocalScale.X);
            // An unbuilt house asks the world's base price, in the world's own currency item.
            Assert.Equal((World.price.itemID, Price), (card.priceV!.Model!.itemID, card.priceV.Model.amount));
            Assert.False(_castle.curCastleMap!.lstCastSlot[i].display!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Buying_a_house_takes_the_price_then_records_the_level_and_builds_it_on_the_map()
    {
        Give(Price * 3);
        OpenHouses();

        Card(2).OnBuy();
        // The coins go at once, while the saved level is still 0 until the upgrade has played out.
        // With three prices in hand, exactly two are left.
        Assert.Equal(Price * 2, Amount(ItemID.COIN));
        Assert.Equal(0, Player.CastleSave.GetWorldSave(CastleWorldID.FIELD).LstHouseSave[2]);
        Host.RunFor(0.5);

        Assert.Equal(1, Player.CastleSave.GetWorldSave(CastleWorldID.FIELD).LstHouseSave[2]);
        Assert.True(Card(2).lstStars[0].ActiveSelf);
        // The first level lights a star but leaves the bar empty, since the bar starts to fill at
        // level 2.
        Assert.Equal(0f, Card(2).perBar!.LocalScale.X);
        Assert.False(_castle.housePage!.SceneObject.ActiveSelf);
        var site = _castle.curCastleMap!.lstCastSlot[2].display!.SceneObject;
        // By now the page has closed itself, but the house appears on the map later: still hidden
        // here, and visible after another 1.1 seconds.
        Assert.False(site.ActiveSelf);
        Host.RunFor(1.1);
        Assert.True(site.ActiveSelf);
    }

    [Fact]
    public void The_last_upgrade_costs_five_times_the_price_and_finishes_the_house()
    {
        // The level is written to the save before the page opens, so that the card comes up at
        // level 4 and shows the price of the fifth.
        Player.CastleSave.GetWorldSave(CastleWorldID.FIELD).LstHouseSave[0] = 4;
        Give(Price * 5);
        OpenHouses();
        Assert.Equal(Price * 5, Card(0).priceV!.Model!.amount);

        Card(0).OnBuy();
        Host.RunFor(0.5);

        Assert.Equal(0, Amount(ItemID.COIN));
        Assert.Equal(5, Player.CastleSave.GetWorldSave(CastleWorldID.FIELD).LstHouseSave[0]);
        // The purchase closed the page, so it is opened again to see how a finished house is
        // shown: all stars, a full bar and no buy button.
        OpenHouses();
        Assert.All(Card(0).lstStars, s => Assert.True(s.ActiveSelf));
        Assert.Equal(1f, Card(0).perBar!.LocalScale.X);
        Assert.False(Card(0).btn_Buy!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_enough_coins_nothing_is_taken_and_a_notice_names_the_item()
    {
        // One coin short, the closest case that must still be refused.
        Give(Price - 1);
        OpenHouses();

        Card(1).OnBuy();
        Host.RunFor(0.5);

        Assert.Equal(Price - 1, Amount(ItemID.COIN));
        Assert.Equal(0, Card(1).level);
        // Compares the fixed start of the message, spelled exactly as the game writes it; the
        // item's name follows and is not compared.
        Assert.StartsWith("Not Enought ", _notice.txt_Notify!.Text);
    }

    [Fact]
    public void Closing_the_page_during_the_upgrade_still_records_the_paid_level()
    {
        Give(Price);
        OpenHouses();

        Card(3).OnBuy();
        // Hides the page right after the purchase, before the upgrade has run its time. A single
        // step must then be enough to save the level, or the player would have paid for nothing.
        _castle.housePage!.SceneObject.SetActive(false);
        Host.Step();

        Assert.Equal(1, Player.CastleSave.GetWorldSave(CastleWorldID.FIELD).LstHouseSave[3]);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void A_world_card_is_locked_below_its_unlock_level(int playerLevel, bool locked)
    {
        // Set before the page opens. The two cases sit on either side of the limit: 29 is locked
        // and 30 is already open.
        Player.Level = playerLevel;
        _castle.btn_WorldPage!.OnClick.Invoke();
        var forest = _castle.worldPage!.lstCastleWorldView.Single(v => v.data!.worldID == CastleWorldID.FOREST);

        // The status group has two looks: the first is on for an open world, the second for a
        // locked one.
        Assert.Equal(new[] { !locked, locked }, Shown(forest.objStatus!));
        forest.OnLock();
        Assert.Equal($"Map unlock level {forest.data!.levelUnLock}", _notice.txt_Notify!.Text);
    }

    [Fact]
    public void A_visited_world_is_shown_but_the_next_opening_returns_to_the_field()
    {
        Player.Level = 40;
        _castle.btn_WorldPage!.OnClick.Invoke();
        var forest = _castle.worldPage!.lstCastleWorldView.Single(v => v.data!.worldID == CastleWorldID.FOREST);

        forest.OnVisit();
        Host.RunFor(0.6);
        Assert.Equal(CastleWorldID.FOREST, World.worldID);

        _castle.Hide(null, true);
        _castle.OnShow(null, true);
        Assert.Equal(CastleWorldID.FIELD, World.worldID);
        // Both maps are still held after the return: the field's and the forest's.
        Assert.Equal(2, _castle.dicCastleMap.Count);
    }

    /// <summary>
    /// The width is (level - 1) / 4, with level 0 held at 0: level 2 gives 1 / 4 = 0.25 and level 5
    /// gives 4 / 4 = 1. Quarters are exact as floats, so plain equality works.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0.25f)]
    [InlineData(4, 0.75f)]
    [InlineData(5, 1f)]
    public void The_bar_fills_from_the_second_level(int level, float width) => Assert.Equal(width, CastleHouseView.WithBar(level));
}
