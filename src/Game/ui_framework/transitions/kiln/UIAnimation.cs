using Platform.Scenes;

namespace Kiln.Engine.UI;

/// <summary>
/// The transitions that play together as one show or hide animation of a frame or tab. When nothing was
/// set at authoring time it takes every transition on its own object. The completion rides on the first
/// transition; <see cref="Initialize"/> sorts the longest first so it reports when the last one ends.
/// </summary>
public sealed class UIAnimation : Component
{
    /// <summary>Orders transitions by total length, longest first.</summary>
    public static readonly IComparer<UITransition> comparer = Comparer<UITransition>.Create(
        static (a, b) => b.TotalDuration.CompareTo(a.TotalDuration));

    public UITransition[] transitions = [];

    private bool _collected;

    protected override void Awake() => Collect();

    public void Initialize()
    {
        Collect();
        Array.Sort(transitions, comparer);
    }

    public void Play() => Play(null);

    public void Play(Action? onCompleted)
    {
        Collect();
        var list = transitions;
        for (var i = 0; i < list.Length; i++) list[i]?.Stop();
        if (list.Length == 0)
        {
            onCompleted?.Invoke();
            return;
        }
        list[0]?.DoTransition(onCompleted);
        for (var i = 1; i < list.Length; i++) list[i]?.DoTransition(null);
    }

    public void Stop()
    {
        Collect();
        var list = transitions;
        for (var i = 0; i < list.Length; i++) list[i]?.Stop();
    }

    public void ResetState()
    {
        Collect();
        var list = transitions;
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] is not { } transition) continue;
            transition.Stop();
            transition.ResetState();
        }
    }

    // Authoring default: with nothing listed, the transitions on this object. Done on first use as
    // well as on waking, because frames and tabs are often hidden (and asleep) when first reset.
    private void Collect()
    {
        if (_collected) return;
        _collected = true;
        if (transitions.Length > 0) return;
        var found = new List<UITransition>();
        SceneObject.GetComponents(found);
        transitions = found.ToArray();
    }
}
