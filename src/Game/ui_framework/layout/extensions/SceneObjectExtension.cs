/*
 * Activates or deactivates the referenced object directly, with no component in between.
 */
using Platform.Scenes;

namespace Kiln.Engine.UI;

public static class SceneObjectExtension
{
    public static TElement SetActive<TElement>(this TElement element, bool active) where TElement : IElement<SceneObject>
    {
        element.Target?.SetActive(active);
        return element;
    }
}
