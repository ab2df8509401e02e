using Platform.Diagnostics;
using Platform.Resources;
using Platform.Scenes;

/// <summary>
/// Where screen templates live among the resource templates, and how a scene's
/// <see cref="FrameManager"/> is given them. A screen registers a code factory at
/// "<c>folder</c>/<c>TypeName</c>"; the scene builder hands the folder's screens to its manager.
/// </summary>
public static class FrameTemplates
{
    /// <summary>The folder of the home scene's screens.</summary>
    public const string HOME_FOLDER = "Frames/Home";

    /// <summary>The folder of the level scene's panels.</summary>
    public const string GAME_FOLDER = "Frames/Game";

    /// <summary>The resource path of screen type <typeparamref name="T"/> in <paramref name="folder"/>.</summary>
    public static string PathOf<T>(string folder) where T : FrameBase => folder.TrimEnd('/') + "/" + typeof(T).Name;

    /// <summary>
    /// Registers the factory of screen <typeparamref name="T"/>. The factory should build the screen
    /// inactive: the manager makes a screen before it shows it, and an active copy would be on
    /// screen as soon as it is made. Every button of the screen clicks when pressed.
    /// </summary>
    public static Template Register<T>(ResourceCatalog resources, string folder, Func<SceneObject> build) where T : FrameBase =>
        resources.RegisterTemplate(PathOf<T>(folder), () => ButtonClicks.AddTo(build()));

    /// <summary>Adds every screen template of <paramref name="folder"/> to <paramref name="manager"/>'s templates, in path order.</summary>
    public static void AddAll(FrameManager manager, ResourceCatalog resources, string folder)
    {
        var templates = resources.LoadAllTemplates(folder);
        for (var i = 0; i < templates.Count; i++)
        {
            var screen = templates[i].Get<FrameBase>();
            if (screen is null) Log.Warning($"Template '{templates[i].Path}' in the screen folder has no screen.");
            else if (!manager.lstFrameCollectes.Contains(screen)) manager.lstFrameCollectes.Add(screen);
        }
    }
}
