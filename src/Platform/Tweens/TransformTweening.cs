using System.Numerics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>
/// Tweens of a transform: world or local position (whole or one axis), scale and rotation. Each starts
/// from the transform's value when the tween starts and dies, without completing, when the transform's
/// object is destroyed. They run on the engine of the transform's scene, or the current engine.
/// </summary>
public static class TransformTweening
{
    /// <summary>Moves the world position to <paramref name="target"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector2 target, float duration) =>
        EngineOf(transform).Track("MoveTo", transform.SceneObject, () => transform.Position, v => transform.Position = v, target, duration);

    /// <summary>Moves the world x to <paramref name="x"/>, leaving y alone.</summary>
    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        EngineOf(transform).Track("MoveXTo", transform.SceneObject, () => transform.Position.X,
            v => transform.Position = new Vector2(v, transform.Position.Y), x, duration);

    /// <summary>Moves the world y to <paramref name="y"/>, leaving x alone.</summary>
    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        EngineOf(transform).Track("MoveYTo", transform.SceneObject, () => transform.Position.Y,
            v => transform.Position = new Vector2(transform.Position.X, v), y, duration);

    /// <summary>Moves the position relative to the parent to <paramref name="target"/>.</summary>
    public static Tween MoveLocalTo(this Transform transform, Vector2 target, float duration) =>
        EngineOf(transform).Track("MoveLocalTo", transform.SceneObject, () => transform.LocalPosition, v => transform.LocalPosition = v, target, duration);

    /// <summary>Moves the local x to <paramref name="x"/>, leaving y alone.</summary>
    public static Tween MoveLocalXTo(this Transform transform, float x, float duration) =>
        EngineOf(transform).Track("MoveLocalXTo", transform.SceneObject, () => transform.LocalPosition.X,
            v => transform.LocalPosition = new Vector2(v, transform.LocalPosition.Y), x, duration);

    /// <summary>Moves the local y to <paramref name="y"/>, leaving x alone.</summary>
    public static Tween MoveLocalYTo(this Transform transform, float y, float duration) =>
        EngineOf(transform).Track("MoveLocalYTo", transform.SceneObject, () => transform.LocalPosition.Y,
            v => transform.LocalPosition = new Vector2(transform.LocalPosition.X, v), y, duration);

    /// <summary>Scales to <paramref name="target"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector2 target, float duration) =>
        EngineOf(transform).Track("ScaleTo", transform.SceneObject, () => transform.LocalScale, v => transform.LocalScale = v, target, duration);

    /// <summary>Scales both axes to <paramref name="target"/>.</summary>
    public static Tween ScaleTo(this Transform transform, float target, float duration) =>
        transform.ScaleTo(new Vector2(target), duration);

    /// <summary>Turns the world rotation to <paramref name="degrees"/>, the short way round unless <paramref name="path"/> says otherwise.</summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration, RotationPath path = RotationPath.Shortest) =>
        EngineOf(transform).Track("RotateTo", transform.SceneObject, () => transform.Rotation, v => transform.Rotation = v,
            degrees, duration, path == RotationPath.Shortest ? ShortestEnd : null);

    /// <summary>Turns the rotation relative to the parent to <paramref name="degrees"/>.</summary>
    public static Tween LocalRotateTo(this Transform transform, float degrees, float duration, RotationPath path = RotationPath.Shortest) =>
        EngineOf(transform).Track("LocalRotateTo", transform.SceneObject, () => transform.LocalRotation, v => transform.LocalRotation = v,
            degrees, duration, path == RotationPath.Shortest ? ShortestEnd : null);

    private static readonly Func<float, float, float> ShortestEnd = static (start, end) => start + ShortestTurn(start, end);

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/> in degrees, within [-180, 180).</summary>
    internal static float ShortestTurn(float from, float to)
    {
        var turn = (to - from) % 360f;
        if (turn >= 180f) turn -= 360f;
        else if (turn < -180f) turn += 360f;
        return turn;
    }

    private static TweenEngine EngineOf(Transform transform) => (transform.SceneObject.Engine ?? Core.Engine.Current).Tweens;
}
