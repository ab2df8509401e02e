using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>Moves its rectangle's anchored position from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class UIAnchorPosition : UITransition
{
    public RectTransform? target;
    public Vector2 from;
    public Vector2 to;

    /// <summary>Rounds the position to whole units while it moves.</summary>
    public bool snapping;

    private Action<Vector2>? _apply;

    // The target defaults to the one on the transition's own object, found on first use, so a
    // transition on a screen that has not woken yet still knows what it moves.
    protected override bool HasTarget => (target ??= Transform as RectTransform) is not null;

    protected override void ApplyStart() => target!.AnchoredPosition = from;

    protected override Tween MakeTween() => Engine.Tweens.FromTo(_apply ??= Apply, from, to, duration);

    public void CopyStartState() { if (HasTarget) from = target!.AnchoredPosition; }

    public void CopyFinishState() { if (HasTarget) to = target!.AnchoredPosition; }

    private void Apply(Vector2 position)
    {
        if (target is null) return;
        target.AnchoredPosition = snapping ? new Vector2(MathF.Round(position.X), MathF.Round(position.Y)) : position;
    }
}
