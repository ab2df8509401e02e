using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// A decorative star that grows and shrinks now and then. Once deactivated it stays still for good, unless its
/// screen is kept and shown again: then it starts over as a new star would.
/// </summary>
public sealed class HomeStar : Component, IKeptScreenPart
{
    public float timeDelayStart = 1f;
    public Vector2 targetVector = Vector2.One;
    public float timeDuration = 0.6f;
    public float timeDelay = 2f;
    public Transform? disPlay;
    public Tween? tween;

    private Action? _grow;
    private Action? _shrink;
    private Action? _rest;
    private Action? _begin;

    // The star alone holds the tweens of its endless cycle, so each step's tween of the last cycle is started again.
    private Tween? _waitToGrow;
    private Tween? _growing;
    private Tween? _shrinking;
    private Tween? _resting;

    protected override void Awake()
    {
        _grow = Grow;
        _shrink = Shrink;
        _rest = Rest;
        _begin = Begin;
    }

    protected override void Start() => Begin();

    void IKeptScreenPart.PutAway() { }

    // The star's size is put back with its screen's objects; the cycle begins again at the next start.
    void IKeptScreenPart.ResetForShowing()
    {
        tween = null;
        StartAgainWhenEnabled();
    }

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);

    private Transform Star => disPlay ?? Transform;

    private void Begin()
    {
        Star.LocalScale = Vector2.Zero;
        tween = _waitToGrow = Engine.Tweens.DelayedCall(timeDelayStart, _grow!, realTime: false, _waitToGrow).SetLink(this, LinkBehaviour.KillOnDisable);
    }

    private void Grow() => tween = _growing = Star.ScaleTo(targetVector, timeDuration, _growing).SetEase(Ease.OutBack).SetLink(this, LinkBehaviour.KillOnDisable).OnComplete(_shrink);

    private void Shrink() => tween = _shrinking = Star.ScaleTo(Vector2.Zero, timeDuration * 0.5f, _shrinking).SetEase(Ease.Linear).SetLink(this, LinkBehaviour.KillOnDisable).OnComplete(_rest);

    private void Rest()
    {
        Star.LocalScale = Vector2.Zero;
        tween = _resting = Engine.Tweens.DelayedCall(timeDelay, _begin!, realTime: false, _resting).SetLink(this, LinkBehaviour.KillOnDisable);
    }
}
