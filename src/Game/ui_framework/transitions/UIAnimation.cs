using Platform.Scenes;

/// <summary>
/// The transitions that play together as one show or hide animation. The completion rides on the
/// first transition, so an animation whose transitions are sorted (<see cref="Initialize"/>) reports
/// when its last transition ends.
/// </summary>
public sealed class UIAnimation : Component
{
    /// <summary>Orders transitions by total length, longest first.</summary>
    public static readonly IComparer<UITransition> comparer = Comparer<UITransition>.Create(
        static (a, b) => b.TotalDuration.CompareTo(a.TotalDuration));

    public UITransition[] transitions = [];

    public void Initialize() => Array.Sort(transitions, comparer);

    public void Play() => Play(null);

    public void Play(Action? onCompleted)
    {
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
        var list = transitions;
        for (var i = 0; i < list.Length; i++) list[i]?.Stop();
    }

    public void ResetState()
    {
        var list = transitions;
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] is not { } transition) continue;
            transition.Stop();
            transition.ResetState();
        }
    }
}
