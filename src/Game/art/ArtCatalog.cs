using Platform.Graphics;
using Platform.Resources;
using Platform.Skeleton;
using Platform.Skeleton.Format;

namespace Brim.Art;

/// <summary>
/// The one place game code gets art by name. Sprites ("ui/button_primary", "icons/char_boss",
/// "world/meadow_floor_2", "castle/field_mill_5", …) are painted on first request and then shared;
/// figures are put into a resource catalogue under their skeleton names ("rig/hero") and effects under
/// their paths ("fx/explosion") by <see cref="Register"/>, which the game calls once at start-up; it also
/// becomes the widgets' picture lookup (<see cref="GamePictures"/>).
/// </summary>
public static class ArtCatalog
{
    private static readonly Dictionary<string, Func<Sprite>> Painters = CreatePainters();
    private static readonly Dictionary<string, Sprite> Painted = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>Every sprite name the catalogue can paint.</summary>
    public static IReadOnlyCollection<string> SpriteNames => Painters.Keys;

    /// <summary>Every figure's skeleton name.</summary>
    public static IReadOnlyCollection<string> FigureNames => FigureCatalog.Names;

    public static bool HasSprite(string? name) => name is not null && Painters.ContainsKey(name);

    /// <summary>The sprite called <paramref name="name"/>, or none when the catalogue has no such picture.</summary>
    public static Sprite? Sprite(string? name)
    {
        if (name is null || !Painters.TryGetValue(name, out var paint)) return null;
        lock (Gate)
        {
            if (!Painted.TryGetValue(name, out var sprite)) Painted[name] = sprite = paint();
            return sprite;
        }
    }

    /// <summary>The figure called <paramref name="skeletonName"/>, or none.</summary>
    public static SkeletonData? Figure(string? skeletonName) => FigureCatalog.Find(skeletonName);

    /// <summary>
    /// Puts every figure into <paramref name="resources"/> under its skeleton name (so
    /// <see cref="SkeletonLoader.Load"/> finds it), every particle effect as a template under its path, and
    /// installs the sprite lookup for the widgets.
    /// </summary>
    public static void Register(ResourceCatalog resources)
    {
        foreach (var name in FigureCatalog.Names) SkeletonLoader.Register(resources, name, () => FigureCatalog.Find(name)!);
        EffectCatalog.Register(resources);
        GamePictures.Source = Lookup;
    }

    // One delegate for the widgets' picture lookup, made once.
    private static readonly Func<string, Sprite?> Lookup = static name => Sprite(name);

    private static Dictionary<string, Func<Sprite>> CreatePainters()
    {
        var shelf = new Dictionary<string, Func<Sprite>>(StringComparer.Ordinal);
        UiKitSprites.Register(shelf);
        IconSprites.Register(shelf);
        CastleSprites.Register(shelf);
        WorldSprites.Register(shelf);
        PortraitSprites.Register(shelf);
        SceneSprites.Register(shelf);
        return shelf;
    }
}
