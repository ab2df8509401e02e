using System.Numerics;
using Platform.Tweens;

public sealed partial class HeroMain
{
    private FloorBase? _jumpTarget;
    private Action<object>? _afterMoveStep;

    /// <summary>After a drag: back to its own floor when <paramref name="floorEnemy"/> is none, else onto that floor.</summary>
    public void AffterTourch(FloorEnemy? floorEnemy)
    {
        if (floorEnemy is null)
        {
            Floor?.SetUpHeroPosition(this);
            return;
        }
        Floor?.HeroComeOut();
        Floor = floorEnemy;
        floorEnemy.HeroComeIn(this, _handleFloor, true);
        status = Status.ACTION;
    }

    /// <summary>The tap-jump: fade out, reappear on the tapped floor, fade in, then enter it.</summary>
    public void EvtSelectFloor(EventKey.SelectFloor evt)
    {
        if (status != Status.IDLE || evt.Floor is not { } target) return;
        status = Status.ACTION;
        hr_Rig?.DOAnimJump(0, false, null);
        tween?.Kill();
        hr_Sound?.PlaySoundUp();
        LevelEffects.PlayAt(this, ref ef_Up, LevelEffects.JumpUp, Transform.Position);
        // One jump at a time: its floor waits in a field for the steps, static lambdas made once for every hero.
        _jumpTarget = target;
        tween = Engine.Tweens.FromTo(_setOpacity, 1f, 0f, JUMP_FADE_TIME).SetEase(Ease.Linear).SetLink(this)
            .OnComplete(static h => ((HeroMain)h).JumpedOff(), this);
    }

    private void JumpedOff()
    {
        var target = _jumpTarget!;
        target.SetUpHeroPosition(this);
        hr_Sound?.PlaySoundDown();
        LevelEffects.PlayAt(this, ref ef_Down, LevelEffects.JumpDown, Transform.Position);
        tween = Engine.Tweens.FromTo(_setOpacity, 0f, 1f, JUMP_FADE_TIME).SetEase(Ease.Linear).SetLink(this)
            .OnComplete(static h => ((HeroMain)h).LandedOn(), this);
        hr_Rig?.DOAnimDown(0, false, null);
    }

    private void LandedOn()
    {
        var target = _jumpTarget!;
        _jumpTarget = null;
        hr_Rig?.DOAnimIDLE(0, true, null);
        Floor?.HeroComeOut();
        Floor = target;
        target.HeroComeIn(this, _handleFloor, false);
    }

    /// <summary>Runs to a point of the floor (its local space); never backwards.</summary>
    public void MoveTarget(Vector2 target, Action callback) => Run(target, callback, null);

    // As MoveTarget, going on with a step that takes the hero as its argument: a static lambda made once
    // for every hero, where a delegate of this hero would be made again with each hero built.
    private void MoveTarget(Vector2 target, Action<object> step) => Run(target, null, step);

    private void Run(Vector2 target, Action? callback, Action<object>? step)
    {
        tween?.Kill();
        _afterMove = null;
        _afterMoveStep = null;
        var here = Transform.LocalPosition;
        if (target.X <= here.X)
        {
            if (step is not null) step(this);
            else callback!();
            return;
        }
        hr_Rig?.DOAnimRun(0, true);
        var seconds = Vector2.Distance(here, target) / speed;
        _afterMove = callback;
        _afterMoveStep = step;
        tween = _run = Transform.MoveLocalTo(target, seconds, _run).SetEase(Ease.Linear).SetLink(this).OnComplete(_arrived);
    }

    // The run of MoveTarget is over; what was to follow it runs (a run cut short by a new tween never gets here).
    private void Arrived()
    {
        if (hr_Rig is not null && hr_Rig.Anim?.AnimationState is null) hr_Rig.StopRun();
        var next = _afterMove;
        var step = _afterMoveStep;
        _afterMove = null;
        _afterMoveStep = null;
        if (step is not null) step(this);
        else next?.Invoke();
    }
}
