namespace Platform.Animation;

/// <summary>A way from a state (or from any state) to <see cref="Target"/>, taken on a trigger and/or at an exit time, lasting <see cref="Duration"/> seconds.</summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState target, string? trigger, float duration, float? exitTime)
    {
        if (trigger is null && exitTime is null)
            throw new ArgumentException("A transition needs a trigger, an exit time or both; with neither it would fire on every update.");
        Target = target;
        Trigger = trigger;
        TriggerHash = trigger is null ? 0 : Animator.StringToHash(trigger);
        Duration = MathF.Max(0f, duration);
        ExitTime = exitTime;
    }

    public AnimatorState Target { get; }

    /// <summary>The trigger's name, or none when only the exit time counts.</summary>
    public string? Trigger { get; }

    /// <summary><see cref="Animator.StringToHash"/> of <see cref="Trigger"/>; 0 when there is none.</summary>
    public int TriggerHash { get; }

    /// <summary>Seconds the crossing takes; the animator reports "in transition" meanwhile.</summary>
    public float Duration { get; }

    /// <summary>Normalised time of the source state at which the transition may be taken, or none for "at any time".</summary>
    public float? ExitTime { get; }

    public override string ToString() => $"→ {Target.Name}" + (Trigger is null ? "" : $" on {Trigger}");
}
