/*
 * Draws one saved quest in a row that the list reuses, and pays its reward on a click. QuestFrame
 * calls Show each time it dequeues a row, so Show must overwrite what the row's last quest left
 * behind. OnClaim acts on questSave, the quest last shown, and calls Show again to redraw the row
 * as claimed.
 */
using Brim.Base.Events;
using Platform.UI;

/// <summary>One row of the quest list: the task, its progress, its reward and the claim button.</summary>
public sealed class QuestView : ListRow
{
    private const string AMOUNT_TOKEN = "[Amount]";
    private static readonly int[] ShowFirst = { 0 };
    private static readonly int[] ShowSecond = { 1 };

    public Image? icon;
    public Label? txt_Description;
    public Barprocess? bar;
    public DisplayObjects? disStatus;
    public ItemStackView? stackView;
    public DisplayObjects? disStatusFinish;
    public Button? btn_Claim;
    public QuestSave? questSave;

    private Action? _onClaim;

    protected override void Awake()
    {
        _onClaim = OnClaim;
        btn_Claim?.OnClick.AddListener(_onClaim);
    }

    public void Show(QuestSave q)
    {
        questSave = q;
        var target = q.lvlData.amount;
        string text;
        // Character quests build their sentence here, while the others take it from the quest's
        // data. With a target of 10, an EnemyNormal gives "Kill 10 " and its name; another
        // character, or none found, gives "Get 10 ".
        if (q.QuestID == QuestID.QUESTCHAR)
        {
            var c = DataManager.HasInstance ? DataManager.Instance!.GetCharByCharID(q.charID) : null;
            SetIcon(c?.Icon);
            var verb = c is EnemyNormal ? "Kill " : "Get ";
            text = verb + AMOUNT_TOKEN + " " + (c?.NameFor(target) ?? "");
        }
        else
        {
            var data = q.Data;
            SetIcon(data?.icon);
            text = data?.description ?? "";
        }
        if (txt_Description is not null) txt_Description.Text = text.Replace(AMOUNT_TOKEN, target.ToString(System.Globalization.CultureInfo.InvariantCulture));
        bar?.Show(q.Amount, target);
        disStatus?.Active(q.Received ? ShowFirst : ShowSecond);
        if (q.Received) return;
        stackView?.Show(q.lvlData.reward);
        disStatusFinish?.Active(q.FinishQuest() ? ShowSecond : ShowFirst);
    }

    /// <summary>Pays a finished, unclaimed quest once: marked claimed at once, the reward added when its flight lands.</summary>
    public void OnClaim()
    {
        var q = questSave;
        if (q is null || !q.FinishQuest() || q.Received) return;
        // Set before the redraw and the event: a second click then stops at the check above, and
        // QuestNotify, which reads the save again on QuestUpdate, finds the claim recorded.
        q.Received = true;
        DataManager.MarkDirty();
        Show(q);
        EventDispatcher.Dispatch(new EventKey.QuestUpdate());
        var reward = q.lvlData.reward;
        MetaRewards.Collect(reward, MetaRewards.ScreenPoint(icon?.Transform ?? Transform), "quest_panel");
    }

    private void SetIcon(string? name)
    {
        if (icon is null) return;
        var sprite = GamePictures.Find(name);
        icon.Sprite = sprite;
        icon.Enabled = sprite is not null;
    }
}
