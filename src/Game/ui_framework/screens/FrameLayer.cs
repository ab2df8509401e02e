using Kiln.Engine.UI;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// Builds a scene's screen layer: a canvas that adapts its scaling to the window's shape, holding the
/// scene's <see cref="FrameManager"/> with every screen template of one folder. The home and game scenes
/// add <see cref="BuildHome"/> and <see cref="BuildGame"/> to the parts they are built from.
/// </summary>
public static class FrameLayer
{
    /// <summary>The home scene's first screen, shown when the scene starts.</summary>
    public const string HOME_FIRST_FRAME = "HomeFrame";

    public static FrameManager BuildHome(Scene scene) => Build(scene, FrameTemplates.HOME_FOLDER, HOME_FIRST_FRAME);

    public static FrameManager BuildGame(Scene scene) => Build(scene, FrameTemplates.GAME_FOLDER, null);

    /// <param name="firstFrame">The type name of the screen in <paramref name="folder"/> to show at once, if it is registered.</param>
    public static FrameManager Build(Scene scene, string folder, string? firstFrame)
    {
        var canvas = Ui.CreateCanvas(scene, "Screens", SortingLayers.UI, 0, match: 0f);
        canvas.SceneObject.AddComponent<AutoCanvasScaler>();

        // The manager makes its first screen when it wakes, so it is filled in before it joins the canvas.
        var holder = Ui.Create("FrameManager");
        var manager = holder.AddComponent<FrameManager>();
        var resources = scene.Engine.Resources;
        FrameTemplates.AddAll(manager, resources, folder);
        if (firstFrame is not null) manager.firstFrame = resources.TryLoadTemplate(folder.TrimEnd('/') + "/" + firstFrame)?.Get<FrameBase>();
        holder.Transform.SetParent(canvas.Transform, false);
        Ui.Rect(holder).Stretch();
        return manager;
    }
}
