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

    // The target defaults to the one on the transition's own object, found on first use, so a
    // transition on a screen that has not woken yet still knows what it moves.
    protected override bool HasTarget => (target ??= GetComponent<Graphic>()) is not null;

    protected override void ApplyStart() => Apply(from);

    protected override Tween MakeTween() => Engine.Tweens.FromTo(_apply ??= Apply, from, to, duration);

    public void CopyStartState() { if (HasTarget) from = target!.Color.A; }

    public void CopyFinishState() { if (HasTarget) to = target!.Color.A; }

    private void Apply(float alpha)
    {
        if (target is not null) target.Color = target.Color.WithAlpha(alpha);
    }
}
