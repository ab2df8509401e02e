/*
 * Builds the lucky prize screen: a three by three grid of boxes above a row where one of three
 * buttons is offered. Every box stacks its prize, a lid and a dark veil, and hands them to a
 * LuckyPrizeView in the frame's list. The frame receives those views and the buttons and runs the
 * game with them.
 */
using System.Numerics;
using Platform.Input;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

public static partial class MetaScreens
{
    private static SceneObject BuildLuckyPrize()
    {
        var (root, frame) = MetaUi.Screen<LuckyPrizeFrame>("LuckyPrizeFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, "LUCKY PRIZE", MetaPanels.PanelSize);
        MetaUi.Text("Hint", panel, "Three keys open three boxes", new Vector2(880f, 80f), new Vector2(0f, 560f), 46f);
        var grid = MetaUi.Box("Boxes", panel, new Vector2(900f, 900f), new Vector2(0f, 50f));
        for (var i = 0; i < 9; i++)
        {
            // Column is i % 3 and row is i / 3, filled from the top left. Box 5 is column 2, row
            // 1, so it stands at (290, 0). A step of 290 leaves 30 between boxes.
            var at = new Vector2(-290f + 290f * (i % 3), 290f - 290f * (i / 3));
            var box = MetaUi.Box($"Box{i}", grid.Transform, new Vector2(260f, 260f), at);
            box.AddComponent(new Image { Sprite = MetaArt.Panel(MetaArt.Ink * new Platform.Graphics.Color(2f, 2f, 2.3f)), Type = ImageType.Sliced });
            var click = box.AddComponent(new Button());
            var prize = MetaUi.StackView("Prize", box.Transform, Vector2.Zero, 0.9f);
            var lid = MetaUi.Picture("Lid", box.Transform, MetaArt.Gift(), new Vector2(240f, 240f), Vector2.Zero);
            // The lid draws over the prize but starts at zero size, so it hides nothing until
            // lockObj is scaled up.
            lid.Transform.LocalScale = Vector2.Zero;
            var blocked = MetaUi.Box("Blocked", box.Transform, new Vector2(260f, 260f), Vector2.Zero);
            blocked.AddComponent(new Image { Color = new Platform.Graphics.Color(0f, 0f, 0f, 0.45f) });
            // The views join the list in grid order, left to right and then down.
            frame.lstView.Add(box.AddComponent(new LuckyPrizeView { itemStackView = prize, lockObj = lid.Transform, objDisable = blocked, btnClick = click }));
        }
        // This button and the next two share one place and size, so they are alternatives: if
        // several are active, the last made covers the others.
        frame.btn_GetReward = MetaUi.Button("Pay", panel, "OPEN  (3 keys)", new Vector2(640f, 150f), new Vector2(0f, -560f), MetaArt.Gold, 54f);
        frame.btn_GetAdsReward = MetaUi.Advert(MetaUi.Button("Fourth", panel, "ONE MORE", new Vector2(640f, 150f), new Vector2(0f, -560f), MetaArt.Sky, 54f));
        frame.btn_Emerald = MetaUi.Advert(MetaUi.Button("Key", panel, "GET A KEY", new Vector2(640f, 150f), new Vector2(0f, -560f), MetaArt.Mint, 54f));
        return root;
    }
}
