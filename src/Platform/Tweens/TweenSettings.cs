using Platform.Diagnostics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>
/// The fluent settings of a tween. They answer the tween they were called on with its own type, so a
/// <see cref="Sequence"/> stays a sequence through the chain. Settings are best made right after the
/// tween is created, before its first frame; timing settings made later take effect at once.
/// </summary>
public static class TweenSettings
{
    /// <summary>Shapes the change with a standard ease (<see cref="Ease.OutQuad"/> unless set; sequences default to linear).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (ease == Ease.Custom && tween.Curve is null)
        {
            Log.Warning($"{tween}: a custom ease needs a curve; the ease is unchanged.");
            return tween;
        }
        tween.SetEaseCore(ease, ease == Ease.Custom ? tween.Curve : null);
        return tween;
    }

    /// <summary>Shapes the change with an authored curve, evaluated from 0 to 1. A missing or empty curve logs a warning and leaves the ease unchanged.</summary>
    public static T SetEase<T>(this T tween, Curve? curve) where T : Tween
    {
        if (curve is null || curve.Keys.Count == 0)
        {
            Log.Warning($"{tween}: the ease curve is missing or has no keys; the ease is unchanged.");
            return tween;
        }
        tween.SetEaseCore(Ease.Custom, curve);
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayCore(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 forever), each loop restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.SetLoopsCore(loops, type);
        return tween;
    }

    /// <summary>Treats the end value as a change from the start value (read when the tween starts, after its delay).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.SetRelativeCore(relative);
        return tween;
    }

    /// <summary>Counts real time instead of game time, so the tween runs on while the time scale is 0.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.SetRealTimeCore(realTime);
        return tween;
    }

    /// <summary>Ties the tween to <paramref name="owner"/>: it is killed, without completing, when the owner is destroyed (or, by choice, disabled).</summary>
    public static T SetLink<T>(this T tween, Component? owner, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy) where T : Tween
    {
        tween.SetLinkCore(owner, behaviour);
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> after every step that wrote a value (replacing any earlier one).</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> once when the tween completes (replacing any earlier one); never after a plain <see cref="Tween.Kill"/>.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }

    /// <summary>
    /// Runs <paramref name="action"/> with <paramref name="state"/> once when the tween completes, as
    /// <see cref="OnComplete{T}(T, Action?)"/> does. A static lambda that reads its owner from the state is
    /// made once for all owners, so an object tweened once in its life makes no delegate for it.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action<object> action, object state) where T : Tween
    {
        tween.SetOnComplete(action, state);
        return tween;
    }
}
