using Platform.Core;

public sealed partial class QuestMSave
{
    /// <summary>
    /// The character kinds that a day's character quests may name for a player of the given level, in
    /// catalogue order (never the hero). The data manager installs it once the catalogue is loaded.
    /// </summary>
    public static Func<int, List<CharID>>? UnlockedCharacters { get; set; }

    /// <summary>Rolls a new day's quests when today is later than the day of the current list.</summary>
    public void GetUpDate()
    {
        if (WallClock.Today > DateStart) GetNewQuestDay();
    }

    /// <summary>Rolls the daily list: the three fixed quests, then three character quests naming three different kinds.</summary>
    public void GetNewQuestDay()
    {
        var random = Engine.CurrentOrNull?.Random ?? new GameRandom();
        LstQuestDay ??= new List<QuestSave>();
        LstQuestDay.Clear();
        str_date = SaveDates.Write(WallClock.Today);
        DataManager.MarkDirty();
        LstQuestDay.Add(new QuestSave(QuestID.LOGIN, 0));
        LstQuestDay.Add(new QuestSave(QuestID.WATCHADS, 0));
        LstQuestDay.Add(new QuestSave(QuestID.LEVEL, random.Range(0, 3)));
        var level = 0;
        if (Brim.InGame.Singleton.Singleton<DataManager>.HasInstance) level = DataManager.Instance!.PlayerData.Level;
        var candidates = UnlockedCharacters?.Invoke(level) ?? new List<CharID> { CharID.E_NORMAL };
        candidates.Remove(CharID.HERO);
        for (var n = 0; n < AMOUNT_QUESTDAY && candidates.Count > 0; n++)
        {
            var i = random.Range(0, candidates.Count);
            LstQuestDay.Add(new QuestSave(QuestID.QUESTCHAR, random.Range(0, 3), candidates[i]));
            candidates.RemoveAt(i);
        }
        Brim.Base.Events.EventDispatcher.Dispatch(new EventKey.QuestUpdate());
    }
}
