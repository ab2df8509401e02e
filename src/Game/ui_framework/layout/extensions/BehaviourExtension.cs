/*
 * Sets the Enabled flag of the target component and returns the same element for chaining.
 */
using Platform.Scenes;

namespace Kiln.Engine.UI;

public static class BehaviourExtension
{
    public static TElement SetEnable<TElement>(this TElement element, bool enable) where TElement : IElement<Component>
    {
        if (element.Target is { } target) target.Enabled = enable;
        return element;
    }
}
