using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Tweens;

/// <summary>An enemy: strikes back for show when it loses, strikes for real when it wins, dies and fades away.</summary>
public class EnemyNormal : CharBase
{
    public const float DIE_COUNT_TIME = 0.5f;
    public const float DIE_FADE_TIME = 1f;

    public EnemyRig? rig;
    public ParticleEffect? blood;
    public string audioDie = "";
    public string attackSound = "";
    public float timeDelay;
    protected Tween? tween;
    public bool alive;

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
        var clip = attackSound;
        tween = Engine.Tweens.DelayedCall(timeDelay, () => GamePlayHooks.Sound(clip), realTime: true).SetLink(this, LinkBehaviour.KillOnDisable);
    }

    public void AttackLoser(float delay)
    {
        if (!alive) return;
        alive = false;
        if (delay > 0f)
        {
            tween?.Kill();
            tween = Engine.Tweens.DelayedCall(delay, () => PlayAttack(false, null)).SetLink(this, LinkBehaviour.KillOnDisable);
        }
        else PlayAttack(true, null);
    }

    public void Attack(float delay, Action? callback) { }

    public void Die()
    {
        alive = false;
        tween?.Kill();
        blood?.Play();
        GamePlayHooks.Sound(audioDie);
        txtPower?.Show(0, DIE_COUNT_TIME);
        PlayDie(() =>
        {
            Log.Debug("CallbackchackDie");
            if (rig is not null) rig.Fade(false, DIE_FADE_TIME, DetachAndDestroy);
            else tween = Engine.Tweens.DelayedCall(DIE_FADE_TIME, DetachAndDestroy).SetLink(this, LinkBehaviour.KillOnDisable);
        });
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
