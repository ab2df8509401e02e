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

    protected override bool HasTarget => target is not null;

    protected override void Awake() => target ??= Transform;

    protected override void ApplyStart() => target!.LocalRotation = from.Z;

    // The start value was just written by the reset, so a rotation tween that reads its start works.
    protected override Tween MakeTween() => target!.LocalRotateTo(to.Z, duration, mode);

    public void CopyStartState() { if (target is not null) from = new Vector3(0f, 0f, target.LocalRotation); }

    public void CopyFinishState() { if (target is not null) to = new Vector3(0f, 0f, target.LocalRotation); }
}
