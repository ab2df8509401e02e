/*
 * Builds one gallery screen in code: a strip of world first, then a canvas of titled cards, one
 * for each group of widgets. Build is the entry and fixes the order. Section makes a card and
 * returns its inner body, and the group's own method fills that body with widgets placed relative
 * to it. Buttons respond through the listener that MakeButton attaches, which only logs the click.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

namespace Game.Desktop.Gallery;

/// <summary>
/// The toolkit's visual test page: every widget, a recycled list that scrolls by itself, nine-slice panels
/// at several sizes, fills, sliders, toggles, text alignment and auto-size, a grid, and below them a
/// strip of world showing sorting layers, a scrolling backdrop and particles.
/// </summary>
public static partial class ToolkitPage
{
    /// <summary>
    /// Card positions are fixed numbers that have to agree with each other. The title bar covers 20
    /// to 160 below the canvas top, so the first row starts at 180, ends at 180 + 340 = 520, and
    /// the next starts at 540. Making a card taller means moving the rows under it.
    /// </summary>
    public static void Build(Scene scene)
    {
        BuildWorld(scene);
        var canvas = Ui.CreateCanvas(scene, "Canvas", SortingLayers.UI, 0);
        var root = canvas.Transform;
        // Created before the cards because Fills takes it as an argument.
        var sweeper = canvas.SceneObject.AddComponent(new Sweeper());

        TitleBar(root);
        Buttons(Section(root, "Buttons", 40, 180, 480, 340));
        Panels(Section(root, "Nine-slice panels", 560, 180, 480, 340));
        Fills(Section(root, "Fills, sliders, toggles", 40, 540, 1000, 300), sweeper);
        RecycledList(Section(root, "Recycled list (500 rows)", 40, 860, 500, 620));
        Texts(Section(root, "Text", 560, 860, 480, 620));
        WorldCaption(root);
        TutorialBadge(scene);
    }

    /// <summary>A titled card at (x, top) measured from the canvas's top-left, answering its body.</summary>
    private static Transform Section(Transform root, string title, float x, float top, float w, float h)
    {
        // Anchors and pivot all sit at the top-left corner and y grows upwards, so a distance down
        // from the top is passed negated.
        var card = Ui.Create(title, root, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(w, h), new Vector2(x, -top));
        card.AddComponent(new Image { Sprite = KitArt.Panel(UiPalette.Ink * new Color(1.4f, 1.4f, 1.6f), Color.FromHex(0x121626)), Type = ImageType.Sliced });
        var heading = Ui.Create("Heading", card.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-40, 50), new Vector2(0, -14));
        heading.AddComponent(new Label { Text = title, FontSize = 30, Bold = true, Color = UiPalette.Gold, Alignment = TextAlignment.MiddleLeft });
        var body = Ui.Create("Body", card.Transform);
        // The body is the card less 40 across and 90 down, moved 25 lower, which leaves margins of
        // 20 at the sides, 70 above and 20 below. A 480 by 340 card gives a 440 by 250 body, clear
        // of the heading, which ends 64 below the card's top.
        Ui.Rect(body).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-40, -90), new Vector2(0, -25));
        return body.Transform;
    }

    private static void TitleBar(Transform root)
    {
        var bar = Ui.Create("Title bar", root, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-40, 140), new Vector2(0, -20));
        bar.AddComponent(new Image { Sprite = KitArt.Panel(UiPalette.Plum, Color.FromHex(0x3C2A5A)), Type = ImageType.Sliced });
        var title = Ui.Create("Title", bar.Transform);
        Ui.Rect(title).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-60, -20), Vector2.Zero);
        title.AddComponent(new Label
        {
            Text = "<b>Toolkit gallery</b>  <size=34><color=#FFC93C>every widget, live</color></size>",
            RichText = true, FontSize = 56, Color = UiPalette.Cream, Alignment = TextAlignment.MiddleLeft,
        });
        var coin = Ui.Create("Coin", bar.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(96, 96), new Vector2(-30, 0));
        coin.AddComponent(new Image { Sprite = KitArt.Coin() });
    }

    private static void Buttons(Transform body)
    {
        var column = Ui.Create("Column", body);
        Ui.Rect(column).Stretch();
        // The group sets the children's width, so the 100 given in MakeButton does not last, while
        // the height of 66 does: three buttons and two gaps take 3 × 66 + 2 × 14 = 226 of the
        // body's 250.
        column.AddComponent(new VerticalLayoutGroup { Spacing = 14, ControlChildWidth = true });
        MakeButton(column.Transform, "Play", UiPalette.Teal, PressFeedback.Scale, true);
        MakeButton(column.Transform, "Shop (tint)", UiPalette.Sky, PressFeedback.Tint, true);
        MakeButton(column.Transform, "Locked", UiPalette.Coral, PressFeedback.Scale, false);
    }

    private static void MakeButton(Transform parent, string text, Color color, PressFeedback feedback, bool interactable)
    {
        var obj = Ui.Create(text, parent, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(100, 66), Vector2.Zero);
        obj.AddComponent(new Image { Sprite = KitArt.ButtonFace(color), Type = ImageType.Sliced });
        var button = obj.AddComponent(new Button { Feedback = feedback, Interactable = interactable });
        button.OnClick.AddListener(() => Platform.Diagnostics.Log.Info($"Gallery: '{text}' clicked"));
        var label = Ui.Create("Label", obj.Transform);
        Ui.Rect(label).Stretch();
        label.AddComponent(new Label { Text = text, FontSize = 34, Bold = true, Color = Color.White });
    }

    private static void Panels(Transform body)
    {
        // One sprite serves the sliced panels and the simple one, so the same corners can be
        // compared kept at their size and squashed.
        var sprite = KitArt.Panel(UiPalette.Teal, Color.FromHex(0x126E66));
        Vector2[] sizes = { new(120, 120), new(300, 110), new(170, 96), new(440, 60) };
        // Paired with sizes by index, so a size added without a place would throw. The second
        // panel starts at 140 and is 300 wide, ending exactly at the body's width of 440.
        Vector2[] places = { new(0, 0), new(140, 0), new(0, -130), new(0, -236) };
        for (var i = 0; i < sizes.Length; i++)
        {
            var p = Ui.Create($"Panel {sizes[i].X}x{sizes[i].Y}", body, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), sizes[i], places[i]);
            p.AddComponent(new Image { Sprite = sprite, Type = ImageType.Sliced });
            var l = Ui.Create("Size", p.Transform);
            Ui.Rect(l).Stretch();
            l.AddComponent(new Label { Text = $"{sizes[i].X:0}×{sizes[i].Y:0}", FontSize = 24, Color = UiPalette.Cream });
        }
        var stretched = Ui.Create("Stretched (simple)", body, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(250, 96), new Vector2(190, -130));
        stretched.AddComponent(new Image { Sprite = sprite, Type = ImageType.Simple, Color = new Color(1, 1, 1, 0.8f) });
        var l2 = Ui.Create("Size", stretched.Transform);
        Ui.Rect(l2).Stretch();
        l2.AddComponent(new Label { Text = "simple: squashed", FontSize = 22, Color = UiPalette.Cream });
    }
}
