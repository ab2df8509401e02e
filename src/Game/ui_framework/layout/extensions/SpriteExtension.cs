/*
 * Sets the two sprite properties of the target image independently of each other, so changing one
 * leaves the other assigned; null is passed on as a value.
 */
using Platform.Graphics;
using Platform.UI;

namespace Kiln.Engine.UI;

public static class SpriteExtension
{
    public static TElement SetSprite<TElement>(this TElement element, Sprite? sprite) where TElement : IElement<Image>
    {
        if (element.Target is { } target) target.Sprite = sprite;
        return element;
    }

    public static TElement SetOverrideSprite<TElement>(this TElement element, Sprite? sprite) where TElement : IElement<Image>
    {
        if (element.Target is { } target) target.OverrideSprite = sprite;
        return element;
    }
}
