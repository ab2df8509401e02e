using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

namespace Kiln.Engine.UI;

/// <summary>Scales its target from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class UIScale : UITransition
{
    public Transform? target;
    public Vector2 from = Vector2.Zero;
    public Vector2 to = Vector2.One;

    private Action<Vector2>? _apply;

    // The target defaults to the one on the transition's own object, found on first use, so a
    // transition on a screen that has not woken yet still knows what it moves.
    protected override bool HasTarget => (target ??= Transform) is not null;

    protected override void ApplyStart() => target!.LocalScale = from;

    protected override Tween MakeTween() => Engine.Tweens.FromTo(_apply ??= Apply, from, to, duration);

    public void CopyStartState() { if (HasTarget) from = target!.LocalScale; }

    public void CopyFinishState() { if (HasTarget) to = target!.LocalScale; }

    private void Apply(Vector2 scale)
    {
        if (target is not null) target.LocalScale = scale;
    }
}
