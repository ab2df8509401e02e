using Platform.Scenes;

namespace Game.Desktop;

/// <summary>
/// The visual test pages, by name. Each page builds its objects into an empty scene; registering a page
/// is one line in the table below.
/// </summary>
public static class GalleryPages
{
    public const string Default = "toolkit";

    private static readonly Dictionary<string, Action<Scene>> Pages = new(StringComparer.OrdinalIgnoreCase)
    {
        ["toolkit"] = Gallery.ToolkitPage.Build,
        ["skeleton"] = Gallery.SkeletonPage.Build,
        ["audio"] = Gallery.AudioPage.Build,
        ["frames"] = Gallery.FramesPage.Build,
        ["widgets"] = Gallery.WidgetsPage.Build,
    };

    public static IEnumerable<string> Names => Pages.Keys;

    public static bool Has(string name) => Pages.ContainsKey(name);

    /// <summary>Builds page <paramref name="name"/> into <paramref name="scene"/>.</summary>
    public static void Build(string name, Scene scene) => Pages[name](scene);
}
