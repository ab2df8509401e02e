using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Tweens;

/// <summary>An enemy: strikes back for show when it loses, strikes for real when it wins, dies and fades away.</summary>
public class EnemyNormal : CharBase
{
    public const float DIE_COUNT_TIME = 0.5f;
    public const float DIE_FADE_TIME = 1f;

    public EnemyRig? rig;
    /// <summary>The scene's kept blood, taken at the first death (see <see cref="LevelEffects"/>).</summary>
    public ParticleEffect? blood;
    public string audioDie = "";
    public string attackSound = "";
    public float timeDelay;
    protected Tween? tween;
    public bool alive;

    // Made when first needed and kept, reading their state from fields: an enemy lives one level and uses
    // each at most a few times, so made up front they would cost the many that never need them.
    private string _strikeClip = "";
    private Action? _strikeSound;
    private Action? _lateStrike;
    private Action? _afterDeath;
    private Action? _detachAndDestroy;

    public FloorEnemy? FloorE => Floor as FloorEnemy;

    public override void SetUpDefault()
    {
        alive = true;
        rig?.DOAnimIDLE(0, true, null);
        if (rig is not null) rig.Opacity = 1f;
    }

    public void AttackWin(HeroMain hero, Action? callBack)
    {
        if (!alive) return;
        PlayAttack(false, callBack);
        if (attackSound.Length == 0) return;
        tween?.Kill();
        _strikeClip = attackSound;
        tween = Engine.Tweens.DelayedCall(timeDelay, _strikeSound ??= PlayStrikeSound, realTime: true).SetLink(this, LinkBehaviour.KillOnDisable);
    }

    // The clip as it was when the strike began, as a later change of attackSound must not reach it.
    private void PlayStrikeSound() => GamePlayHooks.Sound(_strikeClip);

    private void PlayLateStrike() => PlayAttack(false, null);

    public void AttackLoser(float delay)
    {
        if (!alive) return;
        alive = false;
        if (delay > 0f)
        {
            tween?.Kill();
            tween = Engine.Tweens.DelayedCall(delay, _lateStrike ??= PlayLateStrike).SetLink(this, LinkBehaviour.KillOnDisable);
        }
        else PlayAttack(true, null);
    }

    public void Attack(float delay, Action? callback) { }

    public void Die()
    {
        alive = false;
        tween?.Kill();
        LevelEffects.PlayAt(this, ref blood, LevelEffects.Blood, Transform.TransformPoint(CharTemplates.EffectHeight));
        GamePlayHooks.Sound(audioDie);
        txtPower?.Show(0, DIE_COUNT_TIME);
        PlayDie(_afterDeath ??= AfterDeath);
    }

    private void AfterDeath()
    {
        Log.Debug("CallbackchackDie");
        _detachAndDestroy ??= DetachAndDestroy;
        if (rig is not null) rig.Fade(false, DIE_FADE_TIME, _detachAndDestroy);
        else tween = Engine.Tweens.DelayedCall(DIE_FADE_TIME, _detachAndDestroy).SetLink(this, LinkBehaviour.KillOnDisable);
    }

    public void CheckDieAnim() => PlayDie(() => Log.Debug("CallbackchackDie"));

    private void PlayAttack(bool loop, Action? callBack)
    {
        if (rig is not null) rig.DOAnimATK(0, loop, callBack);
        else callBack?.Invoke();
    }

    private void PlayDie(Action callBack)
    {
        if (rig is not null) rig.DOAnimDIE(0, false, callBack);
        else callBack();
    }

    protected override void OnDisable() => tween?.Kill();
}
