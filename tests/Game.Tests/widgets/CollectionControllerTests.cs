/*
 * Follows rewards from StartCollection or GetItem to their callback: icons pop up near a start
 * point, fly to a counter or a screen point, and a pulse plays before the caller is told. The
 * fixture supplies the controller, counters and dim layer, and Flying lists the icons currently
 * active. Most checks are timed: each icon waits its stagger, pops for 0.2 s, waits the stagger
 * again, flies for 0.5 s and then pulses. Changing any of those durations shifts the sample times
 * used throughout.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Scenes;

namespace Game.Tests.Widgets;

public sealed class CollectionControllerTests : CollectionFixture
{
    /// <summary>
    /// Small amounts get one icon per unit and larger ones stop at five, so 3 gives 3 icons and 250
    /// gives 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(250, 5)]
    public void A_reward_flies_at_most_five_icons_and_calls_back_once_after_the_last_pulse(int amount, int icons)
    {
        var called = 0;
        Controller.StartCollection(new ItemStack(ItemID.COIN, amount), new Vector2(540f, 1200f), () => called++);
        Host.Step();
        Assert.Equal(icons, Flying().Count);

        // Last icon: its delay, the pop, the same delay again, the flight and the pulse.
        var lastDelay = 0.05 * (icons - 1);
        // For five icons the last delay is 0.2 s, so this runs 0.4 + 0.2 + 0.5 + 0.05 = 1.15 s and
        // stops inside the last pulse. The next 0.1 s takes it past the end.
        Host.RunFor(2 * lastDelay + 0.2 + 0.5 + 0.05);
        Assert.Equal(0, called);
        Host.RunFor(0.1);
        Assert.Equal(1, called);
        Assert.Empty(Flying());
        // A further second would expose a callback raised more than once.
        Host.RunFor(1);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Icons_pop_up_a_twentieth_of_a_second_apart_around_the_start_point()
    {
        var start = new Vector2(540f, 1200f);
        Controller.StartCollection(new ItemStack(ItemID.COIN, 3), start, null);
        var canvasStart = Overlay.ScreenToCanvas(start);
        var icons = Flying();
        // The scatter is 20 units along each axis, so the farthest icon sits at a corner, 20 × √2
        // or about 28.3 away. The extra 0.01 absorbs rounding.
        Assert.All(icons, i => Assert.InRange(Vector2.Distance(i.Transform.Position, canvasStart), 0f, 20f * MathF.Sqrt(2f) + 0.01f));

        int Popped() => icons.Count(i => i.Transform.LocalScale.X > 0f);
        // The samples at 0.025, 0.075 and 0.125 s fall midway between the pops at 0, 0.05 and 0.1
        // s, so a frame of drift doesn't change the count.
        Host.RunFor(0.025);
        Assert.Equal(1, Popped());
        Host.RunFor(0.05);
        Assert.Equal(2, Popped());
        Host.RunFor(0.05);
        Assert.Equal(3, Popped());
    }

    [Fact]
    public void The_reward_is_paid_only_when_the_icons_have_landed_on_the_coin_counter()
    {
        Picture(ItemID.COIN);
        var before = Amount(ItemID.COIN);
        var stack = new ItemStack(ItemID.COIN, 40);
        // The payment is made by the callback passed in here, so the moment the coins arrive
        // depends on when the controller calls it.
        Controller.StartCollection(stack, new Vector2(540f, 1500f), () => Player.AddItem(stack));
        Host.Step();
        Assert.All(Flying(), i => Assert.NotNull(i.img!.Sprite));

        // Forty coins fly as five icons and the last lands at about 1.1 s. Nothing may be paid at
        // 0.9 s, while 1.2 s is past the landing and the pulse.
        Host.RunFor(0.9);
        Assert.Equal(before, Amount(ItemID.COIN));
        Host.RunFor(0.3);
        Assert.Equal(before + 40, Amount(ItemID.COIN));
        Assert.Equal(Vector2.One, Coins.Transform.LocalScale);
    }

    [Fact]
    public void Icons_land_where_the_counter_stands()
    {
        Controller.StartCollection(new ItemStack(ItemID.COIN, 1), new Vector2(100f, 1800f), null);
        var icon = Flying().Single();
        // A single icon has no stagger and lands at 0.2 + 0.5 = 0.7 s, so 0.65 s is just before
        // and 0.75 s is during the counter's pulse.
        Host.RunFor(0.65);
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.One, Coins.Transform.LocalScale);
        Host.RunFor(0.1);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.True(Vector2.Distance(icon.Transform.Position, Coins.Transform.Position) < 0.01f);
        Assert.True(Coins.Transform.LocalScale.X > 1f);
    }

    [Fact]
    public void Idle_icons_are_reused_for_the_next_reward()
    {
        Controller.StartCollection(new ItemStack(ItemID.COIN, 2), new Vector2(540f, 960f), null);
        Host.RunFor(1.5);
        var made = Icons();
        Controller.StartCollection(new ItemStack(ItemID.COIN, 2), new Vector2(540f, 960f), null);
        Host.Step();
        // The lists are compared item by item, so a newly made icon in place of a reused one would
        // fail.
        Assert.Equal(made, Icons());
        Assert.Equal(2, Flying().Count);
    }

    [Fact]
    public void An_icon_flying_again_goes_where_it_is_sent_now_not_where_it_went_before()
    {
        var calls = 0;
        Controller.StartCollection(new ItemStack(ItemID.COIN, 1), new Vector2(540f, 960f), () => calls++);
        var icon = Flying().Single();
        Host.RunFor(1.5);
        Assert.Equal(1, calls);

        // The same icon, its steps' tweens taken again: to a point first, then to the counter, moved meanwhile.
        Controller.StartCollection(Picture(ItemID.COIN), new Vector2(100f, 100f), new Vector2(900f, 300f), () => calls++);
        Assert.Same(icon, Flying().Single());
        Host.RunFor(0.72);
        Assert.Equal(Overlay.ScreenToCanvas(new Vector2(900f, 300f)), icon.Transform.Position);
        Host.RunFor(0.8);
        Assert.Equal(2, calls);

        // Moves the counter by about 126 units between flights, so an icon still using its earlier
        // target would miss the tolerance by far.
        Coins.Transform.Position += new Vector2(-120f, 40f);
        Controller.StartCollection(new ItemStack(ItemID.COIN, 1), new Vector2(540f, 960f), () => calls++);
        Assert.Same(icon, Flying().Single());
        Host.RunFor(0.75);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.True(Vector2.Distance(icon.Transform.Position, Coins.Transform.Position) < 0.01f);
        Host.RunFor(0.3);
        Assert.Equal(3, calls);
        Assert.Equal(Vector2.One, Coins.Transform.LocalScale);
    }

    [Fact]
    public void A_list_of_stacks_flies_one_icon_each_and_calls_back_once()
    {
        Picture(ItemID.KEY);
        var called = 0;
        var stacks = new List<ItemStack> { new(ItemID.COIN, 100), new(ItemID.KEY, 1), new(ItemID.Skin_2, 1) };
        Controller.StartCollection(stacks, new Vector2(540f, 960f), () => called++);
        Host.Step();
        Assert.Equal(3, Flying().Count);
        // Only the key was given a picture, so one image is enabled while all three icons still
        // fly. A stack gets one icon here whatever its amount, even 100 coins.
        Assert.Equal(1, Flying().Count(i => i.img!.Enabled));
        Host.RunFor(1.2);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Get_item_flies_keys_from_the_middle_of_the_screen_to_the_key_counter_over_a_dim_layer()
    {
        // Starts as true so that the later check fails both when the callback never runs and when
        // it runs with the layer still showing.
        var dimWhenCalled = true;
        Controller.GetItem(new ItemStack(ItemID.KEY, 1), () => dimWhenCalled = Dim.ActiveSelf);
        Assert.True(Dim.ActiveSelf);
        Host.Step();
        var icon = Flying().Single();
        // 30 units covers the greatest scatter of about 28.3 around the middle of the screen.
        Assert.True(Vector2.Distance(icon.Transform.Position, new Vector2(540f, 960f)) < 30f);

        Host.RunFor(0.75);
        Assert.True(Vector2.Distance(icon.Transform.Position, Keys.Transform.Position) < 0.01f);
        Assert.True(Keys.Transform.LocalScale.X > 1f);
        Assert.True(Dim.ActiveSelf);
        Host.RunFor(0.1);
        Assert.False(dimWhenCalled);
        Assert.False(Dim.ActiveSelf);
    }

    [Fact]
    public void Get_item_of_coins_goes_to_the_coin_counter()
    {
        Controller.GetItem(new ItemStack(ItemID.COIN, 3), null);
        Host.RunFor(0.95);
        // Uses Icons, not Flying, because icons that have landed are switched off but keep their
        // final position.
        Assert.Equal(3, Icons().Count);
        Assert.All(Icons(), i => Assert.True(Vector2.Distance(i.Transform.Position, Coins.Transform.Position) < 0.01f));
        Assert.Equal(Vector2.One, Keys.Transform.LocalScale);
    }

    [Fact]
    public void A_reward_of_nothing_flies_nothing_but_still_calls_back_and_lifts_the_dim_layer()
    {
        var called = 0;
        Controller.StartCollection(new ItemStack(ItemID.COIN, 0), Vector2.Zero, () => called++);
        Controller.GetItem(new ItemStack(ItemID.KEY, -2), () => called++);
        // Both callbacks must have run before any host step, for a zero amount as well as a
        // negative one. Callers can therefore be called back while still inside the call.
        Assert.Equal(2, called);
        Assert.False(Dim.ActiveSelf);
        Host.Step();
        Assert.Empty(Flying());
    }

    [Fact]
    public void Two_rewards_landing_together_both_call_back()
    {
        var calls = new List<string>();
        Controller.StartCollection(new ItemStack(ItemID.COIN, 1), new Vector2(540f, 960f), () => calls.Add("quest"));
        // Two frames put the second landing inside the first one's pulse on the same counter.
        // Restarting that pulse must not lose the first callback.
        Host.Step(2);
        Controller.StartCollection(new ItemStack(ItemID.COIN, 1), new Vector2(540f, 960f), () => calls.Add("daily"));
        Host.RunFor(1.2);
        Assert.Equal(new[] { "quest", "daily" }, calls);
    }

    [Fact]
    public void A_picture_flies_between_two_screen_points_and_swells_before_calling_back()
    {
        var sprite = Picture(ItemID.COIN);
        var called = 0;
        Controller.StartCollection(sprite, new Vector2(100f, 100f), new Vector2(900f, 300f), () => called++);
        Host.Step();
        var icon = Flying().Single();
        Assert.Same(sprite, icon.img!.Sprite);

        // The icon arrives at 0.7 s. There is no counter to pulse on this route, so the icon
        // itself swells, and the callback waits until that is over.
        Host.RunFor(0.72);
        Assert.Equal(Overlay.ScreenToCanvas(new Vector2(900f, 300f)), icon.Transform.Position);
        Assert.True(icon.Transform.LocalScale.X > 1f);
        Assert.Equal(0, called);
        Host.RunFor(0.1);
        Assert.Equal(1, called);
        Assert.False(icon.SceneObject.ActiveSelf);
        // The scale is back to 1 once the icon is put away, so no swelling is carried into its
        // next use.
        Assert.Equal(Vector2.One, icon.Transform.LocalScale);
    }

    [Fact]
    public void A_flying_icon_that_is_switched_off_stops_for_good()
    {
        var called = 0;
        Controller.StartCollection(new ItemStack(ItemID.COIN, 1), new Vector2(540f, 960f), () => called++);
        // The pop ends at 0.2 s, so the icon is in mid-flight here. Switching it off also drops
        // the reward's callback, which matters when that callback makes the payment.
        Host.RunFor(0.3);
        Flying().Single().SceneObject.SetActive(false);
        Host.RunFor(1.5);
        Assert.Equal(0, called);
    }

    [Fact]
    public void Every_icon_pops_with_its_sound_and_every_landing_sounds_the_counter()
    {
        // Has to be set before the first reward, since an icon takes the sound when it is made.
        PopSound = AudioClip.Adopt("pop", new float[44100]);
        Coins.soundType = AudioClip.Adopt("land", new float[44100]);
        SceneObject.Create("Sound").AddComponent(new SoundManager { soundAudioSource = Engine.Audio.Effects });
        Host.Step();

        Controller.StartCollection(new ItemStack(ItemID.COIN, 2), new Vector2(540f, 960f), null);
        int Heard(string name) => Engine.Audio.Effects.Voices.Count(v => v.Clip.Name == name);
        // With two icons the last pop starts at 0.05 s and the landings come at about 0.7 and 0.8
        // s. At 0.3 s both have popped and none has landed; at 0.9 s both have landed.
        Host.RunFor(0.3);
        Assert.Equal((2, 0), (Heard("pop"), Heard("land")));
        Host.RunFor(0.6);
        Assert.Equal((2, 2), (Heard("pop"), Heard("land")));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void After_a_scene_change_the_counters_stand_at_the_positions_of_that_scene(int scene, bool game)
    {
        Controller.TurnOnCoin(!game);
        Controller.TurnOnKey(!game);
        Engine.Scenes.LoadSceneAsync(scene);
        Host.Step(3);
        Assert.Equal(game ? GameCoin : HomeCoin, Ui(Coins).AnchoredPosition);
        Assert.Equal(game ? GameKey : HomeKey, Ui(Keys).AnchoredPosition);
    }

    [Fact]
    public void Counters_are_put_at_home_or_game_positions_on_request()
    {
        Controller.TurnOnCoin(false);
        // False selects the game position and true the home one, and the key counter stays put
        // until its own method is called.
        Assert.Equal(GameCoin, Ui(Coins).AnchoredPosition);
        Assert.Equal(HomeKey, Ui(Keys).AnchoredPosition);
        Controller.TurnOnKey(false);
        Assert.Equal(GameKey, Ui(Keys).AnchoredPosition);
        Controller.TurnOnCoin(true);
        Controller.TurnOnKey(true);
        Assert.Equal((HomeCoin, HomeKey), (Ui(Coins).AnchoredPosition, Ui(Keys).AnchoredPosition));
    }

    /// <summary>
    /// This helper hides the Ui class inside the test class, so the class is called by its full
    /// name.
    /// </summary>
    private static Platform.UI.RectTransform Ui(CollectionPack pack) => Platform.UI.Ui.Rect(pack.SceneObject);
}
