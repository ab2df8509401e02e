using System.Numerics;
using Brim.Art;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>The forty hero skins side by side in shop order, idling; the milestone gifts (16 to 21) fill the middle row.</summary>
public static class ArtSkinsPage
{
    public static void Build(Scene scene)
    {
        var root = ArtFigures.Page(scene, "Art: skins", 5f, 0x4A5A8A);
        for (var i = 0; i < HeroLooks.All.Length; i++)
        {
            var col = i % 6;
            var row = i / 6;
            var figure = ArtFigures.Place(root, HeroFigure.SkeletonName, new Vector2(-2.35f + col * 0.94f, 3.6f - row * 1.32f), 0.95f,
                [HeroLooks.SkinName(i)], playAll: false);
            figure.SceneObject.AddComponent(new Idler(figure, i));
        }
    }

    private sealed class Idler(Platform.Skeleton.SkeletonAnimation figure, int index) : Component
    {
        protected override void Start() => figure.AnimationState!.SetAnimation(0, index % 2 == 0 ? "idle" : "idle_2", loop: true);
    }
}
