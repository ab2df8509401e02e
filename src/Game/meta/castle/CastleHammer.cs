using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>The build animation: a hammer over the site for a second, then a burst of dust.</summary>
public sealed class CastleHammer : Component
{
    private const float HAMMER_SECONDS = 1f;

    public SceneObject? display;
    public ParticleEffect? particleS;
    public Tween? tween;

    protected override void Start() => display?.SetActive(false);

    // A build cut short still lands: the site must show the house that was paid for.
    protected override void OnDisable() => Extentions.CheckKillTween(tween, true);

    public void build(Vector2 position, Action? callback)
    {
        Extentions.CheckKillTween(tween, true);
        if (display is not null)
        {
            display.Transform.Position = position;
            display.SetActive(true);
        }
        if (particleS is not null) particleS.Transform.Position = position;
        tween = Engine.Tweens.DelayedCall(HAMMER_SECONDS, () =>
        {
            display?.SetActive(false);
            particleS?.Play();
            callback?.Invoke();
        }).SetLink(this, LinkBehaviour.KillOnDestroy);
    }
}
