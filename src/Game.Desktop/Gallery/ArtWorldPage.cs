using System.Numerics;
using Brim.Art;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>
/// The world sets: the level backdrop of the set given by the page's round (sky, top ground, bottom ground),
/// and in front of it one tower of each of the five sets (frame stretched to three floors, the three floor
/// variants, the roof), the hero's floor with the drag marker, and a glowing floor.
/// </summary>
public static class ArtWorldPage
{
    public static void Build(Scene scene)
    {
        var root = ArtFigures.Page(scene, "Art: world", 5f, 0x000000);
        var theme = WorldTheme.All[0];
        ArtSprites.Place(root, $"{theme.Prefix}_background", new Vector2(0f, 0f), 1f, new Vector2(5.63f, 10f), -30);
        ArtSprites.Place(root, $"{theme.Prefix}_top_ground", new Vector2(0f, -3f), 1f, new Vector2(5.63f, 1f), -20);
        ArtSprites.Place(root, $"{theme.Prefix}_bottom_ground", new Vector2(0f, -4.5f), 1f, new Vector2(5.63f, 2f), -21);
        var themes = WorldTheme.All;
        for (var i = 0; i < themes.Length; i++)
        {
            var x = -2.25f + i * 1.12f;
            var t = themes[i];
            var s = 0.44f;
            ArtSprites.Place(root, $"{t.Prefix}_tower_frame", new Vector2(x, -1.05f), 1f, new Vector2(2.6f * s, 4.3f * s), -10);
            for (var f = 0; f < 3; f++) ArtSprites.Place(root, $"{t.Prefix}_floor_{f + 1}", new Vector2(x, -1.75f + f * 0.6f), 1f, new Vector2(2.3f * s, 1.3f * s), -5);
            ArtSprites.Place(root, $"{t.Prefix}_tower_roof", new Vector2(x, -0.05f), s, null, -4);
            // The same set's backdrop as a small swatch above its tower.
            ArtSprites.Place(root, $"{t.Prefix}_background", new Vector2(x, 2.6f), 0.18f, null, -9);
            ArtSprites.Place(root, $"{t.Prefix}_top_ground", new Vector2(x, 1.72f), 0.18f, null, -8);
            ArtSprites.Place(root, $"{t.Prefix}_bottom_ground", new Vector2(x, 1.3f), 0.18f, null, -8);
        }
        // The hero's room, with him standing on its plank where the game puts him, left of his pennant.
        ArtSprites.Place(root, "world/hero_floor", new Vector2(-1.5f, -3.42f), 0.8f, null, 0);
        ArtSprites.Place(root, "world/drag_marker", new Vector2(-1.5f, -2.3f), 0.8f, null, 1);
        ArtSprites.Place(root, "world/tutorial_floor_1", new Vector2(1.3f, -3.4f), 1f, new Vector2(2.3f, 1.3f), 0);
        ArtSprites.Place(root, "world/floor_glow", new Vector2(1.3f, -3.4f), 1f, new Vector2(2.4f, 1.4f), 1);
        ArtFigures.Place(root, HeroFigure.SkeletonName, new Vector2(-1.9f, -3.9f), 0.8f);
        ArtFigures.Place(root, "rig/e_normal", new Vector2(1.3f, -3.95f), 0.8f);
    }
}
