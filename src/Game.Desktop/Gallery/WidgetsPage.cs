/*
 * Builds a gallery screen where the game's shared widgets run on live game data. Build installs a
 * picture lookup and the data and sound managers, lays out the widgets, adds the collection
 * overlay, and finally hands the views and the count-down to a RewardLoop on the canvas. From then
 * on RewardLoop drives the payouts: Start fills the views, and Pay reschedules itself through the
 * engine's tweens. Pay reaches DataManager and CollectionController through their static Instance.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

namespace Game.Desktop.Gallery;

/// <summary>
/// The shared widgets, live: the coin and key counters with rewards flying into them every few seconds,
/// reward views (an owned skin shown as the skin), a count-down, a flashing line and the notice line.
/// Pictures come from the gallery's own drawings.
/// </summary>
public static class WidgetsPage
{
    public static void Build(Scene scene)
    {
        // Pictures are looked up by name: three names are answered and any other gives null. The
        // lookup is set on the shared GameServices.Current, so it stays in place after this method
        // returns.
        GameServices.Current.PictureSource = name => name switch
        {
            "icons/item_coin" => KitArt.Coin(),
            "icons/item_key" => KitArt.Key(),
            "ui/button_round" => KitArt.ButtonFace(UiPalette.Teal),
            _ => null,
        };
        scene.Add(NewObject("DataManager", o => o.AddComponent<DataManager>()));
        var audio = scene.Engine.Audio;
        scene.Add(NewObject("SoundManager", o => o.AddComponent(new SoundManager { musicAudioSource = audio.Music, soundAudioSource = audio.Effects })));
        var canvas = Ui.CreateCanvas(scene, "Widgets", SortingLayers.UI, 0);
        var root = canvas.Transform;

        var views = Ui.Create("Rewards", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(900f, 260f), new Vector2(0f, 380f));
        views.AddComponent(new Image { Sprite = KitArt.Panel(UiPalette.Ink, Color.FromHex(0x121626)), Type = ImageType.Sliced });
        // Each view is 240 wide, so centres 300 apart leave gaps of 60, and the outer edges at 420
        // from the middle stay inside the panel's 450.
        var coinView = RewardView(views.Transform, -300f);
        var keyView = RewardView(views.Transform, 0f);
        var skinView = RewardView(views.Transform, 300f);

        var timer = Line(root, "Timer", new Vector2(0f, 120f), 72f, UiPalette.Cream);
        var countDown = timer.SceneObject.AddComponent(new CountDown { txt_Text = timer });
        var flash = Line(root, "Flash", new Vector2(0f, -40f), 48f, UiPalette.Gold);
        flash.Text = "Tap to collect";
        flash.SceneObject.AddComponent(new TextUIFlash { text = flash, timeDuration = 0.6f });

        // The game's own notice line, pill and all.
        var holder = Ui.Create("Notice", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(1000f, 110f), new Vector2(0f, -380f));
        var notice = NoticeLayer.Line(holder, 52f);
        notice.hightMore = -120f;
        notice.timeDisapear = 1.5f;

        var overlay = CollectionOverlay.Build();
        scene.Add(overlay);

        canvas.SceneObject.AddComponent(new RewardLoop { coinView = coinView, keyView = keyView, skinView = skinView, countDown = countDown });
    }

    private static ItemStackView RewardView(Transform parent, float x)
    {
        var obj = Ui.Create("View", parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(240f, 220f), new Vector2(x, 0f));
        var icon = Ui.Create("Icon", obj.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(120f, 120f), new Vector2(0f, 30f)).AddComponent(new Image());
        var amount = Ui.Create("Amount", obj.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(240f, 60f), new Vector2(0f, -70f))
            .AddComponent(new Label { FontSize = 44f, Bold = true, Color = UiPalette.Cream });
        return obj.AddComponent(new ItemStackView { icon = icon, txt_Amount = amount });
    }

    private static Label Line(Transform root, string name, Vector2 at, float size, Color color) =>
        Ui.Create(name, root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(1000f, 100f), at)
            .AddComponent(new Label { FontSize = size, Bold = true, Color = color });

    private static SceneObject NewObject(string name, Action<SceneObject> fill)
    {
        var obj = new SceneObject(name);
        // The components are attached before the object is returned, so the caller adds a complete
        // object to the scene.
        fill(obj);
        return obj;
    }

    /// <summary>Pays a reward every few seconds, alternating coins flown from below and a key over the dimmed screen.</summary>
    private sealed class RewardLoop : Component
    {
        public ItemStackView? coinView;
        public ItemStackView? keyView;
        public ItemStackView? skinView;
        public CountDown? countDown;
        private int _round;

        protected override void Start()
        {
            // These amounts are fixed samples, not read from the player's data.
            coinView?.Show(new ItemStack(ItemID.COIN, 12500));
            keyView?.Show(new ItemStack(ItemID.KEY, 1));
            skinView?.Show(new ItemStack(ItemID.Skin_0, 1));
            // 3725 seconds is 1 hour, 2 minutes and 5 seconds, so every part of the time has
            // something to show.
            countDown?.Show(TimeSpan.FromSeconds(3725), null);
            Engine.Tweens.DelayedCall(1f, Pay);
        }

        private void Pay()
        {
            var controller = CollectionController.Instance;
            // Returning here also skips the rescheduling at the end, so without a controller the
            // payouts stop for good.
            if (controller is null) return;
            var player = DataManager.Instance!.PlayerData;
            // The test uses the value before the increment: round 0 pays coins one second after
            // Start, round 1 a key three seconds later, round 2 coins again.
            if (_round++ % 2 == 0)
            {
                var coins = new ItemStack(ItemID.COIN, 150);
                var display = Display.For(Engine);
                // The player's data changes only when the controller runs the callback, not when
                // the flight is asked for. On a 1000 by 2000 display the coins start at (500,
                // 1600).
                controller.StartCollection(coins, new Vector2(display.Width * 0.5f, display.Height * 0.8f), () => player.AddItem(coins));
                TextNotify.Show("+150 coins");
            }
            else
            {
                var key = new ItemStack(ItemID.KEY, 1);
                controller.GetItem(key, () => player.AddItem(key));
                TextNotify.Show("A key!");
            }
            // One call schedules one successor, so payouts never multiply. The three seconds count
            // from this call, whether or not the reward has landed.
            Engine.Tweens.DelayedCall(3f, Pay);
        }
    }
}
