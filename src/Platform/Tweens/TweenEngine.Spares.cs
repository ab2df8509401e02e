namespace Platform.Tweens;

public sealed partial class TweenEngine
{
    /// <summary>How many given-back tweens of each kind are kept; more are left to the collector.</summary>
    private const int SparesKept = 64;

    // Oldest first: a tween given back in the frame it finished is still listed until the next update.
    private readonly Queue<ValueTween<int, IntMath>> _spareCounts = new();
    private readonly Queue<ValueTween<float, FloatMath>> _spareFloats = new();
    private readonly Queue<CallTween> _spareCalls = new();
    private readonly Queue<TransformTween> _spareMoves = new();

    /// <summary>
    /// Gives back a finished or killed count, float tween, delayed call or transform tween of this engine that the caller
    /// alone holds and will not touch again (an owner being destroyed), so a later tween of its kind is
    /// made in it. Answers false, keeping nothing, for a tween still running, one in a sequence, or
    /// one of another kind.
    /// </summary>
    public bool GiveBack(Tween tween)
    {
        if (tween.IsActive || tween.Parent is not null || !ReferenceEquals(tween.Engine, this)) return false;
        switch (tween)
        {
            case ValueTween<int, IntMath> { IsPlain: true } count when tween.Kind == "Count": return Keep(_spareCounts, count);
            case ValueTween<float, FloatMath> { IsPlain: true } value when tween.Kind == "Value": return Keep(_spareFloats, value);
            case CallTween call when tween.Kind == "DelayedCall": return Keep(_spareCalls, call);
            case TransformTween move: return Keep(_spareMoves, move);
            default: return false;
        }
    }

    /// <summary>
    /// A spare that could not be taken (still listed, or of another kind) is the caller's no more, as its handle
    /// gives way to the new tween: it is given back, so a later tween of its kind is made in it.
    /// </summary>
    internal void GiveBackUntaken(Tween? spare)
    {
        if (spare is not null) GiveBack(spare);
    }

    private static bool Keep<T>(Queue<T> spares, T tween) where T : Tween
    {
        if (spares.Count >= SparesKept || spares.Contains(tween)) return false;
        spares.Enqueue(tween);
        return true;
    }

    /// <summary>The oldest given-back transform tween the engine has let go of, or none; it is made again for any transform.</summary>
    internal TransformTween? TakeSpareMove() => TakeSpare(_spareMoves);

    /// <summary>The oldest given-back tween the engine has let go of, or none.</summary>
    private T? TakeSpare<T>(Queue<T> spares) where T : Tween =>
        spares.TryPeek(out var oldest) && oldest.IsSpareOf(this) ? spares.Dequeue() : null;
}
