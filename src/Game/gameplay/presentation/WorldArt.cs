using System.Numerics;
using Brim.Art;
using Platform.Graphics;

/// <summary>
/// The pictures the level's world is dressed in, by skin: backdrops, tower frames, floor variants, the
/// hero's floor, the floor glow and the drag marker. Skin i of the level sets is art set i; the tutorial
/// set comes after them. Pictures the towers stretch upwards are re-pivoted at their bottom edge, once.
/// </summary>
public static class WorldArt
{
    public const int LevelSkinCount = 4;
    public const string FloorGlow = "world/floor_glow";
    public const string DragMarker = "world/drag_marker";
    public const string HeroFloor = "world/hero_floor";

    private static readonly Dictionary<string, Sprite> Footed = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    private static WorldTheme Theme(int index) => WorldTheme.All[index];
    private static WorldTheme Tutorial => WorldTheme.All[LevelSkinCount];

    public static string BackgroundName(WorldTheme t) => $"{t.Prefix}_background";
    public static string TopGroundName(WorldTheme t) => $"{t.Prefix}_top_ground";
    public static string BottomGroundName(WorldTheme t) => $"{t.Prefix}_bottom_ground";
    public static string FrameName(WorldTheme t) => $"{t.Prefix}_tower_frame";
    public static string RoofName(WorldTheme t) => $"{t.Prefix}_tower_roof";
    public static string FloorName(WorldTheme t, int variant) => $"{t.Prefix}_floor_{variant}";

    /// <summary>Every sprite name the level's presentation asks the art for.</summary>
    public static IEnumerable<string> SpriteNames()
    {
        for (var i = 0; i <= LevelSkinCount; i++)
        {
            var t = Theme(i);
            yield return BackgroundName(t);
            yield return TopGroundName(t);
            yield return BottomGroundName(t);
            yield return FrameName(t);
            yield return RoofName(t);
            for (var v = 1; v <= RoomProps.Arrangements; v++) yield return FloorName(t, v);
        }
        yield return FloorGlow;
        yield return DragMarker;
        yield return HeroFloor;
    }

    /// <summary>The picture called <paramref name="name"/>; a missing one is a fault of the art, not of the level.</summary>
    public static Sprite Sprite(string name) =>
        ArtCatalog.Sprite(name) ?? throw new InvalidOperationException($"The art has no picture called '{name}'.");

    /// <summary>The picture with its pivot moved to the middle of its bottom edge, so it grows upwards when stretched.</summary>
    public static Sprite FootedSprite(string name)
    {
        lock (Gate)
        {
            if (Footed.TryGetValue(name, out var s)) return s;
            var art = Sprite(name);
            s = art.Drawing is { } d
                ? Platform.Graphics.Sprite.FromDrawing(art.Name, d, art.PixelsPerUnit, new Vector2(0.5f, 0f), art.Border)
                : Platform.Graphics.Sprite.FromImage(art.Name, art.Image!, art.PixelsPerUnit, new Vector2(0.5f, 0f), art.Border);
            Footed[name] = s;
            return s;
        }
    }

    /// <summary>One skin per level set with its furnished floor variants; the tutorial has one set of its own.</summary>
    public static TowerSkin.Skin[] FloorSkins() => Skins(LevelSkinCount, Floors);

    public static TowerSkin.Skin[] FloorTutorialSkins() => [Floors(Tutorial)];

    public static TowerSkin.Skin[] FrameSkins() => Skins(LevelSkinCount, Frame);

    public static TowerSkin.Skin[] FrameTutorialSkins() => [Frame(Tutorial)];

    public static TowerSkin.Skin[] RoofSkins() => Skins(LevelSkinCount, Roof);

    public static TowerSkin.Skin[] RoofTutorialSkins() => [Roof(Tutorial)];

    /// <summary>The colour at the top of a set's sky, for whatever lies beyond the backdrop.</summary>
    public static Color SkyColor(int setIndex) => Color.FromHex(Theme(setIndex).SkyTop);

    /// <summary>Gives a backdrop the sky, top ground and bottom ground of a set, tiled across its width.</summary>
    public static void Dress(GameBackground bg, int setIndex)
    {
        // A backdrop is dressed once; later calls (every level start) find it dressed and build no picture names.
        var t = Theme(setIndex);
        if (Undressed(bg.background)) Dress(bg.background!, BackgroundName(t), -40);
        if (Undressed(bg.topGround)) Dress(bg.topGround!, TopGroundName(t), -30);
        if (Undressed(bg.bottomGround)) Dress(bg.bottomGround!, BottomGroundName(t), -31);
    }

    private static bool Undressed(SpriteRenderer? r) => r is not null && r.Sprite is null;

    private static void Dress(SpriteRenderer r, string name, int order)
    {
        r.Sprite = Sprite(name);
        r.DrawMode = SpriteDrawMode.Tiled;
        r.SortingOrder = order;
    }

    private static TowerSkin.Skin[] Skins(int n, Func<WorldTheme, TowerSkin.Skin> make)
    {
        var skins = new TowerSkin.Skin[n];
        for (var i = 0; i < n; i++) skins[i] = make(Theme(i));
        return skins;
    }

    private static TowerSkin.Skin Floors(WorldTheme t)
    {
        var sprites = new Sprite[RoomProps.Arrangements];
        for (var v = 0; v < sprites.Length; v++) sprites[v] = Sprite(FloorName(t, v + 1));
        return new() { sprites = sprites };
    }

    private static TowerSkin.Skin Frame(WorldTheme t) => new() { sprites = [FootedSprite(FrameName(t))] };

    private static TowerSkin.Skin Roof(WorldTheme t) => new() { sprites = [Sprite(RoofName(t))] };
}
