/*
 * Writes activity, position, rotation and scale through the target component to its object or
 * transform, then returns the element it was given, in its own type, so calls chain. Both rotation
 * setters go through DegreesAboutZ, since the transform takes a single angle.
 */
using System.Numerics;
using Platform.Scenes;

namespace Kiln.Engine.UI;

/// <summary>Setters on the object and transform of an element's component. Rotations are given as quaternions; the interface turns in the screen's plane, so their turn about Z is applied.</summary>
public static class ComponentExtension
{
    /// <summary>
    /// Switches the whole object that holds the component, whereas SetEnable changes just the
    /// component's own flag.
    /// </summary>
    public static TElement SetActive<TElement>(this TElement element, bool active) where TElement : IElement<Component>
    {
        element.Target?.SceneObject.SetActive(active);
        return element;
    }

    public static TElement SetLocalPosition<TElement>(this TElement element, Vector2 position) where TElement : IElement<Component>
    {
        if (element.Target is { } target) target.Transform.LocalPosition = position;
        return element;
    }

    public static TElement SetLocalRotation<TElement>(this TElement element, Quaternion rotation) where TElement : IElement<Component>
    {
        if (element.Target is { } target) target.Transform.LocalRotation = DegreesAboutZ(rotation);
        return element;
    }

    public static TElement SetLocalScale<TElement>(this TElement element, Vector2 scale) where TElement : IElement<Component>
    {
        if (element.Target is { } target) target.Transform.LocalScale = scale;
        return element;
    }

    public static TElement SetPosition<TElement>(this TElement element, Vector2 position) where TElement : IElement<Component>
    {
        if (element.Target is { } target) target.Transform.Position = position;
        return element;
    }

    public static TElement SetRotation<TElement>(this TElement element, Quaternion rotation) where TElement : IElement<Component>
    {
        if (element.Target is { } target) target.Transform.Rotation = DegreesAboutZ(rotation);
        return element;
    }

    /// <summary>
    /// Expects a unit quaternion and gives degrees from -180 to 180. With Z and W both about 0.7071
    /// the arguments are 1 and 0, which gives 90; a turn of 270 comes back as -90.
    /// </summary>
    internal static float DegreesAboutZ(Quaternion q) =>
        MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * (180f / MathF.PI);
}
