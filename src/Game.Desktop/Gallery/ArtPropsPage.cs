/*
 * Lays out the catalogue figures that are neither the hero, the tutorial hand nor an enemy's rig
 * in a five-column grid, then adds the hand on its own.
 */
using System.Numerics;
using Brim.Art;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>Traps, power-ups, treasure, weapons on the floor, the princess and the tutorial hand, each cycling its animations.</summary>
public static class ArtPropsPage
{
    public static void Build(Scene scene)
    {
        var root = ArtFigures.Page(scene, "Art: props", 5f, 0xF2D7A6);
        var rigs = new List<string>();
        foreach (var name in FigureCatalog.Names)
            if (name != HeroFigure.SkeletonName && name != FriendFigures.HandSkeleton && !Array.Exists(EnemyDesigns.All, d => d.Rig == name)) rigs.Add(name);
        for (var i = 0; i < rigs.Count; i++)
        {
            var col = i % 5;
            var row = i / 5;
            // Figure 7, for example, takes column 2 of row 1 and stands at (0, 1.7).
            ArtFigures.Place(root, rigs[i], new Vector2(-2.3f + col * 1.15f, 3.4f - row * 1.7f), 1f);
        }
        ArtFigures.Place(root, FriendFigures.HandSkeleton, new Vector2(2.2f, -3.6f), 0.006f);
    }
}
