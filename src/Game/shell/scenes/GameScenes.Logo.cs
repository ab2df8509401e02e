using System.Numerics;
using Kiln.Engine.Utilities;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

public static partial class GameScenes
{
    // Above every screen and tutorial, so the loading backdrop covers the scene being replaced.
    private const int LoaderSortingOrder = 1000;

    private static readonly Color LogoBackground = new(0.98f, 0.86f, 0.55f);
    private static readonly Color LogoTitle = new(0.45f, 0.2f, 0.12f);
    private static readonly Color LoadingBackdrop = new(0.16f, 0.12f, 0.22f);
    private static readonly Color LoadingText = new(0.98f, 0.86f, 0.55f);

    /// <summary>The logo scene: the game manager with its services, the scene loader, and the loading screen.</summary>
    public static void BuildLogo(Scene scene)
    {
        var manager = scene.CreateObject("GameManager").AddComponent<GameManager>();
        manager.managers = ServiceTemplates.Load(scene.Engine.Resources);
        BuildSceneLoader(scene);
        BuildLoadingScreen(scene);
    }

    private static void BuildSceneLoader(Scene scene)
    {
        var canvas = Ui.CreateCanvas(scene, "SceneLoader", SortingLayers.Tutorial, LoaderSortingOrder);
        var root = canvas.SceneObject;
        root.AddComponent<KeepAcrossScenes>();

        var background = FullScreen("Background", root.Transform, LoadingBackdrop);
        AddLabel(background.Transform, "Loading", "Loading...", LoadingText, 64f, new Vector2(0f, -200f));

        var fade = FullScreen("Fade", root.Transform, Color.Black.WithAlpha(0f));
        fade.SetActive(false);

        root.AddComponent(new SceneLoader { fade = fade.GetComponent<Image>(), background = background });
    }

    private static void BuildLoadingScreen(Scene scene)
    {
        var canvas = Ui.CreateCanvas(scene, "LoadingScreen");
        var root = canvas.SceneObject;
        FullScreen("Backdrop", root.Transform, LogoBackground);
        AddLabel(root.Transform, "Title", "<b>Brim Towers</b>", LogoTitle, 120f, new Vector2(0f, 120f));
        root.AddComponent<LoadingManager>();
    }

    private static SceneObject FullScreen(string name, Transform parent, Color color)
    {
        var obj = Ui.Create(name, parent);
        Ui.Rect(obj).Stretch();
        obj.AddComponent(new Image { Color = color, RaycastTarget = false });
        return obj;
    }

    private static void AddLabel(Transform parent, string name, string text, Color color, float size, Vector2 position)
    {
        var obj = Ui.Create(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(1000f, 200f), position);
        obj.AddComponent(new Label { Text = text, Color = color, FontSize = size, MaxSize = size, RichText = true });
    }
}
