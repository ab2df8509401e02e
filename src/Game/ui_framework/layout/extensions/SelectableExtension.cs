/*
 * Sets whether the target control responds to input, and returns the element for chaining.
 */
using Platform.UI;

namespace Kiln.Engine.UI;

public static class SelectableExtension
{
    public static TElement SetInteractable<TElement>(this TElement element, bool interactable) where TElement : IElement<Selectable>
    {
        if (element.Target is { } target) target.Interactable = interactable;
        return element;
    }
}
