using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>Changes a graphic's whole colour from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class UIColor : UITransition
{
    public Graphic? target;
    public Color from = Color.White;
    public Color to = Color.White;

    private Action<Color>? _apply;

    // The target defaults to the one on the transition's own object, found on first use, so a
    // transition on a screen that has not woken yet still knows what it moves.
    protected override bool HasTarget => (target ??= GetComponent<Graphic>()) is not null;

    protected override void ApplyStart() => target!.Color = from;

    protected override Tween MakeTween() => Engine.Tweens.FromTo(_apply ??= Apply, from, to, duration);

    public void CopyStartState() { if (HasTarget) from = target!.Color; }

    public void CopyFinishState() { if (HasTarget) to = target!.Color; }

    private void Apply(Color color)
    {
        if (target is not null) target.Color = color;
    }
}
