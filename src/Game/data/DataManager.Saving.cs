using Brim.Base.Events;

/// <summary>
/// Progress reaches the disk as it changes: whatever changes the record marks the data manager dirty
/// (the record's own operations, the events the game sends for such changes, and the screens that set
/// fields directly), and <see cref="PlayerSaveSystem"/> writes the record once at the end of that frame.
/// A burst of changes in one frame costs one write; a frame that changed nothing costs a flag test.
/// </summary>
public sealed partial class DataManager
{
    /// <summary>After a failed write the record is tried again this much later (real time), not every frame.</summary>
    public const double RETRY_SECONDS = 1;

    private bool _dirty;
    private double _retryAt;
    private Action<EventKey.IteamChange>? _onItemChange;
    private Action<EventKey.QuestEvent>? _onQuestEvent;
    private Action<EventKey.QuestUpdate>? _onQuestUpdate;
    private Action<EventKey.DailyChange>? _onDailyChange;
    private Action<EventKey.SpinChange>? _onSpinChange;
    private Action<EventKey.EventSkinChange>? _onSkinChange;
    private Action<EventKey.EventResultGame>? _onResult;

    /// <summary>True when the record changed since it was last written.</summary>
    public bool IsDirty => _dirty;

    /// <summary>Marks the record as changed, so that it is written at the end of this frame.</summary>
    public void SetDirty() => _dirty = true;

    /// <summary>Marks the running data manager's record as changed; nothing happens when there is none.</summary>
    public static void MarkDirty()
    {
        if (HasInstance) Instance!._dirty = true;
    }

    /// <summary>Writes the record when it changed since the last write; a failed write is retried a second later.</summary>
    public void SaveIfDirty()
    {
        if (!_dirty || playerData is null) return;
        var now = Engine.Time.RealTime;
        if (now < _retryAt) return;
        if (!SaveData()) _retryAt = now + RETRY_SECONDS;
    }

    protected override void OnEnable()
    {
        _onItemChange ??= _ => _dirty = true;
        _onQuestEvent ??= _ => _dirty = true;
        _onQuestUpdate ??= _ => _dirty = true;
        _onDailyChange ??= _ => _dirty = true;
        _onSpinChange ??= _ => _dirty = true;
        _onSkinChange ??= _ => _dirty = true;
        _onResult ??= _ => _dirty = true;
        EventDispatcher.AddListener(_onItemChange);
        EventDispatcher.AddListener(_onQuestEvent);
        EventDispatcher.AddListener(_onQuestUpdate);
        EventDispatcher.AddListener(_onDailyChange);
        EventDispatcher.AddListener(_onSpinChange);
        EventDispatcher.AddListener(_onSkinChange);
        EventDispatcher.AddListener(_onResult);
        PlayerSaveSystem.InstallIn(Engine);
        LevelReachedLog.InstallIn(Engine);
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(_onItemChange!);
        EventDispatcher.RemoveListener(_onQuestEvent!);
        EventDispatcher.RemoveListener(_onQuestUpdate!);
        EventDispatcher.RemoveListener(_onDailyChange!);
        EventDispatcher.RemoveListener(_onSpinChange!);
        EventDispatcher.RemoveListener(_onSkinChange!);
        EventDispatcher.RemoveListener(_onResult!);
    }
}
