/*
 * Creates a child object for a named catalogue sprite and hands back its renderer, so a caller can
 * still change how it is drawn.
 */
using System.Numerics;
using Brim.Art;
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>Places catalogue sprites in the world for the art pages.</summary>
public static class ArtSprites
{
    public static SpriteRenderer Place(Transform parent, string name, Vector2 at, float scale = 1f, Vector2? stretchTo = null, int order = 0)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector2(scale);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = ArtCatalog.Sprite(name);
        r.SortingOrder = order;
        // Without a stretch size the renderer keeps its own draw mode and size, and only the scale
        // applies.
        if (stretchTo is { } size)
        {
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = size;
        }
        return r;
    }
}
