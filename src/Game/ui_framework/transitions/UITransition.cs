using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// One animated property of one target, from a start value to an end value. The screens' show and hide
/// animations are made of these. A stopped transition stays where it was; the next play starts from the
/// start value again. Resetting writes the start value before it stops the running change, and keeps
/// the stopped tween in <see cref="Tween"/>.
/// </summary>
public abstract class UITransition : Component
{
    public float delay;
    public float duration = 0.5f;
    public Ease ease = Ease.Linear;

    /// <summary>The authored curve used when <see cref="ease"/> is <see cref="Ease.Custom"/>.</summary>
    public Curve? easeCurve;

    public Tween? Tween { get; protected set; }

    public float TotalDuration => duration + delay;

    /// <summary>Whether the transition has something to animate.</summary>
    protected abstract bool HasTarget { get; }

    /// <summary>Writes the start value onto the target.</summary>
    protected abstract void ApplyStart();

    /// <summary>A tween of the property from its start value to its end value over <see cref="duration"/>.</summary>
    protected abstract Tween MakeTween();

    /// <summary>Puts the target back on its start value and stops the change.</summary>
    public virtual void ResetState()
    {
        if (HasTarget) ApplyStart();
        Tween?.Kill();
    }

    /// <summary>Plays the change from the start value; <paramref name="onCompleted"/> runs when it ends. Without a target nothing starts and the completion never runs.</summary>
    public virtual void DoTransition(Action? onCompleted)
    {
        ResetState();
        if (!HasTarget) return;
        var tween = MakeTween().SetDelay(delay).SetLink(this).OnComplete(onCompleted);
        if (ease == Ease.Custom) tween.SetEase(easeCurve);
        else tween.SetEase(ease);
        Tween = tween;
    }

    /// <summary>Stops the change where it is, without its completion.</summary>
    public void Stop() => Tween?.Kill();
}
