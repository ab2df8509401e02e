namespace Platform.Animation;

/// <summary>A state machine: states, the one it starts in, and transitions that may be taken from any state.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();

    public AnimatorLayer(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state the layer is in when the animator is enabled; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions checked before those of the current state, from whatever state is current.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState AddState(string name, float length = 0f)
    {
        var state = new AnimatorState(name, length);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        for (var i = 0; i < _states.Count; i++) if (_states[i].Name == name) return _states[i];
        return null;
    }

    /// <summary>Adds a transition into <paramref name="target"/> from any state (except <paramref name="target"/> itself).</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState target, string trigger, float duration = 0f)
    {
        var t = new AnimatorTransition(target, trigger, duration, null);
        _anyState.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
