using Platform.Scenes;
using Platform.Tweens;

namespace Kiln.Engine.UI;

/// <summary>
/// One animated property of one target, from a start value to an end value, for the engine framework's
/// frames and tabs. Unlike the game's own transitions this one can run on real time, forgets its tween
/// once it ends or stops, and stops before it resets.
/// </summary>
public abstract class UITransition : Component
{
    public float delay;
    public float duration = 0.5f;
    public Ease ease = Ease.Linear;

    /// <summary>The authored curve used when <see cref="ease"/> is <see cref="Ease.Custom"/>.</summary>
    public Curve? easeCurve;

    /// <summary>Run on real time, unaffected by the game's time scale.</summary>
    public bool ignoreTimeScale;

    public Tween? Tween { get; protected set; }

    public float TotalDuration => duration + delay;

    /// <summary>Whether the transition has something to animate.</summary>
    protected abstract bool HasTarget { get; }

    /// <summary>Writes the start value onto the target.</summary>
    protected abstract void ApplyStart();

    /// <summary>A tween of the property from its start value to its end value over <see cref="duration"/>.</summary>
    protected abstract Tween MakeTween();

    /// <summary>Stops the change, then puts the target back on its start value.</summary>
    public virtual void ResetState()
    {
        Stop();
        if (HasTarget) ApplyStart();
    }

    /// <summary>Plays the change from the start value; <paramref name="onCompleted"/> runs when it ends. Without a target nothing starts and the completion never runs.</summary>
    public virtual void DoTransition(Action? onCompleted)
    {
        ResetState();
        if (!HasTarget) return;
        var tween = MakeTween().SetDelay(delay).SetRealTime(ignoreTimeScale).SetLink(this);
        if (ease == Ease.Custom) tween.SetEase(easeCurve);
        else tween.SetEase(ease);
        tween.OnComplete(() =>
        {
            if (ReferenceEquals(Tween, tween)) Tween = null;
            onCompleted?.Invoke();
        });
        Tween = tween;
    }

    /// <summary>Stops the change where it is, without its completion.</summary>
    public void Stop()
    {
        Tween?.Kill();
        Tween = null;
    }
}
