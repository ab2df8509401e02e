using System.Numerics;
using Kiln.Engine.UI;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

/// <summary>
/// A scene's own notice line (<see cref="TextNotify"/>) on a canvas of its own, drawn above every screen
/// and above the tutorial overlay, so a notice raised from any open screen is seen. It takes no presses.
/// </summary>
public static class NoticeLayer
{
    /// <summary>Above the tutorial overlay and its pointers, below the scene loader and the adverts.</summary>
    public const int SORTING_ORDER = 500;

    public static TextNotify Build(Scene scene)
    {
        var canvas = Ui.CreateCanvas(scene, "Notice", SortingLayers.Tutorial, SORTING_ORDER, match: 0f);
        canvas.SceneObject.AddComponent<AutoCanvasScaler>();
        var middle = new Vector2(0.5f);
        var holder = Ui.Create("NoticeLine", canvas.Transform, middle, middle, middle, new Vector2(1000f, 110f), new Vector2(0f, -200f));
        return Line(holder, 60f);
    }

    /// <summary>
    /// The notice line under <paramref name="holder"/>: gold text on a dark pill that fits the text, the
    /// two rising together. Both scenes' lines are made here, so every notice looks the same.
    /// </summary>
    public static TextNotify Line(SceneObject holder, float fontSize)
    {
        var middle = new Vector2(0.5f);
        var line = Ui.Create("Line", holder.Transform, middle, middle, middle, new Vector2(1000f, 110f), Vector2.Zero);
        var pill = line.AddComponent(new Image { Sprite = LevelUiArt.NoticePill(), Type = ImageType.Sliced });
        pill.RaycastTarget = false;
        var text = Ui.Create("Text", line.Transform);
        Ui.Rect(text).Stretch();
        var label = text.AddComponent(new Label { Text = "", FontSize = fontSize, Bold = true, Color = UiPalette.Gold, Wrap = false, AutoSize = true, MaxSize = fontSize, MinSize = 24f });
        return holder.AddComponent(new TextNotify { txt_Notify = label, backing = Ui.Rect(line) });
    }
}
