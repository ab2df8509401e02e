using Platform.Scenes;
using Platform.Skeleton;
using Platform.Tweens;

/// <summary>
/// An occupant's figure: plays animations on tracks with completion and event callbacks, fades and
/// orders it. Without a figure every play completes at once and answers a duration of 0.
/// </summary>
public class RigBase : Component
{
    public SkeletonAnimation? animmation;
    public string[] idleAnimNames = [];
    protected Tween? tween;

    public SkeletonAnimation? Anim => animmation;

    public float SetAnim(int trackIndex, string animationName, bool loop, Action? callBack, Action<SkeletonEvent>? eventCallback, float timeScale)
    {
        var state = animmation?.AnimationState;
        if (state is null)
        {
            callBack?.Invoke();
            return 0f;
        }
        // The state's own entries: a figure plays many animations a level, each without a new entry or closure.
        return state.Play(trackIndex, animationName, loop, timeScale, callBack, eventCallback);
    }

    /// <summary>Plays as <see cref="SetAnim(int, string, bool, Action?, Action{SkeletonEvent}?, float)"/> does, then runs <paramref name="callBack"/> with <paramref name="state"/>.</summary>
    public float SetAnim(int trackIndex, string animationName, bool loop, Action<object> callBack, object state)
    {
        var anim = animmation?.AnimationState;
        if (anim is null)
        {
            callBack(state);
            return 0f;
        }
        return anim.PlayThen(trackIndex, animationName, loop, 1f, callBack, state);
    }

    public float SetAnim(int trackIndex, string animationName, bool loop, Action? callBack = null) =>
        SetAnim(trackIndex, animationName, loop, callBack, null, 1f);

    public float DOAnimIDLE(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, Pick(idleAnimNames), loop, callBack);

    /// <summary>Plays an animation and answers the track time of the entry now on track 0.</summary>
    public float SetTimeAnim(int trackIndex, string animationName, bool loop)
    {
        SetAnim(trackIndex, animationName, loop, null);
        return animmation?.AnimationState?.GetCurrent(0)?.TrackTime ?? 0f;
    }

    /// <summary>The figure's opacity (1 when it has no figure).</summary>
    public float Opacity
    {
        get => animmation?.Skeleton?.Opacity ?? _opacity;
        set
        {
            _opacity = value;
            if (animmation?.Skeleton is { } s) s.Opacity = value;
        }
    }

    private float _opacity = 1f;

    public void Fade(bool appear, float timeFade, Action? callback)
    {
        tween?.Kill();
        // Most figures fade once, as they die: the setter is made once for every figure, not once for each.
        tween = Engine.Tweens.FromTo(this, static (r, v) => ((RigBase)r).Opacity = v, appear ? 0f : 1f, appear ? 1f : 0f, timeFade).SetLink(this).OnComplete(callback);
    }

    /// <summary>Fades as <see cref="Fade(bool, float, Action?)"/> does, then runs <paramref name="callback"/> with <paramref name="state"/>.</summary>
    public void Fade(bool appear, float timeFade, Action<object> callback, object state)
    {
        Fade(appear, timeFade, null);
        tween!.OnComplete(callback, state);
    }

    public void SetOrder(int order)
    {
        if (animmation is not null) animmation.SortingOrder = order;
    }

    /// <summary>The name of the animation now on track 0, or none.</summary>
    public string? CurrentName(int trackIndex = 0) => animmation?.AnimationState?.GetCurrent(trackIndex)?.Animation.Name;

    protected string Pick(IReadOnlyList<string>? names) =>
        names is null || names.Count == 0 ? "" : names[Engine.Random.Range(0, names.Count)];

    protected override void OnDisable() => tween?.Kill();

    // An enemy fades once, as it dies: its fade goes to the next figure's.
    protected override void OnDestroy()
    {
        tween?.Engine.GiveBack(tween);
        tween = null;
    }
}
