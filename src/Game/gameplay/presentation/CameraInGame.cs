using System.Numerics;
using Brim.Base.Events;
using Platform.Graphics;
using Platform.Input;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// The level camera: fits its width to one tower step plus a margin, goes home between attempts, pans
/// over the level (after a hold on real time) and from tower to tower, and zooms on the hero at the end.
/// Those moves set where the rules put the camera; on top of that it looks up (<see cref="Scroll"/>) when
/// a tower is taller than the band between the game panel's top row and the banner: it keeps the floor
/// the hero stands on in that band, and follows a hero dragged near the band's edges up and down. The
/// width of the view and every move the rules ask for are left as they are.
/// </summary>
public sealed class CameraInGame : Component, ILateUpdateEveryFrame
{
    public const float CAMERA_MOVE_HOLD = 2f;
    public const float HOME_TIME = 0.5f;

    /// <summary>How quickly the view closes on the scroll it wants, per second.</summary>
    public const float SCROLL_SHARPNESS = 8f;

    /// <summary>How fast the view moves while the pointer holds the hero over the interface above or below the band.</summary>
    public const float DRAG_SCROLL_SPEED = 5f;

    /// <summary>How long the pointer must stay over the interface before the view moves: a quick drag to a floor
    /// that only peeks out from under the panel lands where it was aimed.</summary>
    public const float DRAG_EDGE_DELAY = 0.35f;

    /// <summary>The camera's target half-height, for the backdrop; −1 until a level camera wakes.</summary>
    public static float targetCameraSize
    {
        get => GameServices.CurrentOrNull?.Level.TargetCameraSize ?? LevelState.NoCameraSize;
        set => GameServices.Current.Level.TargetCameraSize = value;
    }

    public Camera? cam;
    public float sizeTargetWith = 2.8125f;
    public float orthoSizeRoom = 3f;
    public float timeTarget = 0.75f;
    public Vector2 vecterDelta = new(0f, 0.6f);

    private Vector2 root_Position;
    private float root_Size;
    private Tween? tween_Move;
    private Tween? tween_Size;
    private Func<Vector2>? _rulePositionNow;
    private Vector2 _panTo;
    private float _panTime;
    private Action? _afterPanDone;
    private Action? _holdOver;
    private Action<Vector2>? _setRulePosition;
    private Vector2 _rulePosition;
    private float _scroll;
    private bool _scrolling = true;
    private float _edgeTime;
    private readonly SafeArea _safeArea = new();
    private readonly Action<EventKey.LoadLevel> _onLoadLevel;

    public CameraInGame() => _onLoadLevel = _ => MeasureSafeArea();

    public Vector2 RootPosition => root_Position;
    public float RootSize => root_Size;

    /// <summary>Where the rules put the camera: its position without the scroll.</summary>
    public Vector2 RulePosition => _rulePosition;

    /// <summary>How far the view looks up past <see cref="RulePosition"/> to keep the hero's floor in the band.</summary>
    public float Scroll => _scroll;

    /// <summary>The band the camera keeps the towers in, and the interface around it.</summary>
    public SafeArea SafeArea => _safeArea;

    protected override void Awake()
    {
        cam ??= GetComponent<Camera>();
        root_Position = Transform.Position;
        _rulePosition = root_Position;
        root_Size = cam?.OrthographicSize ?? 5f;
        targetCameraSize = root_Size;
    }

    protected override void OnEnable() => EventDispatcher.AddListener(_onLoadLevel);

    protected override void Start()
    {
        MeasureSafeArea();
        if (cam is null) return;
        var display = cam.Display;
        if (root_Size / display.Height * display.Width == sizeTargetWith) return;
        root_Size = sizeTargetWith / display.Width * display.Height;
        cam.OrthographicSize = root_Size;
        targetCameraSize = root_Size;
        EventDispatcher.Dispatch(new EventKey.CameraSizeChanged(targetCameraSize));
    }

    /// <summary>Reads the game panel's boxes again; the level start does so once the panel is up.</summary>
    public void MeasureSafeArea()
    {
        if (cam is not null) _safeArea.Measure(cam.Display);
    }

    public void SetupDefault()
    {
        ResetScroll();
        tween_Move?.Kill();
        tween_Move = MoveTo(root_Position, HOME_TIME);
        tween_Size?.Kill();
        if (cam is not null) tween_Size = SizeTo(root_Size, HOME_TIME);
        targetCameraSize = root_Size;
        EventDispatcher.Dispatch(new EventKey.CameraSizeChanged(root_Size));
    }

    /// <summary>Puts the camera at <paramref name="posFrom"/>, holds 2 s of real time, then moves linearly to <paramref name="posTo"/>.</summary>
    public void CameraMove(Vector2 posFrom, Vector2 posTo, float duration, Action? callBack)
    {
        ResetScroll();
        tween_Move?.Kill();
        SetRulePosition(posFrom);
        // The opening pan of every level: where it goes waits in fields, for a step made once.
        _panTo = posTo;
        _panTime = duration;
        _afterPanDone = callBack;
        tween_Move = Engine.Tweens.DelayedCall(CAMERA_MOVE_HOLD, _holdOver ??= HoldOver, realTime: true, tween_Move).SetLink(this);
    }

