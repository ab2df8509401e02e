/// <summary>The player's quests: the daily list with the day it was rolled, and the achievements.</summary>
public sealed partial class QuestMSave
{
    /// <summary>Character quests rolled per day.</summary>
    public const int AMOUNT_QUESTDAY = 3;

    public string str_date = SaveDates.Write(WallClock.Today);
    public List<QuestSave> LstQuestDay = NewDailyList();
    public List<QuestSave> LstQuestAchie = NewAchievements();

    /// <summary>The day the daily list was rolled (a midnight); today when the text is no date.</summary>
    public DateTime DateStart => SaveDates.ReadOr(str_date, WallClock.Today).Date;

    /// <summary>The daily list of a new player.</summary>
    public static List<QuestSave> NewDailyList() => new()
    {
        new QuestSave(QuestID.LOGIN, 0),
        new QuestSave(QuestID.WATCHADS, 0),
        new QuestSave(QuestID.LEVEL, 0),
        new QuestSave(QuestID.QUESTCHAR, 0, CharID.E_NORMAL),
        new QuestSave(QuestID.QUESTCHAR, 0, CharID.ZOMBIE_VILLAGE),
        new QuestSave(QuestID.QUESTCHAR, 0, CharID.PRINCESS),
    };

    /// <summary>The achievements of a new player.</summary>
    public static List<QuestSave> NewAchievements() => new()
    {
        new QuestSave(QuestID.PASSLEVEL_500, 0),
        new QuestSave(QuestID.CLAIM_DAILY, 0),
        new QuestSave(QuestID.OWN_SKIN, 0),
    };

    /// <summary>The quest that an event of <paramref name="questID"/> (for <paramref name="charID"/>) advances, or none.</summary>
    public QuestSave? GetQuestSaveByQuestID(QuestID questID, CharID charID)
    {
        foreach (var q in LstQuestDay)
            if (q.QuestID == questID && q.charID == charID) return q;
        foreach (var q in LstQuestAchie)
            if (q.QuestID == questID) return q;
        return null;
    }

    /// <summary>Time left until the next quest day.</summary>
    public TimeSpan GetTimeCountDown() => DateStart.AddDays(1) - WallClock.Now;
}
