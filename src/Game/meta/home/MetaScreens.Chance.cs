using System.Numerics;
using Platform.Input;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

public static partial class MetaScreens
{
    private const float WHEEL_SIZE = 820f;
    private const float SLOT_RADIUS = 270f;

    /// <summary>
    /// A prize on the wheel: its picture towards the rim and its amount towards the hub, so the two stay
    /// apart on every slice however the wheel turns; dark ink reads on every slice colour.
    /// </summary>
    private static ItemStackView WheelSlot(string name, Transform wheel, Vector2 outward)
    {
        var obj = MetaUi.Box(name, wheel, new Vector2(160f, 160f), outward * SLOT_RADIUS);
        var icon = MetaUi.Picture("Icon", obj.Transform, null, new Vector2(90f, 90f), outward * 45f);
        icon.RaycastTarget = false;
        var amount = MetaUi.Text("Amount", obj.Transform, "", new Vector2(130f, 60f), outward * -50f, 44f, MetaArt.Ink, true);
        return obj.AddComponent(new ItemStackView { icon = icon, txt_Amount = amount });
    }

    private static SceneObject BuildSpin()
    {
        var (root, frame) = MetaUi.Screen<SpinFrame>("SpinFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, "LUCKY WHEEL", MetaPanels.PanelSize);

        var wheelObj = MetaUi.Picture("Wheel", panel, MetaArt.Wheel(), new Vector2(WHEEL_SIZE, WHEEL_SIZE), new Vector2(0f, 150f)).SceneObject;
        frame.wheel = wheelObj.Transform;
        var prizes = EconomyData.Shipped.LstWheelPrize;
        for (var i = 0; i < EconomyData.WHEEL_SLOTS; i++)
        {
            var angle = (90f - 45f * i) * MathF.PI / 180f;
            var view = WheelSlot($"Slot{i}", wheelObj.Transform, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            view.SceneObject.AddComponent(new CircleCollider2D { Radius = 30f, IsTrigger = true });
            frame.lstView.Add(view);
            if (i < prizes.Count) frame.lstReward.Add(prizes[i]);
        }
        var pointer = MetaUi.Picture("Arrow", panel, MetaArt.Pointer(), new Vector2(90f, 110f), new Vector2(0f, 150f + WHEEL_SIZE * 0.5f - 10f));
        // The pointer's trigger reaches down to the ring of prize slots.
        pointer.SceneObject.AddComponent(new CircleCollider2D { Radius = 30f, IsTrigger = true, Offset = new Vector2(0f, -(WHEEL_SIZE * 0.5f - 10f - SLOT_RADIUS)) });
        frame.arrow = pointer.SceneObject.AddComponent(new SpinArrow { audioSound = GameSounds.Get(GameSounds.WheelTick) });
        frame.spinCurve = new Curve(new CurveKey(0f, 0f, 0f, 2.6f), new CurveKey(1f, 1f, 0f, 0f));

        var free = MetaUi.Box("Free", panel, new Vector2(900f, 200f), new Vector2(0f, -420f));
        frame.btn_FreeSpin = MetaUi.Button("FreeSpin", free.Transform, "FREE SPIN", new Vector2(520f, 150f), Vector2.Zero, MetaArt.Mint, 60f);
        var waiting = MetaUi.Box("Waiting", free.Transform, new Vector2(800f, 150f), Vector2.Zero);
        MetaUi.Text("Caption", waiting.Transform, "Free spin in", new Vector2(360f, 80f), new Vector2(-180f, 0f), 46f);
        var clock = MetaUi.Text("Time", waiting.Transform, "00:05:00", new Vector2(360f, 90f), new Vector2(180f, 0f), 56f, MetaArt.Gold, true);
        frame.countDown = waiting.AddComponent(new CountDown { txt_Text = clock });
        frame.obj_FreeSpin = MetaUi.Group(free, frame.btn_FreeSpin.SceneObject, waiting);
        frame.btn_AdsSpin = MetaUi.Advert(MetaUi.Button("AdsSpin", panel, "SPIN AGAIN", new Vector2(700f, 140f), new Vector2(0f, -620f), MetaArt.Sky, 54f));
        return root;
    }

    private static SceneObject BuildLuckyPrize()
    {
        var (root, frame) = MetaUi.Screen<LuckyPrizeFrame>("LuckyPrizeFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, "LUCKY PRIZE", MetaPanels.PanelSize);
        MetaUi.Text("Hint", panel, "Three keys open three boxes", new Vector2(880f, 80f), new Vector2(0f, 560f), 46f);
        var grid = MetaUi.Box("Boxes", panel, new Vector2(900f, 900f), new Vector2(0f, 50f));
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector2(-290f + 290f * (i % 3), 290f - 290f * (i / 3));
            var box = MetaUi.Box($"Box{i}", grid.Transform, new Vector2(260f, 260f), at);
            box.AddComponent(new Image { Sprite = MetaArt.Panel(MetaArt.Ink * new Platform.Graphics.Color(2f, 2f, 2.3f)), Type = ImageType.Sliced });
            var click = box.AddComponent(new Button());
            var prize = MetaUi.StackView("Prize", box.Transform, Vector2.Zero, 0.9f);
            var lid = MetaUi.Picture("Lid", box.Transform, MetaArt.Gift(), new Vector2(240f, 240f), Vector2.Zero);
            lid.Transform.LocalScale = Vector2.Zero;
            var blocked = MetaUi.Box("Blocked", box.Transform, new Vector2(260f, 260f), Vector2.Zero);
            blocked.AddComponent(new Image { Color = new Platform.Graphics.Color(0f, 0f, 0f, 0.45f) });
            frame.lstView.Add(box.AddComponent(new LuckyPrizeView { itemStackView = prize, lockObj = lid.Transform, objDisable = blocked, btnClick = click }));
        }
        frame.btn_GetReward = MetaUi.Button("Pay", panel, "OPEN  (3 keys)", new Vector2(640f, 150f), new Vector2(0f, -560f), MetaArt.Gold, 54f);
        frame.btn_GetAdsReward = MetaUi.Advert(MetaUi.Button("Fourth", panel, "ONE MORE", new Vector2(640f, 150f), new Vector2(0f, -560f), MetaArt.Sky, 54f));
        frame.btn_Emerald = MetaUi.Advert(MetaUi.Button("Key", panel, "GET A KEY", new Vector2(640f, 150f), new Vector2(0f, -560f), MetaArt.Mint, 54f));
        return root;
    }
}
