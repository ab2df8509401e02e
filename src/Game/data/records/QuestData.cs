using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Platform.Resources;

/// <summary>A quest kind's record: its icon, its task text (with the token "[Amount]") and its steps.</summary>
public sealed class QuestData : IContentChecked, IContentRecord<QuestData>
{
    static JsonTypeInfo<QuestData> IContentRecord<QuestData>.JsonFormat => GameJson.Default.QuestData;

    public QuestID questID;
    public int level;
    public string icon = "";
    public string description = "";
    public List<LevelQuest> lvlQuest = new();

    [JsonIgnore] public QuestID QuestID => questID;
    [JsonIgnore] public int Level => level;
    [JsonIgnore] public string Icon => icon;
    [JsonIgnore] public string Description => description;

    /// <summary>A step that completes with nothing done would be claimable at once.</summary>
    public void CheckContent(ContentReport report, string field)
    {
        var at = field.Length == 0 ? "" : field + ".";
        for (var i = 0; i < lvlQuest.Count; i++)
            if (lvlQuest[i].amount < 1) report.Warn($"{at}lvlQuest[{i}].amount", $"is {lvlQuest[i].amount}; a step needs at least 1");
    }

    /// <summary>
    /// Step <paramref name="lvl"/>; past the last step the last one; with no steps a fresh default step
    /// (target 1, 10 coins) that is not stored. A negative step counts as step 0.
    /// </summary>
    public LevelQuest GetLevelQuestByLvl(int lvl)
    {
        if (lvlQuest is null || lvlQuest.Count == 0) return new LevelQuest();
        if (lvl >= lvlQuest.Count) return lvlQuest[^1];
        return lvlQuest[Math.Max(lvl, 0)];
    }
}
