using Brim.Base.Events;
using Platform.Scenes;

/// <summary>The badge on the daily-reward button: shown while today's reward is unclaimed.</summary>
public sealed class DailyRewardNotify : Component, IKeptScreenPart
{
    public SceneObject? display;

    private readonly Action<EventKey.DailyChange> _onChange;

    public DailyRewardNotify() => _onChange = _ => Show();

    protected override void OnEnable() => EventDispatcher.AddListener(_onChange);

    void IKeptScreenPart.PutAway() { }

    // The dot is put back with its screen's objects; the badge reads the save again at the next start.
    void IKeptScreenPart.ResetForShowing() => StartAgainWhenEnabled();

    protected override void OnDisable() => EventDispatcher.RemoveListener(_onChange);

    protected override void Start() => Show();

    public void Show()
    {
        if (!DataManager.HasInstance) return;
        var daily = DataManager.Instance!.PlayerData.DailySave;
        display?.SetActive(!daily.CheckReceived(daily.GetCurIndex()));
    }
}
