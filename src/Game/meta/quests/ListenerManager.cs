using Brim.Base.Events;
using Platform.Diagnostics;
using Platform.Tweens;

/// <summary>
/// Lives for the whole run and turns quest events into quest progress. It also keeps the free-spin
/// timer: whenever the wheel's free spin is not yet due it waits out the time left and then announces
/// that the spin may be free again.
/// </summary>
public sealed class ListenerManager : Brim.InGame.Singleton.Singleton<ListenerManager>
{
    public Tween? tween;

    private readonly Action<EventKey.QuestEvent> _onQuest;
    private readonly Action<EventKey.SpinChange> _onSpin;
    private readonly Action _onSpinTimerEnd;

    public ListenerManager()
    {
        _onQuest = HandleQuetEvent;
        _onSpin = EventSpinChange;
        _onSpinTimerEnd = SpinTimerEnded;
    }

    protected override void OnEnable()
    {
        EventDispatcher.AddListener(_onQuest);
        EventDispatcher.AddListener(_onSpin);
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(_onQuest);
        EventDispatcher.RemoveListener(_onSpin);
        Extentions.CheckKillTween(tween, false);
    }

    protected override void Start() => SpinCountDown();

    /// <summary>Adds the event's amount to the quest it advances; the progress reaches the file at the end of the frame.</summary>
    public void HandleQuetEvent(EventKey.QuestEvent evt)
    {
        if (!DataManager.HasInstance) return;
        DataManager.Instance!.PlayerData.QuestMSave.GetQuestSaveByQuestID(evt.QuestID, evt.charID)?.Add(evt.Amount);
    }

    public void EventSpinChange(EventKey.SpinChange evt) => SpinCountDown();

    /// <summary>Starts the wait for the next free spin, unless one is already available.</summary>
    public void SpinCountDown()
    {
        if (!DataManager.HasInstance) return;
        var spin = DataManager.Instance!.PlayerData.SpinSave;
        if (spin.CanGetFree()) return;
        var left = spin.TimeGetReward() - WallClock.Now;
        Log.Info($"Start Count Down Spin:{left}");
        CountDownShow(left, _onSpinTimerEnd);
    }

    /// <summary>Runs a silent timer of the whole seconds of <paramref name="time"/>, replacing any running one.</summary>
    public void CountDownShow(TimeSpan time, Action callBack)
    {
        Extentions.CheckKillTween(tween, false);
        var seconds = (int)Math.Truncate(time.TotalSeconds);
        // The spent timer goes back to the engine, which makes a later timer in it once it has let it go:
        // the whole seconds fall short of the moment the spin comes free, so that last fraction of a second
        // runs a timer of no seconds each frame, and each would otherwise be a new one.
        if (tween is { IsActive: false }) Engine.Tweens.GiveBack(tween);
        tween = Engine.Tweens.DelayedCall(Math.Max(0, seconds), callBack).SetLink(this, LinkBehaviour.KillOnDisable);
    }

    private void SpinTimerEnded()
    {
        Log.Info("Finish Count Down Spin");
        EventDispatcher.Dispatch(new EventKey.SpinChange(true));
    }
}
