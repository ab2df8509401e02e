/*
 * Builds the skin screen once and leaves a template from which the list makes its rows. Build
 * wires the preview, list and row template into SkinFrame, which later supplies the row count and
 * fills each row. BuildRow and Card run when the template needs a row, and put the SkinFloorShow
 * and SkinView components on it with their fields set. A card holds the controls for all offers at
 * once, and SkinView.Show decides which of them are visible for its skin.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

/// <summary>
/// The skin screen's layout: the hero in the selected skin at the top, and under it a scrolling list of
/// rows of three skin cards.
/// </summary>
public static class SkinScreenLayout
{
    /// <summary>
    /// Used both for the built row and for the height SkinFrame reports to the list; the two must
    /// agree or rows would overlap or gap. Cards are 380 high, which leaves 20 spare.
    /// </summary>
    private const float ROW_HEIGHT = 400f;
    // Every way a card can be had (buy, advert, wheel, level) and its worn and owned tags share one place.
    private static readonly Vector2 OfferAt = new(0f, -140f);
    private static readonly Vector2 OfferSize = new(240f, 80f);
    private static readonly Vector2 OfferHolderSize = new(260f, 80f);
    private static readonly Vector2 TagSize = new(220f, 76f);

    public static SceneObject Build()
    {
        var (root, frame) = MetaUi.Screen<SkinFrame>("SkinFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, title: "SKINS", size: MetaPanels.PanelSize);
        var stage = MetaUi.Panel(name: "Stage", parent: panel, size: new Vector2(420f, 440f), at: new Vector2(0f, 470f),
            body: UiPalette.Ink * new Platform.Graphics.Color(1.8f, 1.8f, 2f)).Transform;
        frame.preview = MetaPanels.Figure(stage, size: new Vector2(380f, 420f), at: new Vector2(0f, -180f), pixelsPerUnit: 300f);
        frame.myScroller = MetaPanels.List(panel, size: new Vector2(920f, 1000f), at: new Vector2(0f, -250f), spacing: 10f);
        frame.skinFloorPref = MetaPanels.Row("Meta/SkinRow", static () => ButtonClicks.AddTo(BuildRow()));
        // Replaces the field's default of 420, which does not match the rows built here.
        frame.hightFloor = ROW_HEIGHT;
        return root;
    }

    private static SceneObject BuildRow()
    {
        var obj = Ui.Create("SkinRow");
        Ui.Rect(obj).SizeDelta = new Vector2(0f, ROW_HEIGHT);
        var row = obj.AddComponent(new SkinFloorShow());
        // Cards are 280 wide and 300 apart, so 20 units separate them and the three span 880 of
        // the list's 920.
        row.skinView1 = Card(obj.Transform, x: -300f);
        row.skinView2 = Card(obj.Transform, x: 0f);
        row.skinView3 = Card(obj.Transform, x: 300f);
        return obj;
    }

    private static SkinView Card(Transform row, float x)
    {
        var card = MetaUi.Panel(name: "Card", parent: row, size: new Vector2(280f, 380f), at: new Vector2(x, 0f),
            body: UiPalette.Teal * new Platform.Graphics.Color(0.8f, 0.8f, 0.9f)).SceneObject;
        var t = card.Transform;
        var view = card.AddComponent(new SkinView());
        // The button sits on the card object itself, so a click on the card selects its skin
        // through SkinView.OnChar.
        view.btn_Char = card.AddComponent(new Button());
        view.rig = MetaPanels.Figure(t, size: new Vector2(240f, 240f), at: new Vector2(0f, -60f), pixelsPerUnit: 160f);
        view.objUsed = MetaUi.Tag(name: "Used", parent: t, text: "WORN", size: TagSize, at: OfferAt, face: UiPalette.Gold, fontSize: 36f);
        view.objOwned = MetaUi.Tag(name: "Owned", parent: t, text: "OWNED", size: TagSize, at: OfferAt, face: MetaArt.Slate, fontSize: 36f);
        view.objOwned.SetActive(false);

        // The holder keeps the buy button and its veil together, so switching this one object
        // shows or hides both.
        var coins = MetaUi.Box(name: "Coins", parent: t, size: OfferHolderSize, at: OfferAt);
        view.btn_Buy = MetaUi.Button(name: "Buy", parent: coins.Transform, caption: "", size: OfferSize, at: Vector2.Zero, color: MetaArt.Mint);
        // The price takes the button's ink, where the reward gold would not read on the green face.
        view.priceView = MetaUi.StackView(name: "Price", parent: view.btn_Buy.Transform, at: new Vector2(0f, -4f), scale: 0.8f);
        view.priceView.txt_Amount!.Color = Brim.Art.UiContrast.InkOn(MetaArt.Mint);
        var cantAfford = MetaUi.Box(name: "CantAfford", parent: coins.Transform, size: OfferSize, at: Vector2.Zero);
        cantAfford.AddComponent(new Image { Sprite = KitArt.ButtonFace(UiPalette.Ink), Type = ImageType.Sliced, Color = new Platform.Graphics.Color(1f, 1f, 1f, 0.35f) });
        view.disEable = cantAfford;

        view.btn_ADS = MetaUi.Advert(MetaUi.Button(name: "Ads", parent: t, caption: "FREE", size: OfferSize, at: OfferAt, color: UiPalette.Sky, fontSize: 36f));
        view.btn_Spin = MetaUi.Button(name: "Spin", parent: t, caption: "Wheel", size: OfferSize, at: OfferAt, color: UiPalette.Coral, fontSize: 36f);

        var level = MetaUi.Box(name: "Level", parent: t, size: OfferHolderSize, at: OfferAt);
        view.btn_Level = MetaUi.Button(name: "LevelButton", parent: level.Transform, caption: "", size: OfferSize, at: Vector2.Zero, color: UiPalette.Plum);
        // The text is a placeholder; SkinView.Show writes the required level when the skin is
        // priced by level.
        view.levelDescription = MetaUi.Text(name: "LevelText", parent: view.btn_Level.Transform, text: "Level :0",
            size: new Vector2(220f, 60f), at: Vector2.Zero, fontSize: 34f, bold: true);
        view.disable = MetaUi.Picture(name: "Locked", parent: level.Transform, sprite: MetaArt.Lock(),
            size: new Vector2(60f, 60f), at: new Vector2(110f, 30f)).SceneObject;

        // The order must match the PANEL_ constants in SkinView, which picks a panel by index:
        // coins 0, advert 1, wheel 2, level 3. A wheel skin activates index 2, so swapping two
        // entries here would show the wrong offer.
        view.objDisplay = MetaUi.Group(card, coins, view.btn_ADS.SceneObject, view.btn_Spin.SceneObject, level);
        // Kept out of the group because it appears beside whichever offer is active; SkinView.Show
        // switches it separately.
        view.btn_TrySkin = MetaUi.Button(name: "Try", parent: t, caption: "Try", size: new Vector2(110f, 64f), at: new Vector2(-70f, 150f),
            color: UiPalette.Gold, fontSize: 30f);
        return view;
    }
}
