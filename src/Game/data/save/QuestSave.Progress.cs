/// <summary>What a quest's record says about it: its target and reward at the quest's step.</summary>
public sealed partial class QuestSave
{
    /// <summary>The quest record of this quest's kind, or none when the content has no such record.</summary>
    public QuestData? Data => DataManager.HasInstance ? DataManager.Instance!.GetQuestDataByQuestID(QuestID) : null;

    /// <summary>The target and reward of this quest's step; a default step when the record is missing.</summary>
    public LevelQuest lvlData => Data?.GetLevelQuestByLvl(levelQuest) ?? new LevelQuest();

    /// <summary>True once the progress reached the step's target (it keeps counting after that).</summary>
    public bool FinishQuest() => Amount >= lvlData.amount;
}
