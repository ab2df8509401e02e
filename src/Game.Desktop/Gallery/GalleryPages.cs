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
        ["art"] = Gallery.ArtLevelPage.Build,
        ["art-hero"] = Gallery.ArtHeroPage.Build,
        ["art-skins"] = Gallery.ArtSkinsPage.Build,
        ["art-enemies"] = Gallery.ArtEnemiesPage.Build,
        ["art-props"] = Gallery.ArtPropsPage.Build,
        ["art-world"] = Gallery.ArtWorldPage.Build,
        ["art-kit"] = Gallery.ArtKitPage.Build,
        ["art-icons"] = Gallery.ArtIconsPage.Build,
        ["art-effects"] = Gallery.ArtEffectsPage.Build,
        ["art-scenes"] = Gallery.ArtScenesPage.Build,
    };

    public static IEnumerable<string> Names => Pages.Keys;

    public static bool Has(string name) => Pages.ContainsKey(name);

    /// <summary>Builds page <paramref name="name"/> into <paramref name="scene"/>.</summary>
    public static void Build(string name, Scene scene) => Pages[name](scene);
}
