/*
 * Supplies the opacity step for UITransition, whose DoTransition writes the start value through
 * ApplyStart and then runs the tween that MakeTween builds around Apply.
 */
using Platform.Tweens;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>Fades a graphic's opacity from <see cref="from"/> to <see cref="to"/>, leaving its red, green and blue alone.</summary>
public sealed class UIAlpha : UITransition
{
    public Graphic? target;
    public float from;
    public float to = 1f;

    private Action<float>? _apply;

    protected override bool HasTarget => target is not null;

    protected override void Awake() => target ??= GetComponent<Graphic>();

    protected override void ApplyStart() => Apply(from);

    protected override Tween MakeTween() => Engine.Tweens.FromTo(_apply ??= Apply, from, to, duration);

    public void CopyStartState() { if (target is not null) from = target.Color.A; }

    public void CopyFinishState() { if (target is not null) to = target.Color.A; }

    private void Apply(float alpha)
    {
        // The colour is read afresh at each step, so a tint changed during the fade survives and
        // only alpha is overwritten.
        if (target is not null) target.Color = target.Color.WithAlpha(alpha);
    }
}
