/*
 * Sets the placement properties of the target rectangle one at a time, each setter returning the
 * element so that anchors, pivot, size and position can be given in one chain.
 */
using System.Numerics;
using Platform.UI;

namespace Kiln.Engine.UI;

public static class RectTransformExtension
{
    public static TElement SetAnchoredPosition<TElement>(this TElement element, Vector2 position) where TElement : IElement<RectTransform>
    {
        if (element.Target is { } target) target.AnchoredPosition = position;
        return element;
    }

    /// <summary>
    /// Writes AnchorMin, not the anchored position, and leaves AnchorMax as it was.
    /// </summary>
    public static TElement SetAnchoredMin<TElement>(this TElement element, Vector2 anchor) where TElement : IElement<RectTransform>
    {
        if (element.Target is { } target) target.AnchorMin = anchor;
        return element;
    }

    /// <summary>
    /// The counterpart of SetAnchoredMin: it writes AnchorMax alone, so call both to move the two
    /// anchors together.
    /// </summary>
    public static TElement SetAnchoredMx<TElement>(this TElement element, Vector2 anchor) where TElement : IElement<RectTransform>
    {
        if (element.Target is { } target) target.AnchorMax = anchor;
        return element;
    }

    public static TElement SetSizeDelta<TElement>(this TElement element, Vector2 size) where TElement : IElement<RectTransform>
    {
        if (element.Target is { } target) target.SizeDelta = size;
        return element;
    }

    public static TElement SetPivot<TElement>(this TElement element, Vector2 pivot) where TElement : IElement<RectTransform>
    {
        if (element.Target is { } target) target.Pivot = pivot;
        return element;
    }
}
