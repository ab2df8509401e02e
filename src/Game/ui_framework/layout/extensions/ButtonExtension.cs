/*
 * Adds and removes click callbacks on the target button; with no target the call is skipped, yet
 * the element is still returned so a chain carries on.
 */
using Platform.UI;

namespace Kiln.Engine.UI;

public static class ButtonExtension
{
    public static TElement AddListener<TElement>(this TElement element, Action callback) where TElement : IElement<Button>
    {
        element.Target?.OnClick.AddListener(callback);
        return element;
    }

    public static TElement RemoveListener<TElement>(this TElement element, Action callback) where TElement : IElement<Button>
    {
        element.Target?.OnClick.RemoveListener(callback);
        return element;
    }
}
