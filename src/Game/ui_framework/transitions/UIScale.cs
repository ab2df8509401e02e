/*
 * Animates a transform's scale on the base class's schedule: ResetState writes the start scale and
 * then kills any running tween, after which DoTransition starts a new one from MakeTween.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>Scales its target from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class UIScale : UITransition
{
    public Transform? target;
    public Vector2 from = Vector2.Zero;
    public Vector2 to = Vector2.One;

    private Action<Vector2>? _apply;

    protected override bool HasTarget => target is not null;

    protected override void Awake() => target ??= Transform;

    protected override void ApplyStart() => target!.LocalScale = from;

    /// <summary>
    /// With the default ends, duration and linear ease, the scale reaches (0.5, 0.5) at 0.25 after
    /// the delay.
    /// </summary>
    protected override Tween MakeTween() => Engine.Tweens.FromTo(_apply ??= Apply, from, to, duration);

    public void CopyStartState() { if (target is not null) from = target.LocalScale; }

    public void CopyFinishState() { if (target is not null) to = target.LocalScale; }

    private void Apply(Vector2 scale)
    {
        if (target is not null) target.LocalScale = scale;
    }
}
