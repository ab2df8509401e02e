using System.Numerics;
using Brim.Base.Events;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// The level camera: fits its width to one tower step plus a margin, goes home between attempts, pans
/// over the level (after a hold on real time) and from tower to tower, and zooms on the hero at the end.
/// </summary>
public sealed class CameraInGame : Component
{
    public const float CAMERA_MOVE_HOLD = 2f;
    public const float HOME_TIME = 0.5f;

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

    public Vector2 RootPosition => root_Position;
    public float RootSize => root_Size;

    protected override void Awake()
    {
        cam ??= GetComponent<Camera>();
        root_Position = Transform.Position;
        root_Size = cam?.OrthographicSize ?? 5f;
        targetCameraSize = root_Size;
    }

    protected override void Start()
    {
        if (cam is null) return;
        var display = cam.Display;
        if (root_Size / display.Height * display.Width == sizeTargetWith) return;
        root_Size = sizeTargetWith / display.Width * display.Height;
        cam.OrthographicSize = root_Size;
        targetCameraSize = root_Size;
        EventDispatcher.Dispatch(new EventKey.CameraSizeChanged(targetCameraSize));
    }

    public void SetupDefault()
    {
        tween_Move?.Kill();
        tween_Move = Transform.MoveTo(root_Position, HOME_TIME).SetLink(this);
        tween_Size?.Kill();
        if (cam is not null) tween_Size = SizeTo(root_Size, HOME_TIME);
        targetCameraSize = root_Size;
        EventDispatcher.Dispatch(new EventKey.CameraSizeChanged(root_Size));
    }

    /// <summary>Puts the camera at <paramref name="posFrom"/>, holds 2 s of real time, then moves linearly to <paramref name="posTo"/>.</summary>
    public void CameraMove(Vector2 posFrom, Vector2 posTo, float duration, Action? callBack)
    {
        tween_Move?.Kill();
        Transform.Position = posFrom;
        tween_Move = Engine.Tweens.DelayedCall(CAMERA_MOVE_HOLD, () =>
        {
            tween_Move = Transform.MoveTo(posTo, duration).SetEase(Ease.Linear).SetLink(this).OnComplete(callBack);
        }, realTime: true).SetLink(this);
    }

    public void CameraMoveMore(float moreX, float duration, Action? callBack)
    {
        tween_Move?.Kill();
        tween_Move = Transform.MoveXTo(Transform.Position.X + moreX, duration).SetEase(Ease.Linear).SetLink(this).OnComplete(callBack);
    }

    public void Zoom(Component target, float size, float time)
    {
        var p = target.Transform.Position;
        tween_Move?.Kill();
        tween_Move = Transform.MoveTo(new Vector2(p.X + vecterDelta.X, p.Y + vecterDelta.Y), time).SetLink(this);
        tween_Size?.Kill();
        if (cam is not null) tween_Size = SizeTo(size, time);
    }

    public void Zoom(Component target) => Zoom(target, orthoSizeRoom, timeTarget);

    private Tween SizeTo(float size, float time)
    {
        var c = cam!;
        return Engine.Tweens.To(() => c.OrthographicSize, v => c.OrthographicSize = v, size, time).SetLink(this);
    }

    protected override void OnDisable()
    {
        tween_Move?.Kill();
        tween_Size?.Kill();
    }
}
