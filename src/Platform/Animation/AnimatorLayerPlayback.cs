namespace Platform.Animation;

/// <summary>Where one animator is within one layer: the current state, and the state it is crossing to.</summary>
internal sealed class AnimatorLayerPlayback
{
    public AnimatorLayerPlayback(AnimatorLayer layer) => Layer = layer;

    public AnimatorLayer Layer { get; }

    public AnimatorState? Current;
    public float CurrentTime;
    public AnimatorState? Next;
    public float NextTime;
    public AnimatorTransition? Transition;
    public float TransitionTime;

    public bool InTransition => Next is not null;

    public static float Normalized(AnimatorState? state, float time) =>
        state is null ? 0f : state.Length <= 0f ? 1f : time / state.Length;
}
