using System.Numerics;
using Platform.Input;
using Platform.Scenes;
using Platform.Tweens;
using Brim.Art;

/// <summary>
/// The spin screen's layout: the wheel with its ring of prizes and the pointer above it, then the free
/// spin button (or the time until the next free spin) and the spin-again button.
/// </summary>
public static class SpinScreenLayout
{
    private const float WHEEL_SIZE = 820f;
    private const float WHEEL_Y = 150f;
    private const float SLOT_RADIUS = 270f;

    public static SceneObject Build()
    {
        var (root, frame) = MetaUi.Screen<SpinFrame>("SpinFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, title: "LUCKY WHEEL", size: MetaPanels.PanelSize);

        var wheelObj = MetaUi.Picture(name: "Wheel", parent: panel, sprite: MetaArt.Wheel(),
            size: new Vector2(WHEEL_SIZE, WHEEL_SIZE), at: new Vector2(0f, WHEEL_Y)).SceneObject;
        frame.wheel = wheelObj.Transform;
        var prizes = EconomyData.Shipped.LstWheelPrize;
        for (var i = 0; i < EconomyData.WHEEL_SLOTS; i++)
        {
            var angle = (90f - 45f * i) * MathF.PI / 180f;
            var view = Slot($"Slot{i}", wheelObj.Transform, outward: new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            view.SceneObject.AddComponent(new CircleCollider2D { Radius = 30f, IsTrigger = true });
            frame.lstView.Add(view);
            if (i < prizes.Count) frame.lstReward.Add(prizes[i]);
        }
        var pointer = MetaUi.Picture(name: "Arrow", parent: panel, sprite: MetaArt.Pointer(),
            size: new Vector2(90f, 110f), at: new Vector2(0f, WHEEL_Y + WHEEL_SIZE * 0.5f - 10f));
        // The pointer's trigger reaches down to the ring of prize slots.
        pointer.SceneObject.AddComponent(new CircleCollider2D
        {
            Radius = 30f,
            IsTrigger = true,
            Offset = new Vector2(0f, -(WHEEL_SIZE * 0.5f - 10f - SLOT_RADIUS)),
        });
        frame.arrow = pointer.SceneObject.AddComponent(new SpinArrow { audioSound = GameSounds.Get(GameSounds.WheelTick) });
        frame.spinCurve = new Curve(new CurveKey(0f, 0f, 0f, 2.6f), new CurveKey(1f, 1f, 0f, 0f));

        var free = MetaUi.Box(name: "Free", parent: panel, size: new Vector2(900f, 200f), at: new Vector2(0f, -420f));
        frame.btn_FreeSpin = MetaUi.Button(name: "FreeSpin", parent: free.Transform, caption: "FREE SPIN",
            size: new Vector2(520f, 150f), at: Vector2.Zero, color: MetaArt.Mint, fontSize: 60f);
        var waiting = MetaUi.Box(name: "Waiting", parent: free.Transform, size: new Vector2(800f, 150f), at: Vector2.Zero);
        MetaUi.Text(name: "Caption", parent: waiting.Transform, text: "Free spin in",
            size: new Vector2(360f, 80f), at: new Vector2(-180f, 0f), fontSize: 46f);
        var clock = MetaUi.Text(name: "Time", parent: waiting.Transform, text: "00:05:00",
            size: new Vector2(360f, 90f), at: new Vector2(180f, 0f), fontSize: 56f, color: UiPalette.Gold, bold: true);
        frame.countDown = waiting.AddComponent(new CountDown { txt_Text = clock });
        frame.obj_FreeSpin = MetaUi.Group(free, frame.btn_FreeSpin.SceneObject, waiting);
        frame.btn_AdsSpin = MetaUi.Advert(MetaUi.Button(name: "AdsSpin", parent: panel, caption: "SPIN AGAIN",
            size: new Vector2(700f, 140f), at: new Vector2(0f, -620f), color: UiPalette.Sky, fontSize: 54f));
        return root;
    }

    /// <summary>
    /// A prize on the wheel: its picture towards the rim and its amount towards the hub, so the two stay
    /// apart on every slice however the wheel turns; dark ink reads on every slice colour.
    /// </summary>
    private static ItemStackView Slot(string name, Transform wheel, Vector2 outward)
    {
        var obj = MetaUi.Box(name: name, parent: wheel, size: new Vector2(160f, 160f), at: outward * SLOT_RADIUS);
        var icon = MetaUi.Picture(name: "Icon", parent: obj.Transform, sprite: null, size: new Vector2(90f, 90f), at: outward * 45f);
        icon.RaycastTarget = false;
        var amount = MetaUi.Text(name: "Amount", parent: obj.Transform, text: "", size: new Vector2(130f, 60f), at: outward * -50f,
            fontSize: 44f, color: UiPalette.Ink, bold: true);
        return obj.AddComponent(new ItemStackView { icon = icon, txt_Amount = amount });
    }
}
