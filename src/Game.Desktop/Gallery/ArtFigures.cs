/*
 * Holds the set-up the art pages share: Page gives a scene its camera and an empty root, and Place
 * hangs animated figures under such a root. Skins and the cycling of animations are added as
 * separate components on the figure's object.
 */
using System.Numerics;
using Brim.Art;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Skeleton;

namespace Game.Desktop.Gallery;

/// <summary>Places figures for the art pages.</summary>
public static class ArtFigures
{
    /// <summary>
    /// The start value only matters while playAll is true, as it goes to ArtPlayAll alone.
    /// </summary>
    public static SkeletonAnimation Place(Transform parent, string rig, Vector2 at, float scale, string[]? skins = null, bool playAll = true, int start = 0)
    {
        var obj = SceneObject.Create(rig, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector2(scale);
        var figure = obj.AddComponent<SkeletonAnimation>();
        figure.SkeletonData = FigureCatalog.Find(rig);
        if (skins is { Length: > 0 }) obj.AddComponent(new Dresser(figure, skins));
        if (playAll) obj.AddComponent(new ArtPlayAll(figure, start));
        return figure;
    }

    /// <summary>
    /// Returns the root to parent things to; halfHeight is half the visible height, so 5 shows ten
    /// units.
    /// </summary>
    public static Transform Page(Scene scene, string name, float halfHeight, uint background)
    {
        scene.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = halfHeight, BackgroundColor = Color.FromHex(background) });
        return scene.CreateObject(name).Transform;
    }

    /// <summary>Wears a combination of skins once the figure has its player.</summary>
    private sealed class Dresser(SkeletonAnimation figure, string[] skins) : Component
    {
        /// <summary>
        /// A figure without a player is left as it is, without an error.
        /// </summary>
        protected override void Start() => figure.Player?.CombineSkins("Skin", skins);
    }
}
