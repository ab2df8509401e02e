public sealed partial class QuestMSave
{
    /// <summary>True when some daily quest or achievement is complete and its reward not yet claimed.</summary>
    public bool HasReward()
    {
        for (var i = 0; i < LstQuestDay.Count; i++)
            if (LstQuestDay[i].FinishQuest() && !LstQuestDay[i].Received) return true;
        for (var i = 0; i < LstQuestAchie.Count; i++)
            if (LstQuestAchie[i].FinishQuest() && !LstQuestAchie[i].Received) return true;
        return false;
    }
}
