/*
 * Sets the look and raycast flag of the target graphic and returns the element for chaining. Alpha
 * goes through UIHelper, while the other setters assign the property directly.
 */
using Kiln.Engine.Utilities;
using Platform.Graphics;
using Platform.UI;

namespace Kiln.Engine.UI;

public static class GraphicExtension
{
    public static TElement SetAlpha<TElement>(this TElement element, float alpha) where TElement : IElement<Graphic>
    {
        if (element.Target is { } target) UIHelper.SetAlpha(target, alpha);
        return element;
    }

    /// <summary>
    /// Replaces the whole colour instead of blending it with the current one.
    /// </summary>
    public static TElement SetColor<TElement>(this TElement element, Color color) where TElement : IElement<Graphic>
    {
        if (element.Target is { } target) target.Color = color;
        return element;
    }

    /// <summary>
    /// A null material is still assigned; only a missing target skips the assignment.
    /// </summary>
    public static TElement SetMaterial<TElement>(this TElement element, Material? material) where TElement : IElement<Graphic>
    {
        if (element.Target is { } target) target.Material = material;
        return element;
    }

    public static TElement SetRaycastTarget<TElement>(this TElement element, bool raycastTarget) where TElement : IElement<Graphic>
    {
        if (element.Target is { } target) target.RaycastTarget = raycastTarget;
        return element;
    }
}
