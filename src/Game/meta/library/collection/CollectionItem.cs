using System.Numerics;
using Platform.Audio;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>One flying reward icon: it pops up, flies to a counter or a point, and goes back to the controller's queue.</summary>
public sealed class CollectionItem : Component
{
    private const float POP_TIME = 0.2f;
    private const float LAND_SCALE = 1.2f;
    private const float LAND_TIME = 0.1f;

    public Image? img;
    public float timeTarget = 0.6f;
    public AudioClip? audioClip;
    public CollectionController? controller;
    private Tween? tween;
    // Each step's last tween, handed back to the engine as a spare for the same step of a later flight.
    private Tween? _pop;
    private Tween? _wait;
    private Tween? _fly;
    private Tween? _swell;
    private Transform? _pack;
    private Vector2 _end;
    private float _delay;
    private Action? _landed;
    private readonly Action _poppedForPack;
    private readonly Action _poppedForPoint;
    private readonly Action _flyToPack;
    private readonly Action _arrivedAtPack;
    private readonly Action _arrivedAtPoint;
    private readonly Action _swelled;

    public CollectionItem()
    {
        _poppedForPack = PoppedForPack;
        _poppedForPoint = PoppedForPoint;
        _flyToPack = FlyToPack;
        _arrivedAtPack = ArrivedAtPack;
        _arrivedAtPoint = ArrivedAtPoint;
        _swelled = Swelled;
    }

    /// <summary>Shows a picture on the icon; an icon without a picture shows nothing.</summary>
    public void Show(Sprite? image)
    {
        if (img is null) return;
        img.Sprite = image;
        img.Enabled = image is not null;
    }

    /// <summary>
    /// Pops up at <paramref name="startPosition"/> after <paramref name="timeDelay"/>, waits that long again,
    /// flies to where <paramref name="packItem"/> stands then, and pulses it; <paramref name="callback"/> runs after the pulse.
    /// </summary>
    public void Move(Vector2 rootPosition, Vector2 startPosition, Transform packItem, float timeDelay, Action? callback)
    {
        Place(startPosition);
        _pack = packItem;
        _delay = timeDelay;
        _landed = callback;
        tween = _pop = Transform.ScaleTo(Vector2.One, POP_TIME, _pop).SetEase(Ease.Linear).SetDelay(timeDelay)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(_poppedForPack);
    }

    /// <summary>Pops up at <paramref name="startPosition"/>, flies to <paramref name="endPosition"/>, swells once and calls <paramref name="callback"/>.</summary>
    public void Move(Vector2 rootPosition, Vector2 startPosition, Vector2 endPosition, Action? callback)
    {
        Place(startPosition);
        _end = endPosition;
        _landed = callback;
        tween = _pop = Transform.ScaleTo(Vector2.One, POP_TIME, _pop).SetEase(Ease.Linear)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(_poppedForPoint);
    }

    // The steps of a flight are cached delegates over the flight's fields, so a flight makes no closures.
    private void PoppedForPack()
    {
        PlayClip(audioClip);
        tween = _wait = Engine.Tweens.DelayedCall(_delay, _flyToPack, false, _wait).SetLink(this, LinkBehaviour.KillOnDisable);
    }

    private void PoppedForPoint()
    {
        PlayClip(audioClip);
        tween = _fly = Transform.MoveTo(_end, timeTarget, _fly).SetEase(Ease.InBack)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(_arrivedAtPoint);
    }

    private void ArrivedAtPoint()
    {
        tween = _swell = Transform.ScaleTo(new Vector2(LAND_SCALE), LAND_TIME, _swell)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(_swelled);
    }

    private void Swelled()
    {
        Transform.LocalScale = Vector2.One;
        var callback = TakeLanded();
        Retire();
        callback?.Invoke();
    }

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);

    private void Place(Vector2 startPosition)
    {
        Extentions.CheckKillTween(tween, false);
        Transform.Position = startPosition;
        Transform.LocalScale = Vector2.Zero;
    }

    private void FlyToPack()
    {
        tween = _fly = Transform.MoveTo(_pack!.Position, timeTarget, _fly).SetEase(Ease.InBack)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(_arrivedAtPack);
    }

    private void ArrivedAtPack()
    {
        // Once retired the icon may be handed out again at once, so the flight's fields are read first.
        var packItem = _pack!;
        _pack = null;
        var callback = TakeLanded();
        Retire();
        var pack = packItem.SceneObject.GetComponent<CollectionPack>();
        if (pack is not null) pack.DoAction(callback);
        else callback?.Invoke();
    }

    private Action? TakeLanded()
    {
        var callback = _landed;
        _landed = null;
        return callback;
    }

    private void Retire()
    {
        SceneObject.SetActive(false);
        controller?.Enqueue(this);
    }

    private static void PlayClip(AudioClip? clip)
    {
        if (clip is not null) SoundManager.Instance?.PlaySound(clip, 1f);
    }
}
