using System.Numerics;
using Brim.Base.Events;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// The shared part of the level tutorials: a pointing hand on the tutorial canvas, the hand loop that
/// taps at a start point and slides to an end point, and listening to floor changes and the result.
/// Waits run on real time, so they keep going while the game is frozen; the slide runs on game time.
/// </summary>
public abstract class HandTutorial : Tutorial
{
    public const string ANIM_TAP = "tap";
    private const float TAP_SECONDS = 0.5f;
    private const float SLIDE_SECONDS = 1f;

    public RectTransform? hand;
    public RigUIBase? rigHand;
    public Tween? tween;

    private readonly Action<EventKey.EventChangeFloor> _onChangeFloor;
    private readonly Action<EventKey.EventResultGame> _onResult;
    private Vector2 _loopStart;
    private Vector2 _loopEnd;
    private readonly Action _slide;
    private readonly Action _arrived;
    private readonly Action _restart;

    protected HandTutorial()
    {
        _onChangeFloor = _ => OnChangeFloor();
        _onResult = e => OnResult(e.Result);
        _slide = Slide;
        _arrived = Arrived;
        _restart = () => Loop(_loopStart, _loopEnd);
    }

    protected override void OnEnable()
    {
        EventDispatcher.AddListener(_onChangeFloor);
        EventDispatcher.AddListener(_onResult);
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(_onChangeFloor);
        EventDispatcher.RemoveListener(_onResult);
        KillTween();
    }

    protected abstract void OnChangeFloor();

    /// <summary>The lesson ends with the level: the hand and the text go, and a win reports the lesson done.</summary>
    protected virtual void OnResult(bool won)
    {
        KillTween();
        hand?.SceneObject.SetActive(false);
        DescriptionObject?.SetActive(false);
        if (won) callback?.Invoke();
    }

    /// <summary>The lesson's text, hidden when the level ends.</summary>
    protected abstract Platform.Scenes.SceneObject? DescriptionObject { get; }

    /// <summary>Taps at <paramref name="start"/>, then slides to <paramref name="end"/> and taps there, over and over until stopped.</summary>
    public void Loop(Vector2 start, Vector2 end)
    {
        KillTween();
        _loopStart = start;
        _loopEnd = end;
        if (hand is null) return;
        hand.SceneObject.SetActive(true);
        hand.Position = start;
        rigHand?.SetAnim(0, ANIM_TAP, false, null);
        tween = Tween.DelayedCall(TAP_SECONDS, _slide, realTime: true).SetLink(this);
    }

    public void StopLoop()
    {
        KillTween();
        rigHand?.Stop();
        hand?.SceneObject.SetActive(false);
    }

    /// <summary>The hero's point to floor <paramref name="floor"/>'s stand point; no loop when either is missing.</summary>
    protected void LoopHeroToFloor(int floor)
    {
        if (TutorialPoints.Hero() is not { } from || TutorialPoints.Floor(floor, true) is not { } to) return;
        Loop(ToCanvas(from), ToCanvas(to));
    }

    /// <summary>Shows the hand above floor <paramref name="floor"/> (the floor object), tapping on a loop.</summary>
    protected void TapAboveFloor(int floor)
    {
        if (hand is null) return;
        hand.SceneObject.SetActive(true);
        if (TutorialPoints.Floor(floor, false) is { } at) hand.Position = ToCanvas(at);
        rigHand?.SetAnim(0, ANIM_TAP, true, null);
    }

    protected void Later(float realSeconds, Action step)
    {
        KillTween();
        tween = Tween.DelayedCall(realSeconds, step, realTime: true).SetLink(this);
    }

    protected void KillTween()
    {
        tween?.Kill();
        tween = null;
    }

    protected Vector2 ToCanvas(Vector2 world) => TutorialPoints.ToCanvas(GetComponentInParent<Canvas>(), world);

    private void Slide()
    {
        if (hand is null) return;
        rigHand?.AnimIdle(0, true, null);
        tween = hand.MoveTo(_loopEnd, SLIDE_SECONDS).SetEase(Ease.Linear).SetLink(this).OnComplete(_arrived);
    }

    private void Arrived()
    {
        rigHand?.SetAnim(0, ANIM_TAP, false, null);
        tween = Tween.DelayedCall(TAP_SECONDS, _restart, realTime: true).SetLink(this);
    }
}
