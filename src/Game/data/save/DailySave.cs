/// <summary>The 7-day login reward cycle: which day indexes were claimed and when the cycle began.</summary>
public sealed partial class DailySave
{
    public List<int> lstIndexReceived = new();
    public string str_TimeStart = SaveDates.Write(WallClock.Today);

    /// <summary>The first day of the cycle (a midnight); today when the text is no date.</summary>
    public DateTime TimeStart => SaveDates.ReadOr(str_TimeStart, WallClock.Today).Date;

    /// <summary>Starts a new cycle today when 7 or more whole days have passed since the current one began.</summary>
    public void GetUpDate()
    {
        if ((WallClock.Today - TimeStart).TotalDays < 7) return;
        lstIndexReceived = new List<int>();
        str_TimeStart = SaveDates.Write(WallClock.Today);
        DataManager.MarkDirty();
    }
}