    private void HoldOver()
    {
        var callBack = _afterPanDone;
        _afterPanDone = null;
        tween_Move = MoveTo(_panTo, _panTime).SetEase(Ease.Linear).OnComplete(callBack);
    }

    public void CameraMoveMore(float moreX, float duration, Action? callBack)
    {
        tween_Move?.Kill();
        var to = new Vector2(_rulePosition.X + moreX, _rulePosition.Y);
        tween_Move = MoveTo(to, duration).SetEase(Ease.Linear).OnComplete(callBack);
    }

    public void Zoom(Component target, float size, float time)
    {
        // The close-up starts from what is on screen and frames the hero itself, wherever the view had scrolled to.
        var from = Transform.Position;
        _scroll = 0f;
        _scrolling = false;
        SetRulePosition(from);
        var p = target.Transform.Position;
        tween_Move?.Kill();
        tween_Move = MoveTo(new Vector2(p.X + vecterDelta.X, p.Y + vecterDelta.Y), time);
        tween_Size?.Kill();
        if (cam is not null) tween_Size = SizeTo(size, time);
    }

    public void Zoom(Component target) => Zoom(target, orthoSizeRoom, timeTarget);

    protected override void LateUpdate()
    {
        if (!_scrolling || cam is null) return;
        var wanted = WantedScroll(out var follow);
        var dt = Engine.Time.DeltaTime;
        // A held hero moves the view at the drag speed itself; a floor change eases the view over.
        _scroll = follow ? wanted : _scroll + (wanted - _scroll) * (1f - MathF.Exp(-SCROLL_SHARPNESS * dt));
        if (MathF.Abs(wanted - _scroll) < 1e-3f) _scroll = wanted;
        Apply();
    }

    private float WantedScroll(out bool follow)
    {
        follow = false;
        if (!GamePlayManager.HasInstance || GamePlayManager.Instance!.Hero is not { } hero || !hero.IsAlive()) return _scroll;
        var view = cam!.ViewSize.Y;
        var (bottom, top) = _safeArea.BandAt(_rulePosition.Y, view);
        if (hero.IsHeroHolder)
        {
            // The pointer holding the hero over the interface above or below the band pulls the view that way, as far
            // as the towers reach. Inside the band the view keeps still, so a floor in sight is dropped on where it is aimed.
            var y = _rulePosition.Y + (0.5f - Input.PointerPosition.Y / cam.Display.Height) * view;
            var dt = Engine.Time.DeltaTime;
            var want = _scroll;
            follow = true;
            var way = y > top ? 1f : y < bottom ? -1f : 0f;
            _edgeTime = way == 0f ? 0f : _edgeTime + dt;
            if (_edgeTime >= DRAG_EDGE_DELAY) want += way * DRAG_SCROLL_SPEED * dt;
            return Math.Clamp(want, 0f, MathF.Max(_scroll, MaxScroll(top)));
        }
        _edgeTime = 0f;
        if (hero.status is HeroMain.Status.WIN or HeroMain.Status.DIE) return _scroll;
        // The floor the hero stands on stays in view; dropped back on his own tower's floor, the view comes home.
        if (hero.Floor is FloorEnemy floor && floor.IsAlive())
        {
            var (low, high) = CameraFraming.Extent(floor);
            return CameraFraming.ScrollToShow(low, high, bottom, top, _scroll);
        }
        return hero.Floor is FloorHero ? 0f : _scroll;
    }

    // The highest roof of the towers in view, less the band's top: looking further up would show only sky.
    private float MaxScroll(float bandTop)
    {
        var manager = GamePlayManager.Instance!;
        var left = _rulePosition.X - cam!.ViewSize.X * 0.5f;
        var right = _rulePosition.X + cam.ViewSize.X * 0.5f;
        var highest = float.NegativeInfinity;
        var towers = manager.LstTowerEnemy;
        for (var i = 0; i < towers.Count; i++)
        {
            var x = towers[i].Transform.Position.X;
            if (x < left || x - LevelTemplates.FloorSize.X > right) continue;
            if (CameraFraming.RoofTop(towers[i]) is { } roof) highest = MathF.Max(highest, roof);
        }
        return float.IsNegativeInfinity(highest) ? 0f : MathF.Max(0f, highest + CameraFraming.Margin - bandTop);
    }

    // The rules' own moves (home, the opening pan) start from the rules' view, and the view follows again.
    private void ResetScroll()
    {
        _scroll = 0f;
        _scrolling = true;
        Apply();
    }

    // The camera pans at every tower cleared: its getter and setter are made once, and its last move or zoom,
    // once let go of, is the next one.
    private Tween MoveTo(Vector2 target, float time) =>
        Engine.Tweens.To(_rulePositionNow ??= () => _rulePosition, _setRulePosition ??= SetRulePosition, target, time, tween_Move).SetLink(this);

    private void SetRulePosition(Vector2 p)
    {
        _rulePosition = p;
        Apply();
    }

    private void Apply() => Transform.Position = new Vector2(_rulePosition.X, _rulePosition.Y + _scroll);

    private Tween SizeTo(float size, float time)
    {
        return Engine.Tweens.To(cam!, static c => ((Camera)c).OrthographicSize, static (c, v) => ((Camera)c).OrthographicSize = v, size, time, tween_Size)
            .SetLink(this);
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(_onLoadLevel);
        tween_Move?.Kill();
        tween_Size?.Kill();
    }
}
