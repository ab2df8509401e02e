/*
 * Builds the skin shop and the popup that offers a new skin. BuildSkins lays out a preview stage
 * above a list, whose row template calls BuildSkinRow and, through it, SkinCard for three cards a
 * row. A card holds every way of getting its skin in one place at its foot, and SkinView picks
 * among them through the objDisplay group. BuildNewSkin stands apart and makes a popup with its
 * own preview and two buttons.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

public static partial class MetaScreens
{
    /// <summary>
    /// Shared by the row object and the frame's hightFloor, which must match. Cards are 380 high,
    /// so 20 of it is space.
    /// </summary>
    private const float SKIN_ROW_HEIGHT = 400f;
    /// <summary>
    /// The stage's lower edge and the list's upper edge meet at y 250, so making either taller
    /// makes them overlap.
    /// </summary>
    private static SceneObject BuildSkins()
    {
        var (root, frame) = MetaUi.Screen<SkinFrame>("SkinFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, "SKINS", MetaPanels.PanelSize);
        var stage = MetaUi.Panel("Stage", panel, new Vector2(420f, 440f), new Vector2(0f, 470f), MetaArt.Ink * new Platform.Graphics.Color(1.8f, 1.8f, 2f)).Transform;
        frame.preview = MetaPanels.Figure(stage, new Vector2(380f, 420f), new Vector2(0f, -180f), 300f);
        frame.myScroller = MetaPanels.List(panel, new Vector2(920f, 1000f), new Vector2(0f, -250f), 10f);
        // The row is built complete before ButtonClicks.AddTo receives it.
        frame.skinFloorPref = MetaPanels.Row("Meta/SkinRow", static () => ButtonClicks.AddTo(BuildSkinRow()));
        frame.hightFloor = SKIN_ROW_HEIGHT;
        return root;
    }

    private static SceneObject BuildSkinRow()
    {
        var obj = Ui.Create("SkinRow");
        Ui.Rect(obj).SizeDelta = new Vector2(0f, SKIN_ROW_HEIGHT);
        var row = obj.AddComponent(new SkinFloorShow());
        // Left to right, 300 apart for cards 280 wide, as in the library.
        row.skinView1 = SkinCard(obj.Transform, -300f);
        row.skinView2 = SkinCard(obj.Transform, 0f);
        row.skinView3 = SkinCard(obj.Transform, 300f);
        return obj;
    }

    /// <summary>
    /// Builds one card at the given x. The tags and the ways to buy all sit at y -140, so they rely
    /// on the view to keep just one visible.
    /// </summary>
    private static SkinView SkinCard(Transform row, float x)
    {
        var card = MetaUi.Panel("Card", row, new Vector2(280f, 380f), new Vector2(x, 0f), MetaArt.Teal * new Platform.Graphics.Color(0.8f, 0.8f, 0.9f)).SceneObject;
        var t = card.Transform;
        var view = card.AddComponent(new SkinView());
        // The whole card can be pressed, apart from the smaller buttons that lie on it.
        view.btn_Char = card.AddComponent(new Button());
        view.rig = MetaPanels.Figure(t, new Vector2(240f, 240f), new Vector2(0f, -60f), 160f);
        view.objUsed = MetaUi.Tag("Used", t, "WORN", new Vector2(220f, 76f), new Vector2(0f, -140f), MetaArt.Gold, 36f);
        view.objOwned = MetaUi.Tag("Owned", t, "OWNED", new Vector2(220f, 76f), new Vector2(0f, -140f), MetaArt.Slate, 36f);
        // The worn and owned tags overlap, so one of them has to start hidden.
        view.objOwned.SetActive(false);

        var coins = MetaUi.Box("Coins", t, new Vector2(260f, 80f), new Vector2(0f, -140f));
        view.btn_Buy = MetaUi.Button("Buy", coins.Transform, "", new Vector2(240f, 80f), Vector2.Zero, MetaArt.Mint);
        // The price takes the button's ink, where the reward gold would not read on the green face.
        view.priceView = MetaUi.StackView("Price", view.btn_Buy.Transform, new Vector2(0f, -4f), 0.8f);
        // Takes its contrast from the mint face of the buy button, so both colours must be changed
        // together.
        view.priceView.txt_Amount!.Color = Brim.Art.UiContrast.InkOn(MetaArt.Mint);
        var cantAfford = MetaUi.Box("CantAfford", coins.Transform, new Vector2(240f, 80f), Vector2.Zero);
        cantAfford.AddComponent(new Image { Sprite = MetaArt.ButtonFace(MetaArt.Ink), Type = ImageType.Sliced, Color = new Platform.Graphics.Color(1f, 1f, 1f, 0.35f) });
        // A faint dark cover made after the buy button and of the same size, so it greys the
        // button and its price when active.
        view.disEable = cantAfford;

        view.btn_ADS = MetaUi.Advert(MetaUi.Button("Ads", t, "FREE", new Vector2(240f, 80f), new Vector2(0f, -140f), MetaArt.Sky, 36f));
        view.btn_Spin = MetaUi.Button("Spin", t, "Wheel", new Vector2(240f, 80f), new Vector2(0f, -140f), MetaArt.Coral, 36f);

        var level = MetaUi.Box("Level", t, new Vector2(260f, 80f), new Vector2(0f, -140f));
        view.btn_Level = MetaUi.Button("LevelButton", level.Transform, "", new Vector2(240f, 80f), Vector2.Zero, MetaArt.Plum);
        view.levelDescription = MetaUi.Text("LevelText", view.btn_Level.Transform, "Level :0", new Vector2(220f, 60f), Vector2.Zero, 34f, bold: true);
        // The padlock sits on the corner of the level button and belongs to the level object, so
        // it disappears with it.
        view.disable = MetaUi.Picture("Locked", level.Transform, MetaArt.Lock(), new Vector2(60f, 60f), new Vector2(110f, 30f)).SceneObject;

        // The order is the contract for choosing by index: 0 coins, 1 advert, 2 wheel, 3 level.
        // The worn and owned tags are switched separately.
        view.objDisplay = MetaUi.Group(card, coins, view.btn_ADS.SceneObject, view.btn_Spin.SceneObject, level);
        view.btn_TrySkin = MetaUi.Button("Try", t, "Try", new Vector2(110f, 64f), new Vector2(-70f, 150f), MetaArt.Gold, 30f);
        return view;
    }

    /// <summary>
    /// Offers one skin: a large preview, an advert button to take it and a smaller one to decline.
    /// </summary>
    private static SceneObject BuildNewSkin()
    {
        var (root, popup) = MetaUi.Screen<NewSkinPopup>("NewSkinPopup");
        var panel = MetaUi.Panel("Panel", root.Transform, new Vector2(860f, 1100f), Vector2.Zero, MetaArt.Plum).Transform;
        MetaUi.Text("Title", panel, "A NEW SKIN!", new Vector2(760f, 120f), new Vector2(0f, 440f), 72f, MetaArt.Gold, true);
        popup.preview = MetaPanels.Figure(panel, new Vector2(460f, 520f), new Vector2(0f, -180f), 380f);
        popup.btnEquip = MetaUi.Advert(MetaUi.Button("Equip", panel, "GET IT", new Vector2(600f, 150f), new Vector2(0f, -330f), MetaArt.Mint, 56f));
        popup.btnClose = MetaUi.Button("NoThanks", panel, "No thanks", new Vector2(360f, 100f), new Vector2(0f, -480f), MetaArt.Slate, 40f);
        // Called last, with the panel already filled, so the title, preview and buttons move
        // together with it.
        MetaUi.PopIn(popup, panel);
        return root;
    }
}
