using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

namespace Kiln.Engine.UI;

/// <summary>
/// Turns its target's local rotation from <see cref="from"/> to <see cref="to"/>, Euler angles in
/// degrees. Interface pieces turn in the screen's plane, so only the Z angle is applied.
/// </summary>
public sealed class UILocalRotate : UITransition
{
    public Transform? target;
    public Vector3 from;
    public Vector3 to;
    public RotationPath mode = RotationPath.Shortest;

    // The target defaults to the one on the transition's own object, found on first use, so a
    // transition on a screen that has not woken yet still knows what it moves.
    protected override bool HasTarget => (target ??= Transform) is not null;

    protected override void ApplyStart() => target!.LocalRotation = from.Z;

    // The start value was just written by the reset, so a rotation tween that reads its start works.
    protected override Tween MakeTween() => target!.LocalRotateTo(to.Z, duration, mode);

    public void CopyStartState() { if (HasTarget) from = new Vector3(0f, 0f, target!.LocalRotation); }

    public void CopyFinishState() { if (HasTarget) to = new Vector3(0f, 0f, target!.LocalRotation); }
}
