/*
 * Checks the collection overlay, which holds a coin counter, a key counter and a controller that
 * flies rewards to them. The constructor makes pictures resolvable first, then builds the overlay,
 * attaches it at the root, keeps it across scenes and steps once so its components have started.
 * The tests then drive it through the controller, a scene change or a counter's button, and read
 * the results from the counters found by item.
 */
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Widgets;

public sealed class CollectionOverlayTests : WidgetFixture
{
    private readonly SceneObject _overlay;

    public CollectionOverlayTests()
    {
        // Gives scene 2 an empty body, so the scene-change test can load it.
        Engine.Scenes.Register(2, "Game", _ => { });
        Picture(ItemID.COIN);
        Picture(ItemID.KEY);
        // The key counter gets a frame picture while the coin counter gets none, so one overlay
        // shows both cases in the picture test.
        PictureNamed(CollectionOverlay.KEY_COUNTER_PICTURE);
        _overlay = CollectionOverlay.Build();
        SceneObject.Attach(_overlay, null);
        _overlay.KeepAcrossScenes();
        Host.Step();
    }

    /// <summary>
    /// Single throws unless exactly one counter carries the id, so a missing or doubled counter
    /// fails here.
    /// </summary>
    private ItemListener Counter(ItemID id) => _overlay.GetComponentsIn<ItemListener>().Single(c => c.itemID == id);

    [Fact]
    public void A_daily_reward_flies_to_the_coin_counter_which_then_runs_to_the_paid_amount()
    {
        var controller = CollectionController.Instance!;
        var coins = Counter(ItemID.COIN);
        var before = Amount(ItemID.COIN);
        Assert.Equal(before.ToString("#,##0"), coins.txt_Amount!.Text);
        Assert.False(controller.backGround!.ActiveSelf);

        var reward = new ItemStack(ItemID.COIN, 200);
        // The payment travels as a callback: the saved amount changes when the controller runs it,
        // not when the reward is requested.
        controller.GetItem(reward, () => Player.AddItem(reward));
        Host.Step();
        Assert.True(controller.backGround.ActiveSelf);
        Assert.Equal(5, controller.Transform.ChildCount);

        Host.RunUntil(() => !controller.backGround.ActiveSelf, 3);
        Assert.Equal(before + 200, Amount(ItemID.COIN));
        // The amount is already paid when the background hides, but the label still needs its
        // half-second count, hence the extra 0.6 seconds.
        Host.RunFor(0.6);
        Assert.Equal((before + 200).ToString("#,##0"), coins.txt_Amount.Text);
    }

    [Fact]
    public void The_overlay_survives_a_change_to_the_game_scene_with_its_counters_moved_down()
    {
        Engine.Scenes.LoadSceneAsync(2);
        Host.Step(3);
        Assert.True(_overlay.IsAlive());
        Assert.Equal(CollectionOverlay.CoinGame, Ui.Rect(Counter(ItemID.COIN).SceneObject).AnchoredPosition);
        Assert.Equal(CollectionOverlay.KeyGame, Ui.Rect(Counter(ItemID.KEY).SceneObject).AnchoredPosition);
    }

    [Fact]
    public void A_counter_picture_carries_the_icon_and_without_one_the_item_icon_stands_alone()
    {
        static (Image Frame, Image Icon) Parts(ItemListener c) =>
            (c.SceneObject.GetComponent<Image>()!, c.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>()!);

        var (keyFrame, keyIcon) = Parts(Counter(ItemID.KEY));
        Assert.True(keyFrame.Enabled);
        Assert.False(keyIcon.Enabled);

        var (coinFrame, coinIcon) = Parts(Counter(ItemID.COIN));
        Assert.False(coinFrame.Enabled);
        Assert.True(coinIcon.Enabled);
        Assert.Same(Picture(ItemID.COIN), coinIcon.Sprite);
    }

    [Fact]
    public void The_key_counter_button_opens_the_lucky_prize_room()
    {
        var opened = 0;
        GameServices.Current.Widgets.OpenLuckyPrize = () => opened++;
        Counter(ItemID.KEY).btn_Shop!.OnClick.Invoke();
        Assert.Equal(1, opened);
    }
}

internal static class SceneObjectSearch
{
    public static List<T> GetComponentsIn<T>(this SceneObject obj) where T : class
    {
        var list = new List<T>();
        obj.GetComponentsInChildren(list, true);
        return list;
    }
}
