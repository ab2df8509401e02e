/// <summary>
/// The daily-reward screen: seven day cards of one cycle. Today's card can be claimed once; earlier
/// unclaimed days are missed, later days wait. The states are worked out each time the screen is shown.
/// </summary>
public sealed class DailyFrame : FrameBase
{
    public enum Status
    {
        NONE = 0,
        NOACTIVE = 1,
        ACTIVE = 2,
        RECEIVED = 3,
        MISS = 4,
    }

    public List<DailyView> lstDailyView = new();
    public List<ItemStack> lstReward = new();

    protected override void Awake()
    {
        for (var i = 0; i < lstDailyView.Count; i++)
        {
            lstDailyView[i].Index = i;
            lstDailyView[i].dailyFrame = this;
        }
    }

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        for (var i = 0; i < lstDailyView.Count && i < lstReward.Count; i++)
            lstDailyView[i].Show(lstReward[i], GetStatus(i));
    }

    /// <summary>The state of day <paramref name="index"/> of the running cycle, as of today.</summary>
    public static Status GetStatus(int index)
    {
        if (!DataManager.HasInstance) return Status.NONE;
        var daily = DataManager.Instance!.PlayerData.DailySave;
        var cur = daily.GetCurIndex();
        if (index > cur) return Status.NOACTIVE;
        if (daily.CheckReceived(index)) return Status.RECEIVED;
        return index == cur ? Status.ACTIVE : Status.MISS;
    }
}
