using Brim.Base.Events;

public sealed partial class DailySave
{
    /// <summary>Claims in a full cycle; the seventh claim of a cycle with every day claimed counts for the week achievement.</summary>
    private const int DAYS_IN_CYCLE = 7;

    /// <summary>Whole days from the start of the cycle to today: 0 on its first day, 6 on its seventh.</summary>
    public int GetCurIndex() => (int)Math.Truncate((WallClock.Today - TimeStart).TotalDays);

    /// <summary>True when day <paramref name="index"/> of this cycle was claimed.</summary>
    public bool CheckReceived(int index) => lstIndexReceived.Contains(index);

    /// <summary>Records the claim of day <paramref name="index"/>; the last day, claimed after all six others, advances the week achievement.</summary>
    public void AddIndexDay(int index)
    {
        lstIndexReceived.Add(index);
        DataManager.MarkDirty();
        if (index == DAYS_IN_CYCLE - 1 && lstIndexReceived.Count > DAYS_IN_CYCLE - 1)
            EventDispatcher.Dispatch(new EventKey.QuestEvent(QuestID.CLAIM_DAILY, 1, CharID.NONE));
    }
}
