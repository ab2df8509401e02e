/*
 * Checks the counter that shows a saved item amount in two labels and counts to new amounts.
 * Player changes made through AddItem or RemoveItem raise an event; the counter rereads its own
 * item's amount and runs from cur_int to it. The tests start from an amount set in the player
 * record, change it, advance the clock and compare both labels. The last test covers the shop
 * button, whose target depends on the item and on a running tutorial.
 */
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Widgets;

public sealed class ItemListenerTests : WidgetFixture
{
    /// <summary>
    /// The counter is built outside the canvas and attached once its fields are set, so it starts
    /// with its item and labels in place.
    /// </summary>
    private ItemListener MakeCounter(ItemID itemID)
    {
        var obj = Ui.Create(itemID + "Counter");
        var rich = MakeLabel("Amount", obj.Transform);
        var plain = MakeLabel("Amount2", obj.Transform);
        var shop = Ui.Create("Shop", obj.Transform).AddComponent(new Button());
        var counter = obj.AddComponent(new ItemListener { itemID = itemID, txt_Amount = rich, txt_Amount2 = plain, btn_Shop = shop });
        SceneObject.Attach(obj, Overlay.Transform);
        Host.Step();
        return counter;
    }

    private static (string? Rich, string? Plain) Labels(ItemListener c) => (c.txt_Amount!.Text, c.txt_Amount2!.Text);

    [Fact]
    public void A_counter_starts_on_the_saved_amount_and_runs_to_each_new_one_in_half_a_second()
    {
        Player.GetItemSaveByItemId(ItemID.COIN).SetAmount(1500);
        var coins = MakeCounter(ItemID.COIN);
        Assert.Equal(("1,500", "1,500"), Labels(coins));

        Player.AddItem(new ItemStack(ItemID.COIN, 1000));
        Host.RunFor(0.25);
        var midway = int.Parse(coins.txt_Amount!.Text!.Replace(",", ""));
        // Halfway through the half-second count the label must be strictly between 1,500 and
        // 2,500, while cur_int keeps the old amount until the count ends.
        Assert.InRange(midway, 1501, 2499);
        Assert.Equal(coins.txt_Amount.Text, coins.txt_Amount2!.Text);
        Assert.Equal(1500, coins.cur_int);

        Host.RunFor(0.3);
        Assert.Equal(("2,500", "2,500"), Labels(coins));
        Assert.Equal(2500, coins.cur_int);
    }

    [Fact]
    public void A_change_during_a_count_settles_the_running_count_and_runs_on_to_the_newest_amount()
    {
        Player.GetItemSaveByItemId(ItemID.COIN).SetAmount(100);
        var coins = MakeCounter(ItemID.COIN);
        Player.AddItem(new ItemStack(ItemID.COIN, 100));
        Host.RunFor(0.2);

        // The count from 100 to 200 is cut off at 0.2 seconds. It settles on 200 within this call,
        // before any step, and then a new count runs down to 200 - 150 = 50.
        Player.RemoveItem(new ItemStack(ItemID.COIN, 150));
        Assert.Equal(200, coins.cur_int);
        Assert.Equal("200", coins.txt_Amount!.Text);
        Host.RunFor(0.55);
        Assert.Equal(("50", "50"), Labels(coins));
    }

    [Fact]
    public void A_key_counter_rereads_keys_on_any_change_and_moves_only_when_keys_changed()
    {
        Player.GetItemSaveByItemId(ItemID.KEY).SetAmount(2);
        var keys = MakeCounter(ItemID.KEY);

        Player.AddItem(new ItemStack(ItemID.COIN, 300));
        // Any count, even one from 2 to 2, would overwrite this marker, so its survival shows that
        // none ran.
        keys.txt_Amount!.Text = "untouched";
        Host.RunFor(0.6);
        Assert.Equal("untouched", keys.txt_Amount.Text);

        // A change the counter was not told about directly is still picked up by the next event.
        Player.GetItemSaveByItemId(ItemID.KEY).SetAmount(3);
        Player.AddItem(new ItemStack(ItemID.COIN, 1));
        Host.RunFor(0.6);
        Assert.Equal(("3", "3"), Labels(keys));
    }

    [Fact]
    public void A_counter_that_was_hidden_shows_the_amount_when_it_comes_back()
    {
        var coins = MakeCounter(ItemID.COIN);
        coins.SceneObject.SetActive(false);
        Player.AddItem(new ItemStack(ItemID.COIN, 77));
        coins.SceneObject.SetActive(true);
        // Nothing steps after the counter is switched back on, so enabling alone must refresh the
        // number, without a count.
        Assert.Equal(Amount(ItemID.COIN), coins.cur_int);
        Assert.Equal(Amount(ItemID.COIN).ToString("#,##0"), coins.txt_Amount!.Text);
    }

    [Theory]
    [InlineData(ItemID.COIN, false, "shop")]
    [InlineData(ItemID.KEY, false, "lucky")]
    [InlineData(ItemID.COIN, true, "")]
    [InlineData(ItemID.KEY, true, "")]
    public void The_shop_button_opens_the_shop_or_the_lucky_prize_room_unless_a_tutorial_runs(ItemID itemID, bool tutorial, string expected)
    {
        var notice = MakeLabel("Notice");
        var notify = Ui.Create("Notify");
        notify.AddComponent(new TextNotify { txt_Notify = notice });
        SceneObject.Attach(notify, Overlay.Transform);
        // The callbacks append to one string, so a wrong target, a second opening or one during a
        // tutorial would all change the result.
        var opened = "";
        GameServices.Current.Widgets.OpenShop = () => opened += "shop";
        GameServices.Current.Widgets.OpenLuckyPrize = () => opened += "lucky";
        GameServices.Current.Widgets.TutorialIsLive = () => tutorial;
        var counter = MakeCounter(itemID);

        counter.btn_Shop!.OnClick.Invoke();

        Assert.Equal(expected, opened);
        Assert.Equal(tutorial, notice.SceneObject.ActiveSelf);
        if (tutorial) Assert.Equal("Can't open Shop !!", notice.Text);
    }
}
