/*
 * Builds the logo scene: the game manager with its service templates, a loader canvas that
 * outlives scene changes, and a splash canvas. Both canvases use the same sorting layer, so their
 * order numbers decide that the loader covers the splash. They are put together from the same
 * helpers: FullScreen for backdrops, Logo for the emblem, Title for layered text and Bar for
 * progress. Logo, Title and Bar anchor to the middle of their parent, so the positions passed to
 * them are offsets from that point.
 */
using System.Numerics;
using Brim.Art;
using Kiln.Engine.Utilities;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

public static partial class GameScenes
{
    // Above every screen and tutorial, so the loading backdrop covers the scene being replaced.
    private const int LoaderSortingOrder = 1000;

    // Just under the loader and above the coin and key counters, which the services make while the splash shows.
    private const int SplashSortingOrder = 900;

    private static readonly Color LogoBackground = new(0.98f, 0.86f, 0.55f);
    private static readonly Color LoadingBackdrop = new(0.16f, 0.12f, 0.22f);
    private static readonly Color TitleCream = Ink.Cream;
    private static readonly Color TitleShadow = Ink.Outline.WithAlpha(0.55f);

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
        // Placed on the root so that the background and fade beneath it survive a scene change
        // together with the loader.
        root.AddComponent<KeepAcrossScenes>();

        // The evening of the home screen, so going home feels like one place.
        var background = FullScreen("Background", root.Transform, LoadingBackdrop, SceneSprites.HomeBackdrop);
        Logo(background.Transform, new Vector2(0f, 330f), 820f);
        Title(background.Transform, "Loading", "Loading...", 64f, new Vector2(0f, -470f));
        // Timed from the loader's own constants, so changing the minimum wait or the fade changes
        // the bar as well.
        Bar(background.Transform, new Vector2(0f, -580f), SceneLoader.MIN_LOAD_WAIT + SceneLoader.FADE_DURATION, 0.9f);

        // Created after the background so that it draws over it. It starts transparent and
        // switched off, and is handed to SceneLoader below.
        var fade = FullScreen("Fade", root.Transform, Color.Black.WithAlpha(0f));
        fade.SetActive(false);

        root.AddComponent(new SceneLoader { fade = fade.GetComponent<Image>(), background = background });
    }

    private static void BuildLoadingScreen(Scene scene)
    {
        var canvas = Ui.CreateCanvas(scene, "LoadingScreen", SortingLayers.Tutorial, SplashSortingOrder);
        var root = canvas.SceneObject;
        FullScreen("Backdrop", root.Transform, LogoBackground, SceneSprites.SplashBackdrop);
        Logo(root.Transform, new Vector2(0f, 160f), 900f);
        // Added before the bar, whose fill time is read from this component. The number is copied,
        // so changing it later does not reach the bar.
        var manager = root.AddComponent<LoadingManager>();
        Bar(root.Transform, new Vector2(0f, -720f), manager.time, 1f);
    }

    /// <summary>The game's emblem with its name on the ribbon, <paramref name="width"/> reference pixels wide.</summary>
    private static void Logo(Transform parent, Vector2 at, float width)
    {
        // The height keeps the emblem's proportions: a picture twice as wide as tall would be 820
        // by 410 at width 820.
        var size = new Vector2(width, width * SceneSprites.EmblemSize.Y / SceneSprites.EmblemSize.X);
        var emblem = Ui.Create("Logo", parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), size, at);
        emblem.AddComponent(new Image { Sprite = ArtCatalog.Sprite(SceneSprites.Emblem), PreserveAspect = true, RaycastTarget = false });
        // The ribbon's centre is a fraction of the picture, so subtracting a half makes it an
        // offset from the middle. A centre of (0.5, 0.25) on an 800 by 400 emblem would give (0,
        // -100).
        var ribbon = (SceneSprites.RibbonCentre - new Vector2(0.5f)) * size;
        Title(emblem.Transform, "Name", "Brim Towers", width * 0.125f, ribbon + new Vector2(0f, width * 0.01f));
    }

    /// <summary>A title in cream, outlined in the style's ink and with a soft drop shadow (labels have no outline of their own).</summary>
    private static void Title(Transform parent, string name, string text, float size, Vector2 at)
    {
        var holder = Ui.Create(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(1000f, size * 1.6f), at);
        // Offsets scale with the text: at size 64 the outline reaches 3.84 units and the shadow
        // drops about 8.4.
        var line = size * 0.06f;
        TitleLayer(holder.Transform, text, size, new Vector2(0f, -line * 2.2f), TitleShadow);
        // Later layers cover earlier ones, so the order must stay shadow, outline, face. Each
        // title therefore costs ten labels.
        foreach (var offset in Outline8) TitleLayer(holder.Transform, text, size, offset * line, Ink.Outline);
        TitleLayer(holder.Transform, text, size, Vector2.Zero, TitleCream);
    }

    /// <summary>
    /// The diagonals use 0.7 because their length is then about 0.99, close to the straight steps;
    /// (1, 1) would reach 1.41 and thicken the corners.
    /// </summary>
    private static readonly Vector2[] Outline8 =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    private static void TitleLayer(Transform holder, string text, float size, Vector2 offset, Color color)
    {
        // Anchored to all four corners with no extra size, the layer is as large as its holder and
        // only shifted by the offset.
        var obj = Ui.Create("Layer", holder, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, offset);
        obj.AddComponent(new Label { Text = text, Color = color, FontSize = size, MaxSize = size, Bold = true, Wrap = false });
    }

    private static LoadingBar Bar(Transform parent, Vector2 at, float seconds, float cap)
    {
        var back = Ui.Create("LoadingBar", parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(640f, 84f), at);
        back.AddComponent(new Image { Sprite = ArtCatalog.Sprite("ui/loading_bar_back"), Type = ImageType.Sliced, RaycastTarget = false });
        // The negative size shrinks the stretched track to 612 by 56 inside the 640 by 84 frame, a
        // margin of 14 on each side.
        var track = Ui.Create("Track", back.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-28f, -28f), Vector2.Zero);
        // Pinned to the track's left edge at full height and zero width, so the bar starts empty
        // and grows rightwards.
        var fill = Ui.Create("Fill", track.Transform, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        fill.AddComponent(new Image { Sprite = ArtCatalog.Sprite("ui/loading_bar_fill"), Type = ImageType.Sliced, RaycastTarget = false });
        return back.AddComponent(new LoadingBar { fill = Ui.Rect(fill), fillSeconds = seconds, cap = cap });
    }

    private static SceneObject FullScreen(string name, Transform parent, Color color, string? picture = null)
    {
        var obj = Ui.Create(name, parent);
        Ui.Rect(obj).Stretch();
        // Null when no picture was asked for, as with the fade, or when the catalogue gives none.
        // With a picture the tint is white, so the flat colour does not stain it.
        var sprite = picture is null ? null : ArtCatalog.Sprite(picture);
        // Without its picture the screen keeps its flat colour.
        obj.AddComponent(new Image { Sprite = sprite, Color = sprite is null ? color : Color.White, RaycastTarget = false });
        return obj;
    }
}
