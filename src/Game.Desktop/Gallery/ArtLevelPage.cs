using System.Numerics;
using Brim.Art;
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>
/// A level as the player would see it, built from the art alone: the meadow backdrop tiled across the
/// screen, the hero on his floor, and an enemy tower of four floors (a guard, a chest with its key
/// elsewhere, a blade, the baron) under its roof, with the glow behind the occupants of the floor being pointed at.
/// </summary>
public static class ArtLevelPage
{
    public static void Build(Scene scene)
    {
        var root = ArtFigures.Page(scene, "Art: level", 5f, 0x6EC6F0);
        var t = WorldTheme.All[0];
        var width = 5.625f * 2f;
        Tiled(root, $"{t.Prefix}_background", new Vector2(0f, 1f), new Vector2(width, 10f), -40);
        Tiled(root, $"{t.Prefix}_top_ground", new Vector2(0f, -3.2f), new Vector2(width, 1f), -30);
        Tiled(root, $"{t.Prefix}_bottom_ground", new Vector2(0f, -4.7f), new Vector2(width, 2f), -31);

        ArtSprites.Place(root, "world/hero_floor", new Vector2(-1.75f, -3.0f), 0.75f, null, -5);
        ArtFigures.Place(root, HeroFigure.SkeletonName, new Vector2(-1.75f, -1.95f), 0.95f, ["skin/skin_001"], playAll: false)
            .SceneObject.AddComponent(new Idle());

        const float floorH = 1.3f;
        var x = 1.15f;
        ArtSprites.Place(root, $"{t.Prefix}_tower_frame", new Vector2(x, -2.7f + floorH * 2f), 1f, new Vector2(2.6f, floorH * 4f + 0.35f), -10);
        string[] occupants = ["rig/e_normal", "rig/chest", "rig/sword_1", "rig/boss"];
        for (var f = 0; f < 4; f++)
        {
            var y = -2.7f + floorH * (f + 0.5f);
            ArtSprites.Place(root, $"{t.Prefix}_floor_{f % 3 + 1}", new Vector2(x, y), 1f, new Vector2(2.3f, floorH), -5);
            var scale = occupants[f] == "rig/boss" ? 0.62f : 0.8f;
            ArtFigures.Place(root, occupants[f], new Vector2(x, y - floorH * 0.5f + 0.22f), scale, playAll: false).SceneObject.AddComponent(new Idle());
        }
        ArtSprites.Place(root, "world/floor_glow", new Vector2(x, -2.7f + floorH * 0.5f), 1f, new Vector2(2.4f, floorH + 0.1f), -4);
        ArtSprites.Place(root, $"{t.Prefix}_tower_roof", new Vector2(x, -2.7f + floorH * 4f + 0.1f), 0.85f, null, -4);
        ArtFigures.Place(root, "rig/key", new Vector2(-1.75f, 0.6f), 1f, playAll: false).SceneObject.AddComponent(new Idle());
    }

    private static void Tiled(Transform root, string name, Vector2 at, Vector2 size, int order)
    {
        var r = ArtSprites.Place(root, name, at, 1f, null, order);
        r.DrawMode = SpriteDrawMode.Tiled;
        r.Size = size;
    }

    private sealed class Idle : Component
    {
        protected override void Start() => SceneObject.GetComponent<Platform.Skeleton.SkeletonAnimation>()!.AnimationState!.SetAnimation(0, "idle", loop: true);
    }
}
