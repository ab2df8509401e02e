using System.Numerics;
using Platform.Graphics;

namespace Platform.Tweens;

public sealed partial class TweenEngine
{
    /// <summary>Tweens a float from its value when the tween starts to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Register(Float(getter, setter, false, default, end, duration));

    /// <summary>
    /// Tweens a float of <paramref name="owner"/>, read and written through it, from its value when the tween
    /// starts to <paramref name="end"/>, in <paramref name="spare"/> when that may be taken (see
    /// <see cref="ToInt(Func{int}, Action{int}, int, float, Tween?)"/>). Static lambdas that take the owner as
    /// their argument are made once for all owners, so an object tweened once in its life makes no delegates.
    /// </summary>
    public Tween To(object owner, Func<object, float> getter, Action<object, float> setter, float end, float duration, Tween? spare = null) =>
        Register(OwnedFloat(spare, owner, getter, setter, false, default, end, duration));

    /// <summary>Tweens a float of <paramref name="owner"/> from <paramref name="from"/> to <paramref name="to"/>, written through it (see <see cref="To(object, Func{object, float}, Action{object, float}, float, float, Tween?)"/>).</summary>
    public Tween FromTo(object owner, Action<object, float> setter, float from, float to, float duration, Tween? spare = null) =>
        Register(OwnedFloat(spare, owner, null, setter, true, from, to, duration));

    /// <summary>Tweens a <see cref="Vector2"/> from its value when the tween starts to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Register(new ValueTween<Vector2, Vector2Math>(this, "Value", null, getter, setter, false, default, end, duration));

    /// <summary>Tweens a <see cref="Vector2"/> as <see cref="To(Func{Vector2}, Action{Vector2}, Vector2, float)"/> does, in <paramref name="spare"/> itself when that is a tween of a <see cref="Vector2"/> this engine let go of (see <see cref="ToInt(Func{int}, Action{int}, int, float, Tween?)"/>).</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, Tween? spare)
    {
        if (spare is ValueTween<Vector2, Vector2Math> { IsPlain: true } kept && kept.Kind == "Value" && kept.IsSpareOf(this))
        {
            kept.Reuse(getter, setter, false, default, end, duration);
            return Register(kept);
        }
        GiveBackUntaken(spare);
        return To(getter, setter, end, duration);
    }

    /// <summary>Tweens a <see cref="Color"/> channel by channel from its value when the tween starts to <paramref name="end"/>.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Register(new ValueTween<Color, ColorMath>(this, "Value", null, getter, setter, false, default, end, duration));

    /// <summary>Counts an integer from its value when the tween starts to <paramref name="end"/>, rounding each step to a whole number.</summary>
    public Tween ToInt(Func<int> getter, Action<int> setter, int end, float duration) =>
        Register(Count(getter, setter, false, default, end, duration));

    /// <summary>
    /// Counts as <see cref="ToInt(Func{int}, Action{int}, int, float)"/> does, in <paramref name="spare"/> itself
    /// when that is a count this engine made and has let go of (finished or killed, then left behind by an
    /// update), so an owner counting again and again makes nothing new; otherwise in a new tween. The spare
    /// becomes the new tween: pass only a handle nobody else was given.
    /// </summary>
    public Tween ToInt(Func<int> getter, Action<int> setter, int end, float duration, Tween? spare)
    {
        if (spare is ValueTween<int, IntMath> { IsPlain: true } kept && kept.IsSpareOf(this))
        {
            kept.Reuse(getter, setter, false, default, end, duration);
            return Register(kept);
        }
        GiveBackUntaken(spare);
        return ToInt(getter, setter, end, duration);
    }

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>; nothing is read, the setter is all it needs.</summary>
    public Tween FromTo(Action<float> setter, float from, float to, float duration) =>
        Register(Float(null, setter, true, from, to, duration));

    /// <summary>Tweens a <see cref="Vector2"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween FromTo(Action<Vector2> setter, Vector2 from, Vector2 to, float duration) =>
        Register(new ValueTween<Vector2, Vector2Math>(this, "Value", null, null, setter, true, from, to, duration));

    /// <summary>Tweens a <see cref="Color"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween FromTo(Action<Color> setter, Color from, Color to, float duration) =>
        Register(new ValueTween<Color, ColorMath>(this, "Value", null, null, setter, true, from, to, duration));

