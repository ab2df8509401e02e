/*
 * Drives a canvas group's opacity through UITransition, which writes the start value before asking
 * MakeTween for the tween that calls Apply.
 */
using Platform.Tweens;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>Fades a canvas group's opacity from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class UIFade : UITransition
{
    public CanvasGroup? target;
    public float from;
    public float to = 1f;

    private Action<float>? _apply;

    protected override bool HasTarget => target is not null;

    protected override void Awake() => target ??= GetComponent<CanvasGroup>();

    /// <summary>
    /// Runs before the tween is made, so the group already sits at the start opacity while any
    /// delay passes; the base checks HasTarget first.
    /// </summary>
    protected override void ApplyStart() => target!.Alpha = from;

    protected override Tween MakeTween() => Engine.Tweens.FromTo(_apply ??= Apply, from, to, duration);

    public void CopyStartState() { if (target is not null) from = target.Alpha; }

    public void CopyFinishState() { if (target is not null) to = target.Alpha; }

    private void Apply(float alpha)
    {
        if (target is not null) target.Alpha = alpha;
    }
}
