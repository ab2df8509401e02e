/*
 * Builds the quest screen, with a daily and an achievements tab sharing one scrolling list. Tabs
 * and states are shown through groups of objects addressed by index, so the order of arguments to
 * MetaUi.Group is part of the contract with QuestFrame and QuestView. BuildQuests sets up the
 * tabs, the list and the footer, and its row template calls BuildQuestRow for the rows.
 */
using System.Numerics;
using Platform.Resources;
using Platform.Scenes;
using Platform.UI;

public static partial class MetaScreens
{
    /// <summary>
    /// Gives both the row its height and the frame its hightCell, so the scroller and the rows stay
    /// in step.
    /// </summary>
    private const float QUEST_ROW_HEIGHT = 230f;
    private static SceneObject BuildQuests()
    {
        var (root, frame) = MetaUi.Screen<QuestFrame>("QuestFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, "QUESTS", MetaPanels.PanelSize);

        // Each tab has a gold and a slate panel in the same place. With the daily tab open, the
        // gold daily panel and the slate achievements panel show; with the other tab open, the
        // remaining two.
        var dailyOn = MetaUi.Panel("DailyOn", panel, new Vector2(400f, 110f), new Vector2(-210f, 620f), MetaArt.Gold).SceneObject;
        var achieveOn = MetaUi.Panel("AchieveOn", panel, new Vector2(400f, 110f), new Vector2(210f, 620f), MetaArt.Gold).SceneObject;
        var achieveOff = MetaUi.Panel("AchieveOff", panel, new Vector2(400f, 110f), new Vector2(210f, 620f), MetaArt.Slate).SceneObject;
        var dailyOff = MetaUi.Panel("DailyOff", panel, new Vector2(400f, 110f), new Vector2(-210f, 620f), MetaArt.Slate).SceneObject;
        // Children 0 and 3 are the daily tab's look, 1 and 2 the achievements tab's.
        frame.btn_BG = MetaUi.Group(panel.SceneObject, dailyOn, achieveOn, dailyOff, achieveOff);
        // Made after the four panels so the tab's label draws over whichever one is showing.
        frame.btn_DailyQuest = MetaUi.Button("DailyTab", panel, "Daily", new Vector2(380f, 100f), new Vector2(-210f, 620f), MetaArt.Sky, 46f);
        frame.btn_Achievements = MetaUi.Button("AchieveTab", panel, "Achievements", new Vector2(380f, 100f), new Vector2(210f, 620f), MetaArt.Sky, 40f);
        // The button's own face is made fully transparent so the panel behind shows through. The
        // image stays in place to give the button its press area.
        frame.btn_DailyQuest.SceneObject.GetComponent<Image>()!.Color = new Platform.Graphics.Color(1f, 1f, 1f, 0f);
        frame.btn_Achievements.SceneObject.GetComponent<Image>()!.Color = new Platform.Graphics.Color(1f, 1f, 1f, 0f);

        frame.myScroller = MetaPanels.List(panel, new Vector2(900f, 1080f), new Vector2(0f, 0f), 14f);
        // Click handling is added to the finished row, after BuildQuestRow has made its claim
        // button.
        frame.questViewPref = MetaPanels.Row("Meta/QuestRow", static () => ButtonClicks.AddTo(BuildQuestRow()));
        frame.hightCell = QUEST_ROW_HEIGHT;

        var bottom = MetaUi.Box("Bottom", panel, new Vector2(900f, 120f), new Vector2(0f, -640f));
        var clock = MetaUi.Text("Time", bottom.Transform, "00:00:00", new Vector2(400f, 90f), new Vector2(160f, 0f), 52f, MetaArt.Gold, true);
        var caption = MetaUi.Text("Caption", bottom.Transform, "New quests in", new Vector2(400f, 80f), new Vector2(-200f, 0f), 44f);
        var forever = MetaUi.Text("Forever", bottom.Transform, "Achievements last forever", new Vector2(860f, 80f), Vector2.Zero, 44f);
        // An empty object that fills index 2 of the group, so the clock lands on index 3 and the
        // footer uses the same index pairs as the tabs.
        var spare = Ui.Create("Spare", bottom.Transform);
        // Children 0 and 3 show on the daily tab, 1 and 2 on the achievements tab.
        frame.botQuest = MetaUi.Group(bottom, caption.SceneObject, forever.SceneObject, spare, clock.SceneObject);
        // Placed on the footer rather than on the clock text, so it stays active when the
        // achievements tab hides the clock.
        frame.countDown = bottom.AddComponent(new CountDown { txt_Text = clock });
        return root;
    }

    /// <summary>
    /// A row shows icon, task and progress on the left, and on the right either a tick or the
    /// reward with its state.
    /// </summary>
    private static SceneObject BuildQuestRow()
    {
        var obj = Ui.Create("QuestRow");
        Ui.Rect(obj).SizeDelta = new Vector2(0f, QUEST_ROW_HEIGHT);
        obj.AddComponent(new Image { Sprite = MetaArt.Panel(MetaArt.Ink * new Platform.Graphics.Color(2f, 2f, 2.2f)), Type = ImageType.Sliced });
        var t = obj.Transform;
        var row = obj.AddComponent(new QuestView());
        row.icon = MetaUi.Picture("Icon", t, null, new Vector2(130f, 130f), new Vector2(-360f, 0f));
        row.txt_Description = MetaUi.Text("Task", t, "", new Vector2(440f, 90f), new Vector2(-60f, 45f), 40f);
        row.txt_Description.Alignment = TextAlignment.MiddleLeft;

        var barBack = MetaUi.Panel("Bar", t, new Vector2(440f, 56f), new Vector2(-60f, -45f), MetaArt.Slate).Transform;
        // Filled from the side by FillAmount, starting empty, so the object's size stays 420 by
        // 40. That leaves 10 at the sides and 8 above and below inside the bar.
        var fill = MetaUi.Box("Fill", barBack, new Vector2(420f, 40f), Vector2.Zero).AddComponent(new Image { Color = MetaArt.Mint, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f });
        // Made after the fill so the numbers stay readable on top of it.
        var count = MetaUi.Text("Count", barBack, "0/0", new Vector2(400f, 50f), Vector2.Zero, 34f, bold: true);
        row.bar = barBack.SceneObject.AddComponent(new Barprocess { img_Process = fill, txt_Process = count });

        var claimed = MetaUi.Picture("Claimed", t, MetaArt.Tick(), new Vector2(120f, 120f), new Vector2(320f, 0f)).SceneObject;
        var open = MetaUi.Box("Open", t, new Vector2(260f, 200f), new Vector2(320f, 0f));
        // Index 0 is the tick of a claimed quest, index 1 the open part. Both take the same spot,
        // so one replaces the other.
        row.disStatus = MetaUi.Group(obj, claimed, open);
        row.stackView = MetaUi.StackView("Reward", open.Transform, new Vector2(0f, 50f), 0.8f);
        // Shares its place with the claim button, which replaces it.
        var waiting = MetaUi.Text("Waiting", open.Transform, "In progress", new Vector2(240f, 70f), new Vector2(0f, -45f), 32f, MetaArt.Slate * new Platform.Graphics.Color(1.8f, 1.8f, 1.8f));
        row.btn_Claim = MetaUi.Button("Claim", open.Transform, "Claim", new Vector2(220f, 90f), new Vector2(0f, -45f), MetaArt.Mint, 40f);
        // A second choice nested in the open part: index 0 is the waiting text, index 1 the claim
        // button. It is visible only while the open part is active.
        row.disStatusFinish = MetaUi.Group(open, waiting.SceneObject, row.btn_Claim.SceneObject);
        return obj;
    }
}
