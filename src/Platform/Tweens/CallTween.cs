namespace Platform.Tweens;

/// <summary>A tween that changes nothing: a delayed call (its action is the completion) or a callback inside a sequence.</summary>
internal sealed class CallTween : Tween
{
    public CallTween(TweenEngine engine, string kind, float duration, Action? action) : base(engine, kind, null)
    {
        _duration = Math.Max(0f, duration);
        _ease = Ease.Linear;
        SetOnComplete(action);
    }

    /// <summary>Makes this finished call a new one, as the constructor would.</summary>
    public void Reuse(float duration, Action? action)
    {
        ResetForReuse(duration);
        _ease = Ease.Linear;
        SetOnComplete(action);
    }

    /// <summary>Makes this finished call a new one that runs <paramref name="action"/> with <paramref name="state"/>.</summary>
    public void Reuse(float duration, Action<object> action, object state)
    {
        ResetForReuse(duration);
        _ease = Ease.Linear;
        SetOnComplete(action, state);
    }

    private protected override void Begin() { }

    private protected override void ApplyLoop(double position, int loop) { }
}
