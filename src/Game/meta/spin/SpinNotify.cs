using Brim.Base.Events;
using Platform.Scenes;

/// <summary>The badge on the spin button: shown while a free spin is ready.</summary>
public sealed class SpinNotify : Component
{
    public SceneObject? disPlay;

    private readonly Action<EventKey.SpinChange> _onChange;

    public SpinNotify() => _onChange = e => disPlay?.SetActive(e.GetNew);

    protected override void OnEnable() => EventDispatcher.AddListener(_onChange);

    protected override void OnDisable() => EventDispatcher.RemoveListener(_onChange);

    protected override void Start()
    {
        if (DataManager.HasInstance) disPlay?.SetActive(DataManager.Instance!.PlayerData.SpinSave.CanGetFree());
    }
}
