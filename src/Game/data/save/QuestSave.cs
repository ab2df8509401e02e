/// <summary>One quest of the player: its kind, its step, its progress and whether its reward was claimed.</summary>
public sealed partial class QuestSave
{
    public QuestID QuestID;
    public int levelQuest;
    public int Amount;
    public bool Received;
    public CharID charID;

    public QuestSave() { }

    public QuestSave(QuestID questID, int levelQuest, CharID charID = CharID.NONE)
    {
        QuestID = questID;
        this.levelQuest = levelQuest;
        this.charID = charID;
    }

    /// <summary>Adds progress; progress keeps counting past the target.</summary>
    public void Add(int more)
    {
        Amount += more;
        DataManager.MarkDirty();
    }
}
