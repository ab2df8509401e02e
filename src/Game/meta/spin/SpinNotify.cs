using Brim.Base.Events;
using Platform.Scenes;

/// <summary>The badge on the spin button: shown while a free spin is ready.</summary>
public sealed class SpinNotify : Component, IKeptScreenPart
{
    public SceneObject? disPlay;

    private readonly Action<EventKey.SpinChange> _onChange;

    public SpinNotify() => _onChange = e => disPlay?.SetActive(e.GetNew);

    protected override void OnEnable() => EventDispatcher.AddListener(_onChange);

    void IKeptScreenPart.PutAway() { }

    // The dot is put back with its screen's objects; the badge reads the save again at the next start.
    void IKeptScreenPart.ResetForShowing() => StartAgainWhenEnabled();

    protected override void OnDisable() => EventDispatcher.RemoveListener(_onChange);

    protected override void Start()
    {
        if (DataManager.HasInstance) disPlay?.SetActive(DataManager.Instance!.PlayerData.SpinSave.CanGetFree());
    }
}
