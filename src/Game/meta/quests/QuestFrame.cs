using Platform.Scenes;
using Platform.UI;

/// <summary>
/// The quest screen: a daily tab and an achievements tab over one recycled list, and a count-down to the
/// next quest day. When the count-down ends while the screen is open the day's quests are rolled again;
/// the rows on screen keep showing the old day until a tab is pressed or the screen is shown again.
/// </summary>
public sealed class QuestFrame : FrameBase, IListDataSource
{
    // Every show sets what it shows from the save and the level; nothing of the scene is held.
    public override bool KeptAcrossScenes => true;

    private static readonly int[] DailyLook = { 0, 3 };
    private static readonly int[] AchievementLook = { 1, 2 };

    public RecyclingListView? myScroller;
    public Template? questViewPref;
    public Button? btn_DailyQuest;
    public Button? btn_Achievements;
    public DisplayObjects? btn_BG;
    public DisplayObjects? botQuest;
    public CountDown? countDown;
    public float hightCell;
    public List<QuestSave> lstData = new();
    public bool questDay;

    private Action? _rollDay;

    protected override void Awake()
    {
        btn_DailyQuest?.OnClick.AddListener(ShowQuestDay);
        btn_Achievements?.OnClick.AddListener(ShowAchievements);
        _rollDay = RollDay;
        if (questViewPref?.Prototype is { } row && row.Transform is RectTransform rect) hightCell = rect.SizeDelta.Y;
    }

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (myScroller is not null) myScroller.DataSource = this;
        questDay = true;
        ShowQuestDay();
    }

    public void ShowQuestDay()
    {
        var quests = Quests;
        if (quests is null) return;
        lstData = quests.LstQuestDay;
        Reload();
        botQuest?.Active(DailyLook);
        btn_BG?.Active(DailyLook);
        countDown?.Show(quests.GetTimeCountDown(), _rollDay);
    }

    public void ShowAchievements()
    {
        var quests = Quests;
        if (quests is null) return;
        lstData = quests.LstQuestAchie;
        Reload();
        botQuest?.Active(AchievementLook);
        btn_BG?.Active(AchievementLook);
    }

    /// <summary>Rolls a new quest day at once (a debug action).</summary>
    public void DemoGetNewQuest() => Quests?.GetNewQuestDay();

    public int GetRowCount(RecyclingListView list) => lstData.Count;

    public float GetRowSize(RecyclingListView list, int row) => hightCell;

    public ListRow GetRowView(RecyclingListView list, int row)
    {
        var view = (QuestView)list.DequeueRow(questViewPref!);
        view.Show(lstData[row]);
        return view;
    }

    private static QuestMSave? Quests => DataManager.HasInstance ? DataManager.Instance!.PlayerData.QuestMSave : null;

    private void RollDay() => Quests?.GetNewQuestDay();

    private void Reload()
    {
        if (myScroller is null || questViewPref is null) return;
        myScroller.ReloadData();
        myScroller.ScrollToRow(0);
    }
}
