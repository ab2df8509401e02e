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

    // An enemy lives one level and strikes and dies once: the delayed steps are static lambdas made once
    // for every enemy, reading the enemy (and what it keeps here) from their argument. The figure's own
    // strike still takes the caller's delegate.
    private string _strikeClip = "";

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
        tween = Engine.Tweens.DelayedCall(timeDelay, static e => ((EnemyNormal)e).PlayStrikeSound(), this, realTime: true, tween)
            .SetLink(this, LinkBehaviour.KillOnDisable);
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
            tween = Engine.Tweens.DelayedCall(delay, static e => ((EnemyNormal)e).PlayLateStrike(), this, false, tween).SetLink(this, LinkBehaviour.KillOnDisable);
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
        if (rig is not null) rig.DOAnimDIE(0, false, static e => ((EnemyNormal)e).AfterDeath(), this);
        else AfterDeath();
    }

    private void AfterDeath()
    {
        Log.Debug("CallbackchackDie");
        if (rig is not null) rig.Fade(false, DIE_FADE_TIME, static e => ((EnemyNormal)e).DetachAndDestroy(), this);
        else tween = Engine.Tweens.DelayedCall(DIE_FADE_TIME, static e => ((EnemyNormal)e).DetachAndDestroy(), this, false, tween).SetLink(this, LinkBehaviour.KillOnDisable);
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

    // Enemies go with their level (or their death): the last delayed step serves the enemies after them.
    protected override void OnDestroy()
    {
        tween?.Engine.GiveBack(tween);
        tween = null;
    }
}
