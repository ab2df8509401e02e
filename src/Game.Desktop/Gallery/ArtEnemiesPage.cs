using System.Numerics;
using Brim.Art;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>Every enemy kind on a grid, each playing its idles, attacks, win and death in turn; the big ones take the bottom rows.</summary>
public static class ArtEnemiesPage
{
    public static void Build(Scene scene)
    {
        var root = ArtFigures.Page(scene, "Art: enemies", 5f, 0x9AD7A8);
        var all = EnemyDesigns.All;
        for (var i = 0; i < all.Length; i++)
        {
            var col = i % 4;
            var row = i / 4;
            ArtFigures.Place(root, all[i].Rig, new Vector2(-2.1f + col * 1.4f, 3.2f - row * 2f), 0.8f, start: i);
        }
    }
}
