/// <summary>The spin wheel's timer: when the last free spin was taken.</summary>
public sealed class SpinSave
{
    /// <summary>Seconds between free spins.</summary>
    public const int TIME_COUNT_DOWN = 300;

    public string str_timeStart = SaveDates.Write(WallClock.Now);

    /// <summary>When the last free spin was taken; now when the text is no date.</summary>
    public DateTime DateStart => SaveDates.ReadOr(str_timeStart, WallClock.Now);

    /// <summary>When the next free spin becomes available.</summary>
    public DateTime TimeGetReward() => DateStart.AddSeconds(TIME_COUNT_DOWN);

    /// <summary>True when a free spin is available now.</summary>
    public bool CanGetFree() => WallClock.Now >= TimeGetReward();

    /// <summary>Records that a free spin was taken now.</summary>
    public void SetTimeStart()
    {
        str_timeStart = SaveDates.Write(WallClock.Now);
        DataManager.MarkDirty();
    }
}
