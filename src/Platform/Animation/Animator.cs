using Platform.Scenes;

namespace Platform.Animation;

/// <summary>
/// Runs the state machines of an <see cref="AnimatorController"/> on an object. Triggers set by hash
/// (see <see cref="StringToHash"/>) stay set until a transition takes them. A transition lasts its
/// duration, during which <see cref="IsInTransition"/> is true and the current state is still the source;
/// then the target becomes current. Each time the animator is enabled its layers start over in their
/// default states and pending triggers are dropped, so a panel shown again begins from the start.
/// </summary>
public sealed class Animator : Component, IUpdateEveryFrame
{
    private readonly HashSet<int> _triggers = new();
    private AnimatorLayerPlayback[] _layers = [];
    private AnimatorController? _controller;

    /// <summary>The state machines; setting it starts every layer over in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _layers = new AnimatorLayerPlayback[value?.Layers.Count ?? 0];
            for (var i = 0; i < _layers.Length; i++) _layers[i] = new AnimatorLayerPlayback(value!.Layers[i]);
            if (IsActiveAndEnabled) Restart();
        }
    }

    /// <summary>Multiplies the time the states advance by.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance on real time, so interface panels animate while game time is frozen.</summary>
    public bool UseRealTime { get; set; }

    public int LayerCount => _layers.Length;

    /// <summary>A stable 32-bit hash of a state or trigger name (the same in every run).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var h = 2166136261u;
            foreach (var c in name)
            {
                h = (h ^ (c & 0xFFu)) * 16777619u;
                h = (h ^ (uint)(c >> 8)) * 16777619u;
            }
            return (int)h;
        }
    }

    public void SetTrigger(int hash) => _triggers.Add(hash);

    public void SetTrigger(string name) => _triggers.Add(StringToHash(name));

    public void ResetTrigger(int hash) => _triggers.Remove(hash);

    public void ResetTrigger(string name) => _triggers.Remove(StringToHash(name));

    /// <summary>True while the trigger waits for a transition to take it.</summary>
    public bool IsTriggerSet(int hash) => _triggers.Contains(hash);

    /// <summary>The current state of a layer (during a transition, the state being left).</summary>
    public AnimatorStateInfo GetCurrentState(int layerIndex)
    {
        if ((uint)layerIndex >= (uint)_layers.Length) return default;
        var p = _layers[layerIndex];
        return new AnimatorStateInfo(p.Current, AnimatorLayerPlayback.Normalized(p.Current, p.CurrentTime));
    }

    /// <summary>The state a layer is crossing to, or an empty answer when it is not in a transition.</summary>
    public AnimatorStateInfo GetNextState(int layerIndex)
    {
        if ((uint)layerIndex >= (uint)_layers.Length) return default;
        var p = _layers[layerIndex];
        return new AnimatorStateInfo(p.Next, AnimatorLayerPlayback.Normalized(p.Next, p.NextTime));
    }

    /// <summary>True while a layer crosses from one state to another.</summary>
    public bool IsInTransition(int layerIndex) => (uint)layerIndex < (uint)_layers.Length && _layers[layerIndex].InTransition;

    /// <summary>Advances every layer by <paramref name="delta"/> seconds: crossings progress, then transitions are checked.</summary>
    public void Advance(float delta)
    {
        if (delta < 0f || float.IsNaN(delta)) delta = 0f;
        for (var i = 0; i < _layers.Length; i++) Step(_layers[i], delta);
    }

    protected internal override void OnEnable() => Restart();

    protected internal override void OnDisable() => _triggers.Clear();

    protected internal override void Update() => Advance(Time.Delta(UseRealTime) * Speed);

    private void Restart()
    {
        _triggers.Clear();
        for (var i = 0; i < _layers.Length; i++)
        {
            var p = _layers[i];
            p.Next = null;
            p.Transition = null;
            p.Current = p.Layer.DefaultState;
            p.CurrentTime = 0f;
            p.Current?.Entered?.Invoke(this);
        }
    }

    private void Step(AnimatorLayerPlayback p, float delta)
    {
        if (p.Current is null) return;
        p.CurrentTime += delta;
        if (p.Next is { } next)
        {
            p.NextTime += delta;
            p.TransitionTime += delta;
            p.Current.Updated?.Invoke(this, AnimatorLayerPlayback.Normalized(p.Current, p.CurrentTime));
            next.Updated?.Invoke(this, AnimatorLayerPlayback.Normalized(next, p.NextTime));
            if (p.TransitionTime >= p.Transition!.Duration) Finish(p);
            return;
        }
        p.Current.Updated?.Invoke(this, AnimatorLayerPlayback.Normalized(p.Current, p.CurrentTime));
        var taken = Choose(p);
        if (taken is null) return;
        p.Transition = taken;
        p.Next = taken.Target;
        p.NextTime = 0f;
        p.TransitionTime = 0f;
        taken.Target.Entered?.Invoke(this);
        if (taken.Duration <= 0f && p.Next is not null) Finish(p);
    }

    private AnimatorTransition? Choose(AnimatorLayerPlayback p)
    {
        var any = p.Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!_triggers.Contains(t.TriggerHash)) continue;
            _triggers.Remove(t.TriggerHash);
            // Already there: the trigger is used up, so it cannot fire by surprise later.
            if (t.Target == p.Current) continue;
            return t;
        }
        var own = p.Current!.Transitions;
        var normalized = AnimatorLayerPlayback.Normalized(p.Current, p.CurrentTime);
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (t.ExitTime is { } exit && normalized < exit) continue;
            if (t.TriggerHash != 0)
            {
                if (!_triggers.Contains(t.TriggerHash)) continue;
                _triggers.Remove(t.TriggerHash);
            }
            return t;
        }
        return null;
    }

    private void Finish(AnimatorLayerPlayback p)
    {
        var left = p.Current;
        p.Current = p.Next;
        p.CurrentTime = p.NextTime;
        p.Next = null;
        p.Transition = null;
        left?.Exited?.Invoke(this);
    }
}
