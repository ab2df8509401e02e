using Brim.Base.Events;
using Platform.Scenes;

/// <summary>The badge on the quest button: shown while some finished quest waits to be claimed.</summary>
public sealed class QuestNotify : Component, IKeptScreenPart
{
    public SceneObject? disPlay;

    private readonly Action<EventKey.QuestUpdate> _onUpdate;

    public QuestNotify() => _onUpdate = _ => Refresh();

    protected override void OnEnable() => EventDispatcher.AddListener(_onUpdate);

    void IKeptScreenPart.PutAway() { }

    // The dot is put back with its screen's objects; the badge reads the save again at the next start.
    void IKeptScreenPart.ResetForShowing() => StartAgainWhenEnabled();

    protected override void OnDisable() => EventDispatcher.RemoveListener(_onUpdate);

    // Progress events do not refresh the badge on purpose: a quest finished in a level shows when home next starts.
    protected override void Start() => Refresh();

    private void Refresh()
    {
        if (!DataManager.HasInstance) return;
        disPlay?.SetActive(DataManager.Instance!.PlayerData.QuestMSave.HasReward());
    }
}
