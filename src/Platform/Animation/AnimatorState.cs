namespace Platform.Animation;

/// <summary>
/// One state of an animator layer: a name, a length, and what it does while active — callbacks when it
/// is entered and left and on every update with its normalised time (0 at entry, 1 after one length).
/// A panel's "Show" state, for instance, starts a tween on entry or drives its scale from the time.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorState(string name, float length = 0f)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Length = MathF.Max(0f, length);
    }

    public string Name { get; }

    /// <summary><see cref="Animator.StringToHash"/> of <see cref="Name"/>.</summary>
    public int NameHash { get; }

    /// <summary>Seconds one play of the state lasts; 0 means it is at its end at once.</summary>
    public float Length { get; }

    /// <summary>Whether the normalised time keeps counting past 1 as loops (it always keeps counting; this only tells listeners).</summary>
    public bool Loop { get; set; }

    /// <summary>Called when the state starts (at the start of a transition into it).</summary>
    public Action<Animator>? Entered { get; set; }

    /// <summary>Called when the state is left (at the end of the transition out of it).</summary>
    public Action<Animator>? Exited { get; set; }

    /// <summary>Called on every animator update while the state plays, with its normalised time.</summary>
    public Action<Animator, float>? Updated { get; set; }

    /// <summary>Transitions out of this state, checked in the order added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a transition to <paramref name="target"/> taken when the trigger is set (none: no trigger needed) and, when <paramref name="exitTime"/> is given, once the normalised time reaches it.</summary>
    public AnimatorTransition AddTransition(AnimatorState target, string? trigger, float duration = 0f, float? exitTime = null)
    {
        var t = new AnimatorTransition(target, trigger, duration, exitTime);
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
