using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>A bomb: vanishes in a blast and leaves the floor two seconds later.</summary>
public sealed class Bomb : Harmful
{
    public const float REMOVE_DELAY = 2f;

    /// <summary>The scene's kept blast, taken when the bomb first goes off (see <see cref="LevelEffects"/>).</summary>
    public ParticleEffect? vfx;
    public string audioBomb = "";
    private Tween? tween;

    public override void SetUpDefault()
    {
        if (display is not null) display.Transform.LocalScale = Vector2.One;
        tween?.Kill();
        base.SetUpDefault();
    }

    public override void Harm()
    {
        if (display is not null) display.Transform.LocalScale = Vector2.Zero;
        LevelEffects.PlayAt(this, ref vfx, LevelEffects.Explosion, Transform.TransformPoint(CharTemplates.EffectHeight));
        GamePlayHooks.Sound(audioBomb);
        tween?.Kill();
        // Made once for every bomb: a bomb goes off once in its life.
        tween = Engine.Tweens.DelayedCall(REMOVE_DELAY, static b => SceneObject.Destroy(((Bomb)b).SceneObject), this, realTime: true, tween)
            .SetLink(this, LinkBehaviour.KillOnDisable);
    }

    protected override void OnDisable() => tween?.Kill();

    protected override void OnDestroy()
    {
        tween?.Engine.GiveBack(tween);
        tween = null;
    }
}
