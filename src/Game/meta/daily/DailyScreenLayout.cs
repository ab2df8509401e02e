using System.Numerics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

/// <summary>
/// The daily screen's layout: a card for each day, three to a row, and the last day's wide card across
/// the foot of the panel.
/// </summary>
public static class DailyScreenLayout
{
    private static readonly Vector2 DayCardSize = new(260f, 340f);
    private static readonly Vector2 LastCardSize = new(860f, 300f);
    private static readonly Vector2 ClaimSize = new(220f, 90f);

    public static SceneObject Build()
    {
        var (root, frame) = MetaUi.Screen<DailyFrame>("DailyFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, title: "DAILY REWARD", size: MetaPanels.PanelSize);
        var rewards = EconomyData.Shipped.LstDailyReward;
        for (var i = 0; i < EconomyData.DAILY_DAYS; i++)
        {
            var last = i == EconomyData.DAILY_DAYS - 1;
            frame.lstDailyView.Add(Card(panel, day: i + 1, last));
            if (i < rewards.Count) frame.lstReward.Add(rewards[i]);
        }
        return root;
    }

    /// <summary>The card of day <paramref name="day"/>: its name, its reward, and its claim button, veil and tick.</summary>
    private static DailyView Card(Transform panel, int day, bool last)
    {
        var i = day - 1;
        var size = last ? LastCardSize : DayCardSize;
        var at = last ? new Vector2(0f, -470f) : new Vector2(-290f + 290f * (i % 3), 420f - 380f * (i / 3));
        var claimAt = new Vector2(0f, last ? -90f : -110f);
        var card = MetaUi.Panel(name: $"Day{day}", parent: panel, size: size, at: at, body: last ? UiPalette.Plum : UiPalette.Teal).SceneObject;
        MetaUi.Text(name: "Day", parent: card.Transform, text: $"Day {day}", size: new Vector2(240f, 60f), at: new Vector2(0f, last ? 110f : 130f),
            fontSize: 44f, bold: true);
        var view = card.AddComponent(new DailyView());
        view.itemStackV = MetaUi.StackView(name: "Reward", parent: card.Transform, at: new Vector2(0f, last ? 20f : 30f));
        view.btn_Buy = MetaUi.Button(name: "Claim", parent: card.Transform, caption: "", size: ClaimSize, at: claimAt, color: MetaArt.Mint);
        // Claim now on green, soon on a grey face laid over it: the face says which before the word is read.
        var claimLook = MetaUi.Text(name: "Claim", parent: view.btn_Buy.Transform, text: "Claim", size: new Vector2(200f, 70f), at: Vector2.Zero,
            fontSize: 42f, color: Brim.Art.UiContrast.InkOn(MetaArt.Mint), bold: true).SceneObject;
        var waitLook = MetaUi.Face(name: "Wait", button: view.btn_Buy.Transform, caption: "Soon", size: ClaimSize, face: MetaArt.Slate, fontSize: 42f);
        view.btn_Stt = MetaUi.Group(view.btn_Buy.SceneObject, claimLook, waitLook);
        var past = MetaUi.Box(name: "Past", parent: card.Transform, size: size, at: Vector2.Zero);
        past.AddComponent(new Image { Color = new Platform.Graphics.Color(0f, 0f, 0f, 0.45f) });
        view.disPlay = past;
        view.tickV = MetaUi.Picture(name: "Tick", parent: card.Transform, sprite: MetaArt.Tick(), size: new Vector2(140f, 140f), at: Vector2.Zero).SceneObject;
        MetaUi.Tag(name: "Claimed", parent: view.tickV.Transform, text: "CLAIMED", size: new Vector2(220f, 76f), at: claimAt, face: MetaArt.Slate, fontSize: 34f);
        return view;
    }
}
