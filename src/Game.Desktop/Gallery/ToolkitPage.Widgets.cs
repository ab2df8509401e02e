/*
 * Lays out the toolkit page's widget and text samples, a caption for the world part and a badge on
 * a canvas of its own. Fills and Texts put their items at fixed spots through Place, which
 * measures from the parent's top-left corner with y upwards, so lower items have negative y. Fills
 * only creates the moving parts; it hands them to the Sweeper it is given, through its Fills,
 * Sliders and Spinner members. The other methods need nothing but a parent or a scene.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

namespace Game.Desktop.Gallery;

public static partial class ToolkitPage
{
    private static void Fills(Transform body, Sweeper sweeper)
    {
        var track = KitArt.Panel(Color.FromHex(0x3A4160), Color.FromHex(0x1A1E30));
        // A horizontal bar, a vertical bar and two radial fills.
        var bar = Place(body, "Bar", new Vector2(0, 0), new Vector2(300, 44));
        bar.AddComponent(new Image { Sprite = track, Type = ImageType.Sliced });
        var barFill = Ui.Create("Fill", bar.Transform);
        // Anchored to all four sides with a size of -12, the fill is 12 smaller than its track
        // each way, a margin of 6 on every side: 288 by 32 inside the 300 by 44 bar. The column,
        // pies, check marks and text boxes use the same pattern.
        Ui.Rect(barFill).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-12, -12), Vector2.Zero);
        sweeper.Fills.Add(barFill.AddComponent(new Image { Color = UiPalette.Gold, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal }));

        var column = Place(body, "Column", new Vector2(330, 0), new Vector2(44, 190));
        column.AddComponent(new Image { Sprite = track, Type = ImageType.Sliced });
        var columnFill = Ui.Create("Fill", column.Transform);
        Ui.Rect(columnFill).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-12, -12), Vector2.Zero);
        sweeper.Fills.Add(columnFill.AddComponent(new Image { Color = UiPalette.Teal, Type = ImageType.Filled, FillMethod = FillMethod.Vertical }));

        for (var i = 0; i < 2; i++)
        {
            // The two dials start at x 400 and 530, which leaves 20 between them. The pie inside
            // is 20 smaller than the dial, so the blob shows as a rim 10 wide.
            var dial = Place(body, "Dial " + i, new Vector2(400 + i * 130, 0), new Vector2(110, 110));
            dial.AddComponent(new Image { Sprite = GalleryArt.Blob(Color.FromHex(0x3A4160)) });
            var pie = Ui.Create("Pie", dial.Transform);
            Ui.Rect(pie).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-20, -20), Vector2.Zero);
            sweeper.Fills.Add(pie.AddComponent(new Image { Color = i == 0 ? UiPalette.Coral : UiPalette.Sky, Type = ImageType.Filled, FillMethod = FillMethod.Radial360 }));
        }

        var star = Place(body, "Spinning star", new Vector2(680, 0), new Vector2(110, 110));
        star.AddComponent(new Image { Sprite = KitArt.Star(UiPalette.Gold) });
        // Only the star is handed over to be turned; the key beside it is a still picture.
        sweeper.Spinner = star.Transform;
        var key = Place(body, "Key", new Vector2(810, 0), new Vector2(110, 110));
        key.AddComponent(new Image { Sprite = KitArt.Key() });

        for (var i = 0; i < 2; i++)
        {
            var slider = Place(body, "Slider " + i, new Vector2(0, -80 - i * 60), new Vector2(300, 30));
            slider.AddComponent(new Image { Sprite = track, Type = ImageType.Sliced });
            var fill = Ui.Create("Fill", slider.Transform);
            fill.AddComponent(new Image { Color = i == 0 ? UiPalette.Plum : UiPalette.Teal });
            var handle = Ui.Create("Handle", slider.Transform);
            Ui.Rect(handle).SizeDelta = new Vector2(44, 14);
            handle.AddComponent(new Image { Sprite = GalleryArt.Blob(UiPalette.Cream) });
            var s = slider.AddComponent(new Slider { FillRect = Ui.Rect(fill), HandleRect = Ui.Rect(handle) });
            // The fill gets no size beyond its anchors, so it covers exactly the area they span.
            Ui.Rect(fill).SizeDelta = Vector2.Zero;
            sweeper.Sliders.Add(s);
        }

        for (var i = 0; i < 2; i++)
        {
            var box = Place(body, "Toggle " + i, new Vector2(400 + i * 260, -140), new Vector2(60, 60));
            box.AddComponent(new Image { Sprite = track, Type = ImageType.Sliced });
            var mark = Ui.Create("Check", box.Transform);
            Ui.Rect(mark).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-16, -16), Vector2.Zero);
            mark.AddComponent(new Image { Sprite = KitArt.Star(UiPalette.Teal) });
            var toggle = box.AddComponent(new Toggle { CheckMark = mark });
            // The first box starts checked and the second clear, matching the captions below;
            // notify: false sets this starting state without announcing it as a change.
            toggle.Set(i == 0, notify: false);
            // Hung on the middle of the box's right edge with a gap of 14. For the first box,
            // which ends at 460, the caption runs from 474 to 654, just short of the second box at
            // 660; a wider caption needs a larger step than 260.
            var caption = Ui.Create("Caption", box.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(180, 50), new Vector2(14, 0));
            caption.AddComponent(new Label { Text = i == 0 ? "Music on" : "Sound off", FontSize = 30, Color = UiPalette.Cream, Alignment = TextAlignment.MiddleLeft });
        }
    }

    private static void Texts(Transform body)
    {
        var alignments = new[] { TextAlignment.UpperLeft, TextAlignment.MiddleCenter, TextAlignment.LowerRight };
        for (var i = 0; i < alignments.Length; i++)
        {
            // Three boxes 140 wide at steps of 147 end at 434, within the 440 used by the
            // paragraph and grid below.
            var box = Place(body, "Aligned " + alignments[i], new Vector2(i * 147, 0), new Vector2(140, 110));
            box.AddComponent(new Image { Color = Color.FromHex(0x3A4160) });
            var l = Ui.Create("Label", box.Transform);
            Ui.Rect(l).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-12, -12), Vector2.Zero);
            // The caption is the enum name made shorter and split: UpperLeft becomes "Up Left",
            // MiddleCenter "Mid Center" and LowerRight "Low Right".
            l.AddComponent(new Label { Text = alignments[i].ToString().Replace("Upper", "Up ").Replace("Middle", "Mid ").Replace("Lower", "Low "), FontSize = 24, Alignment = alignments[i], Color = UiPalette.Cream });
        }

        var fit = Place(body, "Auto-size", new Vector2(0, -130), new Vector2(200, 70));
        fit.AddComponent(new Image { Color = Color.FromHex(0x3A4160) });
        var fitLabel = Ui.Create("Label", fit.Transform);
        Ui.Rect(fitLabel).Stretch();
        // The long text must shrink to stay on one line, as wrapping is off, while the short "Big"
        // in the next box has room to grow; both stay between sizes 10 and 60.
        fitLabel.AddComponent(new Label { Text = "Auto-size fits any box", AutoSize = true, MinSize = 10, MaxSize = 60, Wrap = false, Color = UiPalette.Gold });
        var fitWide = Place(body, "Auto-size wide", new Vector2(220, -130), new Vector2(220, 70));
        fitWide.AddComponent(new Image { Color = Color.FromHex(0x3A4160) });
        var wideLabel = Ui.Create("Label", fitWide.Transform);
        Ui.Rect(wideLabel).Stretch();
        wideLabel.AddComponent(new Label { Text = "Big", AutoSize = true, MinSize = 10, MaxSize = 60, Bold = true, Color = UiPalette.Gold });

        var para = Place(body, "Paragraph", new Vector2(0, -220), new Vector2(440, 150));
        para.AddComponent(new Label
        {
            Text = "Rich text: <color=#FF6B6B>red</color>, <b>bold</b> and <size=22>small</size> words wrap at spaces to fill the box line by line.",
            RichText = true, FontSize = 30, Alignment = TextAlignment.UpperLeft, Color = UiPalette.Cream,
        });

        var grid = Place(body, "Grid", new Vector2(0, -390), new Vector2(440, 130));
        // The cells fill the box exactly: six columns give 6 * 60 + 5 * 16 = 440, and twelve cells
        // make two rows, 2 * 60 + 10 = 130. Another row or a larger cell needs a larger box.
        grid.AddComponent(new GridLayoutGroup { CellSize = new Vector2(60, 60), CellSpacing = new Vector2(16, 10), Columns = 6, ChildAlignment = TextAlignment.MiddleCenter });
        for (var i = 0; i < 12; i++)
        {
            var cell = Ui.Create("Cell " + i, grid.Transform);
            cell.AddComponent(new Image { Sprite = (i % 3) switch { 0 => KitArt.Coin(), 1 => KitArt.Star(UiPalette.Sky), _ => KitArt.Key() } });
        }
    }

    private static void WorldCaption(Transform root)
    {
        // Stretched across the parent's width less 80, so it keeps 40 free on each side, with its
        // top 1500 below the parent's top.
        var caption = Ui.Create("World caption", root, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-80, 50), new Vector2(0, -1500));
        caption.AddComponent(new Label { Text = "World: sorting layers, scrolling backdrop, particles", FontSize = 30, Color = UiPalette.Cream, Alignment = TextAlignment.MiddleLeft });
    }

    /// <summary>A badge on the "Tutorial" canvas, drawn over the list it overlaps.</summary>
    private static void TutorialBadge(Scene scene)
    {
        // A separate canvas is needed because the layer belongs to the canvas: here the Tutorial
        // layer, which puts the badge over the list, whatever order the two were built in.
        var canvas = Ui.CreateCanvas(scene, "Tutorial canvas", SortingLayers.Tutorial, 10);
        var badge = Ui.Create("Badge", canvas.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(280, 70), new Vector2(150, -900));
        badge.AddComponent(new Image { Sprite = KitArt.ButtonFace(UiPalette.Coral), Type = ImageType.Sliced });
        var label = Ui.Create("Label", badge.Transform);
        Ui.Rect(label).Stretch();
        label.AddComponent(new Label { Text = "Tutorial layer", FontSize = 30, Bold = true, Color = Color.White });
    }

    /// <summary>An object placed by its top-left corner, measured from its parent's top-left corner.</summary>
    private static SceneObject Place(Transform parent, string name, Vector2 topLeft, Vector2 size) =>
        Ui.Create(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), size, topLeft);
}
