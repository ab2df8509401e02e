using Brim.Base.Events;
using Platform.Skeleton;
using Platform.Tweens;

/// <summary>
/// The hero on the home screen: dressed in the worn skin, it plays a random animation now and then and idles
/// between. Shown again in a kept screen, it starts over from a new figure at the next start.
/// </summary>
public sealed class HomeHeroRig : Platform.Scenes.Component, IKeptScreenPart
{
    public CanvasSkeleton? rig;
    public string idleAnim = "idle";
    public float timeChange = 3f;
    public List<string> lstAnim = new();
    public SkinItemData? skinCur;
    public Tween? tween;

    private readonly Action<EventKey.EventSkinChange> _onSkinChange;
    private Action? _cycle;

    public HomeHeroRig() => _onSkinChange = _ => Show();

    protected override void Awake() => _cycle = Cycle;

    protected override void OnEnable() => EventDispatcher.AddListener(_onSkinChange);

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(_onSkinChange);
        Extentions.CheckKillTween(tween, false);
    }

    protected override void Start() => Show();

    void IKeptScreenPart.PutAway() { }

    // A figure as new, in the set-up pose with no track, skin or colour left of the last visit: the engine's
    // pool resets the player it is given back, and hands the same one out again.
    void IKeptScreenPart.ResetForShowing()
    {
        tween = null;
        skinCur = null;
        if (rig?.SkeletonData is { } data)
        {
            rig.Pool ??= Engine.Get<SkeletonPlayerPool>();
            rig.Release();
            rig.SkeletonData = data;
        }
        StartAgainWhenEnabled();
    }

    /// <summary>Dresses the figure in the worn skin and starts a new animation cycle.</summary>
    public void Show()
    {
        // A worn id that names no skin keeps the figure as it was dressed last.
        if (DataManager.HasInstance && MetaFigures.Skin(DataManager.Instance!.PlayerData.SkinID) is { } skin) skinCur = skin;
        MetaFigures.Dress(rig, skinCur?.rigSkin);
        Cycle();
    }

    private void Cycle()
    {
        Extentions.CheckKillTween(tween, false);
        var state = rig?.AnimationState;
        if (state is null || lstAnim.Count == 0) return;
        var entry = state.SetAnimation(0, lstAnim[Engine.Random.Range(0, lstAnim.Count)], false);
        entry.Complete += OnAnimationDone;
    }

    private void OnAnimationDone(TrackEntry entry)
    {
        entry.Complete -= OnAnimationDone;
        if (!IsActiveAndEnabled) return;
        rig?.AnimationState?.SetAnimation(0, idleAnim, true);
        tween = Engine.Tweens.DelayedCall(timeChange, _cycle!).SetLink(this, LinkBehaviour.KillOnDisable);
    }
}
