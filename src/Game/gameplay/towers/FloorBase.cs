using System.Numerics;
using Brim.Base.Events;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Scheduling;
using Platform.Tweens;

/// <summary>
/// One floor of a tower: its frame, where the hero stands on it, and the hero's entry — the hero becomes
/// a child of the floor, and the floor calls back once half a second of real time has passed and its
/// tower has stopped building.
/// </summary>
public class FloorBase : Component
{
    public const float ENTRY_DELAY = 0.5f;

    public SpriteRenderer? boundFloor;
    public Vector2 heroPosition;
    public float timeRemoveFloor = 0.5f;
    public Vector2 initSize;
    /// <summary>Which of its set's pictures the floor wears (wrapping); -1 picks one at random.</summary>
    public int furnishing = -1;
    public HeroMain? Hero;
    public TowerCS? Tower;
    public FloorData? FloorData;
    protected Tween? tween;
    private Tween? _entry;
    private ScheduledCall? _waitIdle;
    // A floor lives one level and sees the hero come in once at most: its entry's steps are static lambdas,
    // made once for every floor, reading the floor (and the callback kept here) from their argument.
    private Action? _entryCallBack;

    /// <summary>The frame height.</summary>
    public float HightFloor => boundFloor?.Size.Y ?? initSize.Y;

    public Vector2 HeroPosition => heroPosition;

    protected override void Awake()
    {
        if (initSize == Vector2.Zero && boundFloor is not null) initSize = boundFloor.Size;
    }

    public virtual void SetUpHeroPosition(HeroMain hero) => hero.Transform.Position = Transform.TransformPoint(heroPosition);

    public virtual void Show(FloorData? fData, TowerCS tower)
    {
        FloorData = fData;
        Tower = tower;
        SetUpDefault();
        tween?.Kill();
        if (boundFloor is { } frame)
            tween = Engine.Tweens.To(frame, static f => ((SpriteRenderer)f).Size.Y, static (f, v) => SetFrameHeight((SpriteRenderer)f, v), initSize.Y, timeRemoveFloor, tween).SetLink(this);
    }

    private static void SetFrameHeight(SpriteRenderer frame, float height) => frame.Size = new Vector2(frame.Size.X, height);

    public virtual void ChangeSkin(int skin) => ChangeSkin(Transform, skin);

    // Depth first, each object's pieces in order: the order a random pick (furnishing -1) draws in.
    // Walked in place, since every floor of every level is skinned.
    private void ChangeSkin(Transform t, int skin)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not TowerSkin piece || piece.IsDestroyed) continue;
            piece.variant = furnishing;
            piece.ChangeSkin(skin);
        }
        for (var i = 0; i < t.ChildCount; i++) ChangeSkin(t.GetChild(i), skin);
    }

    public virtual void HeroOver(bool over) { }

    public virtual void HeroComeIn(HeroMain hero, Action? callBack, bool setPos)
    {
        Hero = hero;
        hero.Transform.SetParent(Transform, true);
        if (setPos) SetUpHeroPosition(hero);
        EventDispatcher.Dispatch(new EventKey.EventChangeFloor());
        // The entry delay has a slot of its own: a floor that is still dropping into place must keep moving.
        _entry?.Kill();
        _waitIdle?.Kill();
        _entryCallBack = callBack;
        _entry = Engine.Tweens.DelayedCall(ENTRY_DELAY, static f => ((FloorBase)f).AfterEntryDelay(), this, realTime: true, _entry)
            .SetLink(this, LinkBehaviour.KillOnDisable);
    }

    private void AfterEntryDelay() =>
        _waitIdle = Engine.Scheduler.When(static f => ((FloorBase)f).TowerIdle(), static f => ((FloorBase)f).EnterWhenIdle(), this, this, _waitIdle);

    private void EnterWhenIdle()
    {
        var callBack = _entryCallBack;
        _entryCallBack = null;
        callBack?.Invoke();
    }

    private bool TowerIdle() => Tower is null || Tower.STT == TowerCS.Status.IDLE;

    public virtual void HeroComeOut()
    {
        Hero?.Transform.SetParent(null, true);
        Hero = null;
    }

    public virtual void SetUpDefault() { }

    public virtual void Clear()
    {
        if (Hero is null) return;
        SceneObject.Destroy(SceneObject);
        Hero = null;
    }

    /// <summary>Moves the floor's local y by <paramref name="hightFloor"/> over <paramref name="timeMove"/>, overshooting a little.</summary>
    public void Move(float hightFloor, float timeMove)
    {
        tween?.Kill();
        // A floor slides down each time one below it goes: its last slide, once let go, is the next one.
        tween = Transform.MoveLocalYTo(Transform.LocalPosition.Y + hightFloor, timeMove, tween).SetEase(Ease.OutBack).SetLink(this);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        _entry?.Kill();
        _waitIdle?.Kill();
    }

    // Floors go with their level: their last slide, entry delay and wait serve the floors built after them.
    protected override void OnDestroy()
    {
        tween?.Engine.GiveBack(tween);
        _entry?.Engine.GiveBack(_entry);
        if (_waitIdle is not null) Engine.Scheduler.GiveBack(_waitIdle);
        tween = null;
        _entry = null;
        _waitIdle = null;
    }
}
