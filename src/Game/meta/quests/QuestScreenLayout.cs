/*
 * Builds the quest screen's object tree in code and hands the pieces to the components that drive
 * it. Build creates the screen with its QuestFrame, then fills that frame's public fields with the
 * tab buttons, the list, the row template, two groups of switched objects and the count-down.
 * BuildRow is passed to the template as its maker and does the same for one QuestView and its
 * Barprocess. The order of objects inside each group is a contract, since QuestFrame and QuestView
 * pick what to show by index alone.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

/// <summary>
/// The quest screen's layout: the daily and achievements tabs at the top, the scrolling list of quest rows,
/// and a line at the bottom that says when new quests come.
/// </summary>
public static class QuestScreenLayout
{
    /// <summary>
    /// BuildRow gives this height to the row's rect, where QuestFrame.Awake can read it back, and
    /// Build sets it as the frame's hightCell. One constant keeps the list's spacing and the drawn
    /// row in step.
    /// </summary>
    private const float ROW_HEIGHT = 230f;
    private static readonly Vector2 TabSize = new(400f, 110f);
    private static readonly Vector2 DailyTabAt = new(-210f, 620f);
    private static readonly Vector2 AchieveTabAt = new(210f, 620f);

    public static SceneObject Build()
    {
        var (root, frame) = MetaUi.Screen<QuestFrame>("QuestFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, title: "QUESTS", size: MetaPanels.PanelSize);

        var dailyOn = MetaUi.Panel(name: "DailyOn", parent: panel, size: TabSize, at: DailyTabAt, body: UiPalette.Gold).SceneObject;
        var achieveOn = MetaUi.Panel(name: "AchieveOn", parent: panel, size: TabSize, at: AchieveTabAt, body: UiPalette.Gold).SceneObject;
        var achieveOff = MetaUi.Panel(name: "AchieveOff", parent: panel, size: TabSize, at: AchieveTabAt, body: MetaArt.Slate).SceneObject;
        var dailyOff = MetaUi.Panel(name: "DailyOff", parent: panel, size: TabSize, at: DailyTabAt, body: MetaArt.Slate).SceneObject;
        // Children 0 and 3 are the daily tab's look, 1 and 2 the achievements tab's.
        frame.btn_BG = MetaUi.Group(panel.SceneObject, dailyOn, achieveOn, dailyOff, achieveOff);
        frame.btn_DailyQuest = MetaUi.Button(name: "DailyTab", parent: panel, caption: "Daily",
            size: new Vector2(380f, 100f), at: DailyTabAt, color: UiPalette.Sky, fontSize: 46f);
        frame.btn_Achievements = MetaUi.Button(name: "AchieveTab", parent: panel, caption: "Achievements",
            size: new Vector2(380f, 100f), at: AchieveTabAt, color: UiPalette.Sky, fontSize: 40f);
        // Alpha 0 hides the button's own image, so the gold or slate panel at the same place
        // serves as the tab's look. The lookup must find an Image on the button's own object, or
        // this line throws.
        frame.btn_DailyQuest.SceneObject.GetComponent<Image>()!.Color = new Platform.Graphics.Color(1f, 1f, 1f, 0f);
        frame.btn_Achievements.SceneObject.GetComponent<Image>()!.Color = new Platform.Graphics.Color(1f, 1f, 1f, 0f);

        frame.myScroller = MetaPanels.List(panel, size: new Vector2(900f, 1080f), at: new Vector2(0f, 0f), spacing: 14f);
        frame.questViewPref = MetaPanels.Row("Meta/QuestRow", static () => ButtonClicks.AddTo(BuildRow()));
        frame.hightCell = ROW_HEIGHT;

        var bottom = MetaUi.Box(name: "Bottom", parent: panel, size: new Vector2(900f, 120f), at: new Vector2(0f, -640f));
        var clock = MetaUi.Text(name: "Time", parent: bottom.Transform, text: "00:00:00",
            size: new Vector2(400f, 90f), at: new Vector2(160f, 0f), fontSize: 52f, color: UiPalette.Gold, bold: true);
        var caption = MetaUi.Text(name: "Caption", parent: bottom.Transform, text: "New quests in",
            size: new Vector2(400f, 80f), at: new Vector2(-200f, 0f), fontSize: 44f);
        var forever = MetaUi.Text(name: "Forever", parent: bottom.Transform, text: "Achievements last forever",
            size: new Vector2(860f, 80f), at: Vector2.Zero, fontSize: 44f);
        // An empty object that only holds index 2. Without it the clock would move to index 2 and
        // the daily look, which is 0 and 3, would no longer reach it.
        var spare = Ui.Create("Spare", bottom.Transform);
        // Children 0 and 3 show on the daily tab, 1 and 2 on the achievements tab.
        frame.botQuest = MetaUi.Group(bottom, caption.SceneObject, forever.SceneObject, spare, clock.SceneObject);
        // The CountDown sits on the box and not on the clock label, so hiding the clock on the
        // achievements tab does not disable the component.
        frame.countDown = bottom.AddComponent(new CountDown { txt_Text = clock });
        return root;
    }

    private static SceneObject BuildRow()
    {
        var obj = Ui.Create("QuestRow");
        Ui.Rect(obj).SizeDelta = new Vector2(0f, ROW_HEIGHT);
        obj.AddComponent(new Image { Sprite = MetaArt.Panel(UiPalette.Ink * new Platform.Graphics.Color(2f, 2f, 2.2f)), Type = ImageType.Sliced });
        var t = obj.Transform;
        var row = obj.AddComponent(new QuestView());
        row.icon = MetaUi.Picture(name: "Icon", parent: t, sprite: null, size: new Vector2(130f, 130f), at: new Vector2(-360f, 0f));
        row.txt_Description = MetaUi.Text(name: "Task", parent: t, text: "", size: new Vector2(440f, 90f), at: new Vector2(-60f, 45f), fontSize: 40f);
        row.txt_Description.Alignment = TextAlignment.MiddleLeft;

        var barBack = MetaUi.Panel(name: "Bar", parent: t, size: new Vector2(440f, 56f), at: new Vector2(-60f, -45f), body: MetaArt.Slate).Transform;
        // Starts empty; Barprocess slides FillAmount to the share done, such as 0.3 for 3 of 10.
        // The fill is smaller than its back by 20 and 16, which leaves a rim of 10 at the sides
        // and 8 above and below.
        var fill = MetaUi.Box(name: "Fill", parent: barBack, size: new Vector2(420f, 40f), at: Vector2.Zero)
            .AddComponent(new Image { Color = MetaArt.Mint, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f });
        var count = MetaUi.Text(name: "Count", parent: barBack, text: "0/0", size: new Vector2(400f, 50f), at: Vector2.Zero, fontSize: 34f, bold: true);
        row.bar = barBack.SceneObject.AddComponent(new Barprocess { img_Process = fill, txt_Process = count });

        var claimed = MetaUi.Picture(name: "Claimed", parent: t, sprite: MetaArt.Tick(), size: new Vector2(120f, 120f), at: new Vector2(320f, 0f)).SceneObject;
        var open = MetaUi.Box(name: "Open", parent: t, size: new Vector2(260f, 200f), at: new Vector2(320f, 0f));
        // Index 0 is the tick of a claimed quest, index 1 the box with the reward and the claim
        // button; QuestView.Show activates one of them.
        row.disStatus = MetaUi.Group(obj, claimed, open);
        row.stackView = MetaUi.StackView(name: "Reward", parent: open.Transform, at: new Vector2(0f, 50f), scale: 0.8f);
        var waiting = MetaUi.Text(name: "Waiting", parent: open.Transform, text: "In progress", size: new Vector2(240f, 70f), at: new Vector2(0f, -45f),
            fontSize: 32f, color: MetaArt.Slate * new Platform.Graphics.Color(1.8f, 1.8f, 1.8f));
        row.btn_Claim = MetaUi.Button(name: "Claim", parent: open.Transform, caption: "Claim",
            size: new Vector2(220f, 90f), at: new Vector2(0f, -45f), color: MetaArt.Mint, fontSize: 40f);
        // Both stand at the same spot, so only one may show: index 0 while the quest is
        // unfinished, index 1 once it is finished. They lie inside the open box, so hiding that
        // box hides both.
        row.disStatusFinish = MetaUi.Group(open, waiting.SceneObject, row.btn_Claim.SceneObject);
        return obj;
    }
}
