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
        Start(transform, "MoveTo", TransformProperty.Position, target, duration);

    /// <summary>Moves the world position as <see cref="MoveTo(Transform, Vector2, float)"/> does, in <paramref name="spare"/> itself when that is a finished world move of this transform its owner alone holds (see <see cref="MoveLocalTo(Transform, Vector2, float, Tween?)"/>).</summary>
    public static Tween MoveTo(this Transform transform, Vector2 target, float duration, Tween? spare) =>
        Restart(transform, "MoveTo", TransformProperty.Position, target, duration, spare);

    /// <summary>Moves the world x to <paramref name="x"/>, leaving y alone.</summary>
    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        Start(transform, "MoveXTo", TransformProperty.PositionX, new Vector2(x, 0f), duration);

    /// <summary>Moves the world y to <paramref name="y"/>, leaving x alone.</summary>
    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        Start(transform, "MoveYTo", TransformProperty.PositionY, new Vector2(y, 0f), duration);

    /// <summary>Moves the position relative to the parent to <paramref name="target"/>.</summary>
    public static Tween MoveLocalTo(this Transform transform, Vector2 target, float duration) =>
        Start(transform, "MoveLocalTo", TransformProperty.LocalPosition, target, duration);

    /// <summary>
    /// Moves the position relative to the parent as <see cref="MoveLocalTo(Transform, Vector2, float)"/> does,
    /// in <paramref name="spare"/> itself when that is a finished local move of this transform its owner
    /// alone holds (see <see cref="TweenEngine.ToInt(Func{int}, Action{int}, int, float, Tween?)"/>).
    /// </summary>
    public static Tween MoveLocalTo(this Transform transform, Vector2 target, float duration, Tween? spare) =>
        Restart(transform, "MoveLocalTo", TransformProperty.LocalPosition, target, duration, spare);

    /// <summary>Moves the local x to <paramref name="x"/>, leaving y alone.</summary>
    public static Tween MoveLocalXTo(this Transform transform, float x, float duration) =>
        Start(transform, "MoveLocalXTo", TransformProperty.LocalX, new Vector2(x, 0f), duration);

    /// <summary>Moves the local y to <paramref name="y"/>, leaving x alone.</summary>
    public static Tween MoveLocalYTo(this Transform transform, float y, float duration) =>
        Start(transform, "MoveLocalYTo", TransformProperty.LocalY, new Vector2(y, 0f), duration);

    /// <summary>Moves the local y as <see cref="MoveLocalYTo(Transform, float, float)"/> does, in <paramref name="spare"/> itself when that is a finished local y move of this transform its owner alone holds (see <see cref="MoveLocalTo(Transform, Vector2, float, Tween?)"/>).</summary>
    public static Tween MoveLocalYTo(this Transform transform, float y, float duration, Tween? spare) =>
        Restart(transform, "MoveLocalYTo", TransformProperty.LocalY, new Vector2(y, 0f), duration, spare);

    /// <summary>Scales to <paramref name="target"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector2 target, float duration) =>
        Start(transform, "ScaleTo", TransformProperty.Scale, target, duration);

    /// <summary>Scales as <see cref="ScaleTo(Transform, Vector2, float)"/> does, in <paramref name="spare"/> itself when that is a finished scaling of this transform its owner alone holds (see <see cref="MoveLocalTo(Transform, Vector2, float, Tween?)"/>).</summary>
    public static Tween ScaleTo(this Transform transform, Vector2 target, float duration, Tween? spare) =>
        Restart(transform, "ScaleTo", TransformProperty.Scale, target, duration, spare);

    /// <summary>Scales both axes to <paramref name="target"/>.</summary>
    public static Tween ScaleTo(this Transform transform, float target, float duration) =>
        transform.ScaleTo(new Vector2(target), duration);

    /// <summary>Turns the world rotation to <paramref name="degrees"/>, the short way round unless <paramref name="path"/> says otherwise.</summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration, RotationPath path = RotationPath.Shortest) =>
        Start(transform, "RotateTo", TransformProperty.Rotation, new Vector2(degrees, 0f), duration, path == RotationPath.Shortest);

    /// <summary>Turns the rotation relative to the parent to <paramref name="degrees"/>.</summary>
    public static Tween LocalRotateTo(this Transform transform, float degrees, float duration, RotationPath path = RotationPath.Shortest) =>
        Start(transform, "LocalRotateTo", TransformProperty.LocalRotation, new Vector2(degrees, 0f), duration, path == RotationPath.Shortest);

    private static Tween Start(Transform transform, string kind, TransformProperty property, Vector2 end, float duration, bool shortestTurn = false)
    {
        var tweens = EngineOf(transform);
        if (tweens.TakeSpareMove() is not { } kept) return tweens.Register(new TransformTween(tweens, kind, transform, property, end, duration, shortestTurn));
        kept.Reuse(kind, transform, property, end, duration, shortestTurn);
        return tweens.Register(kept);
    }

    private static Tween Restart(Transform transform, string kind, TransformProperty property, Vector2 end, float duration, Tween? spare)
    {
        var tweens = EngineOf(transform);
        if (spare is TransformTween kept && kept.IsSpareOf(tweens) && kept.Moves(transform, property))
        {
            kept.Reuse(end, duration, shortestTurn: false);
            return tweens.Register(kept);
        }
        tweens.GiveBackUntaken(spare);
        return Start(transform, kind, property, end, duration);
    }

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
