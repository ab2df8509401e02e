using System.Numerics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

/// <summary>
/// The lucky-prize room's layout: a hint, a three-by-three grid of closed boxes, and under it the pay,
/// one-more and get-a-key buttons, which share one place and show one at a time.
/// </summary>
public static class LuckyPrizeScreenLayout
{
    private const int BOXES = 9;
    private const float BOX_STEP = 290f;
    private static readonly Vector2 BoxSize = new(260f, 260f);
    private static readonly Vector2 ButtonSize = new(640f, 150f);
    private static readonly Vector2 ButtonAt = new(0f, -560f);

    public static SceneObject Build()
    {
        var (root, frame) = MetaUi.Screen<LuckyPrizeFrame>("LuckyPrizeFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, title: "LUCKY PRIZE", size: MetaPanels.PanelSize);
        MetaUi.Text(name: "Hint", parent: panel, text: "Three keys open three boxes",
            size: new Vector2(880f, 80f), at: new Vector2(0f, 560f), fontSize: 46f);
        var grid = MetaUi.Box(name: "Boxes", parent: panel, size: new Vector2(900f, 900f), at: new Vector2(0f, 50f));
        for (var i = 0; i < BOXES; i++)
        {
            var at = new Vector2(-BOX_STEP + BOX_STEP * (i % 3), BOX_STEP - BOX_STEP * (i / 3));
            frame.lstView.Add(Box($"Box{i}", grid.Transform, at));
        }
        frame.btn_GetReward = MetaUi.Button(name: "Pay", parent: panel, caption: "OPEN  (3 keys)",
            size: ButtonSize, at: ButtonAt, color: UiPalette.Gold, fontSize: 54f);
        frame.btn_GetAdsReward = MetaUi.Advert(MetaUi.Button(name: "Fourth", parent: panel, caption: "ONE MORE",
            size: ButtonSize, at: ButtonAt, color: UiPalette.Sky, fontSize: 54f));
        frame.btn_Emerald = MetaUi.Advert(MetaUi.Button(name: "Key", parent: panel, caption: "GET A KEY",
            size: ButtonSize, at: ButtonAt, color: MetaArt.Mint, fontSize: 54f));
        return root;
    }

    /// <summary>A box: its prize, the gift lid over it (shrunk away until the box is shut), and a veil when it cannot be opened.</summary>
    private static LuckyPrizeView Box(string name, Transform grid, Vector2 at)
    {
        var box = MetaUi.Box(name: name, parent: grid, size: BoxSize, at: at);
        box.AddComponent(new Image { Sprite = MetaArt.Panel(UiPalette.Ink * new Platform.Graphics.Color(2f, 2f, 2.3f)), Type = ImageType.Sliced });
        var click = box.AddComponent(new Button());
        var prize = MetaUi.StackView(name: "Prize", parent: box.Transform, at: Vector2.Zero, scale: 0.9f);
        var lid = MetaUi.Picture(name: "Lid", parent: box.Transform, sprite: MetaArt.Gift(), size: new Vector2(240f, 240f), at: Vector2.Zero);
        lid.Transform.LocalScale = Vector2.Zero;
        var blocked = MetaUi.Box(name: "Blocked", parent: box.Transform, size: BoxSize, at: Vector2.Zero);
        blocked.AddComponent(new Image { Color = new Platform.Graphics.Color(0f, 0f, 0f, 0.45f) });
        return box.AddComponent(new LuckyPrizeView { itemStackView = prize, lockObj = lid.Transform, objDisable = blocked, btnClick = click });
    }
}