    /// <summary>Counts an integer from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween FromToInt(Action<int> setter, int from, int to, float duration) =>
        Register(Count(null, setter, true, from, to, duration));

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time (or real time). Kill it to cancel; <c>Kill(true)</c> runs it at once.</summary>
    public Tween DelayedCall(float seconds, Action action, bool realTime = false)
    {
        var call = TakeSpare(_spareCalls);
        if (call is null) call = new CallTween(this, "DelayedCall", seconds, action);
        else call.Reuse(seconds, action);
        if (realTime) call.SetRealTimeCore(true);
        return Register(call);
    }

    /// <summary>Counts as <see cref="FromToInt(Action{int}, int, int, float)"/> does, in <paramref name="spare"/> itself when that is a count this engine let go of (see <see cref="ToInt(Func{int}, Action{int}, int, float, Tween?)"/>).</summary>
    public Tween FromToInt(Action<int> setter, int from, int to, float duration, Tween? spare)
    {
        if (spare is ValueTween<int, IntMath> { IsPlain: true } kept && kept.IsSpareOf(this))
        {
            kept.Reuse(null, setter, true, from, to, duration);
            return Register(kept);
        }
        GiveBackUntaken(spare);
        return FromToInt(setter, from, to, duration);
    }

    /// <summary>A delayed call as <see cref="DelayedCall(float, Action, bool)"/> makes, in <paramref name="spare"/> itself when that is a delayed call this engine let go of (see <see cref="ToInt(Func{int}, Action{int}, int, float, Tween?)"/>).</summary>
    public Tween DelayedCall(float seconds, Action action, bool realTime, Tween? spare)
    {
        if (spare is CallTween kept && kept.Kind == "DelayedCall" && kept.IsSpareOf(this))
        {
            kept.Reuse(seconds, action);
            if (realTime) kept.SetRealTimeCore(true);
            return Register(kept);
        }
        GiveBackUntaken(spare);
        return DelayedCall(seconds, action, realTime);
    }

    /// <summary>
    /// Runs <paramref name="action"/> with <paramref name="state"/> after <paramref name="seconds"/>, as
    /// <see cref="DelayedCall(float, Action, bool)"/> does, in <paramref name="spare"/> when that may be taken
    /// (see <see cref="DelayedCall(float, Action, bool, Tween?)"/>). A static lambda that reads its owner from
    /// the state is made once for all owners, so an object that waits once in its life makes no delegate.
    /// </summary>
    public Tween DelayedCall(float seconds, Action<object> action, object state, bool realTime = false, Tween? spare = null)
    {
        CallTween? call;
        if (spare is CallTween kept && kept.Kind == "DelayedCall" && kept.IsSpareOf(this)) call = kept;
        else
        {
            GiveBackUntaken(spare);
            call = TakeSpare(_spareCalls) ?? new CallTween(this, "DelayedCall", seconds, null);
        }
        call.Reuse(seconds, action, state);
        if (realTime) call.SetRealTimeCore(true);
        return Register(call);
    }

    private ValueTween<int, IntMath> Count(Func<int>? getter, Action<int> setter, bool hasFrom, int from, int end, float duration)
    {
        if (TakeSpare(_spareCounts) is not { } kept) return new ValueTween<int, IntMath>(this, "Count", null, getter, setter, hasFrom, from, end, duration);
        kept.Reuse(getter, setter, hasFrom, from, end, duration);
        return kept;
    }

    private ValueTween<float, FloatMath> OwnedFloat(Tween? spare, object owner, Func<object, float>? getter, Action<object, float> setter,
        bool hasFrom, float from, float end, float duration)
    {
        ValueTween<float, FloatMath> tween;
        if (spare is ValueTween<float, FloatMath> { IsPlain: true } kept && kept.Kind == "Value" && kept.IsSpareOf(this)) tween = kept;
        else
        {
            GiveBackUntaken(spare);
            tween = TakeSpare(_spareFloats) ?? new ValueTween<float, FloatMath>(this, "Value", null, null, null, hasFrom, from, end, duration);
        }
        tween.Reuse(owner, getter, setter, hasFrom, from, end, duration);
        return tween;
    }

    private ValueTween<float, FloatMath> Float(Func<float>? getter, Action<float> setter, bool hasFrom, float from, float end, float duration)
    {
        if (TakeSpare(_spareFloats) is not { } kept) return new ValueTween<float, FloatMath>(this, "Value", null, getter, setter, hasFrom, from, end, duration);
        kept.Reuse(getter, setter, hasFrom, from, end, duration);
        return kept;
    }

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append"/> and the like before its first frame.</summary>
    public Sequence Sequence() => Register(new Sequence(this));
}
