using System.Numerics;
using Kiln.Engine.UI;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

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
        var line = Ui.Create("Line", holder.Transform, middle, middle, middle, new Vector2(1000f, 110f), Vector2.Zero);
        var label = line.AddComponent(new Label { Text = "", FontSize = 60, Bold = true, Color = LevelUiArt.Gold, Wrap = false });
        return holder.AddComponent(new TextNotify { txt_Notify = label });
    }
}
