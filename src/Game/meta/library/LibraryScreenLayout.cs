/*
 * Builds the character library's screen in code and hands its parts to the LibraryFrame that later
 * fills them. Build makes the detail card and the list, and stores the labels, portrait, list, row
 * template and row height in the frame's fields. The row template calls BuildRow, which places
 * three cards made by Card, each with its own LibraryView already holding its images, label and
 * buttons. No character data is read here; pictures and names stay empty until the frame and the
 * views show a character.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

/// <summary>
/// The library's layout: the detail card of the selected character at the top, and under it a scrolling
/// list of rows of three character cards.
/// </summary>
public static class LibraryScreenLayout
{
    /// <summary>
    /// Used both for the built row and for the frame's hightCell, so the size the list is told
    /// matches the object it gets.
    /// </summary>
    private const float ROW_HEIGHT = 300f;
    private static readonly Vector2 CardSize = new(280f, 280f);
    /// <summary>
    /// Leaves a rim of 10 units of the card showing on each side: (280 - 260) / 2.
    /// </summary>
    private static readonly Vector2 VeilSize = new(260f, 260f);

    public static SceneObject Build()
    {
        var (root, frame) = MetaUi.Screen<LibraryFrame>("LibraryFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, title: "LIBRARY", size: MetaPanels.PanelSize);

        // The detail card of the selected character: its portrait on the left, its name and story beside it.
        var detail = MetaUi.Panel(name: "Detail", parent: panel, size: new Vector2(900f, 420f), at: new Vector2(0f, 450f),
            body: UiPalette.Ink * new Color(1.8f, 1.8f, 2f)).Transform;
        MetaUi.Picture(name: "Halo", parent: detail, sprite: MetaArt.Disc(UiPalette.Teal * new Color(0.7f, 0.7f, 0.8f)),
            size: new Vector2(300f, 300f), at: new Vector2(-270f, 0f)).RaycastTarget = false;
        frame.icon = MetaUi.Picture(name: "Portrait", parent: detail, sprite: null, size: new Vector2(250f, 250f), at: new Vector2(-270f, 0f));
        frame.icon.RaycastTarget = false;
        frame.txt_Name = MetaUi.Text(name: "Name", parent: detail, text: "", size: new Vector2(500f, 90f), at: new Vector2(140f, 130f),
            fontSize: 56f, color: UiPalette.Gold, bold: true);
        frame.txt_Name.Alignment = TextAlignment.MiddleLeft;
        frame.txt_Name.RichText = true;
        frame.txt_Description = MetaUi.Text(name: "Description", parent: detail, text: "", size: new Vector2(500f, 230f), at: new Vector2(140f, -50f),
            fontSize: 38f);
        frame.txt_Description.Alignment = TextAlignment.UpperLeft;
        frame.txt_Description.RichText = true;

        frame.myScroller = MetaPanels.List(panel, size: new Vector2(920f, 960f), at: new Vector2(0f, -270f), spacing: 10f);
        // ButtonClicks.AddTo sits inside the builder so that it is applied to every row the
        // template makes.
        frame.libraryFloorPref = MetaPanels.Row("Meta/LibraryRow", static () => ButtonClicks.AddTo(BuildRow()));
        // Replaces the frame's default of 320, which GetRowSize would otherwise report for rows
        // built 300 high.
        frame.hightCell = ROW_HEIGHT;
        return root;
    }

    private static SceneObject BuildRow()
    {
        var obj = Ui.Create("LibraryRow");
        Ui.Rect(obj).SizeDelta = new Vector2(0f, ROW_HEIGHT);
        // LibraryFrame.GetRowView casts each dequeued row to LibraryFloor, so the row's own object
        // must carry this component.
        var row = obj.AddComponent(new LibraryFloor());
        // The leftmost card must be view_1: it takes the row's first character and is the one the
        // frame selects on opening. Steps of 300 with cards 280 wide leave gaps of 20.
        row.view_1 = Card(obj.Transform, x: -300f);
        row.view_2 = Card(obj.Transform, x: 0f);
        row.view_3 = Card(obj.Transform, x: 300f);
        return obj;
    }

    private static LibraryView Card(Transform row, float x)
    {
        var card = MetaUi.Panel(name: "Card", parent: row, size: CardSize, at: new Vector2(x, 0f),
            body: UiPalette.Teal * new Color(0.8f, 0.8f, 0.9f)).SceneObject;
        var view = card.AddComponent(new LibraryView());
        view.btn_Select = card.AddComponent(new Button());
        view.icon = MetaUi.Picture(name: "Icon", parent: card.Transform, sprite: null, size: new Vector2(190f, 190f), at: new Vector2(0f, 30f));
        // Lets a press on the picture reach the card's button.
        view.icon.RaycastTarget = false;
        // The character's name on a dark strip along the card's foot, so a card says who it is before it is pressed.
        var strip = MetaUi.Panel(name: "NameStrip", parent: card.Transform, size: new Vector2(260f, 64f), at: new Vector2(0f, -100f), body: MetaArt.Night);
        strip.RaycastTarget = false;
        view.txt_Name = MetaUi.Text(name: "Name", parent: strip.Transform, text: "", size: new Vector2(240f, 50f), at: Vector2.Zero,
            fontSize: 32f, color: UiPalette.Cream, bold: true);
        view.txt_Name.RichText = true;

        // A locked card is veiled, with a padlock that says when the character opens.
        var veil = MetaUi.Box(name: "Lock", parent: card.Transform, size: VeilSize, at: Vector2.Zero);
        veil.AddComponent(new Image { Sprite = MetaArt.Panel(MetaArt.Night), Type = ImageType.Sliced, Color = new Color(1f, 1f, 1f, 0.85f) });
        // A press on the veil gives the unlock notice instead of a selection. The uncovered rim
        // still belongs to btn_Select, but LibraryView.OnSelect ignores it while the card is
        // locked.
        view.btn_UnLock = veil.AddComponent(new Button());
        MetaUi.Picture(name: "Padlock", parent: veil.Transform, sprite: MetaArt.Lock(), size: new Vector2(120f, 120f), at: new Vector2(0f, 20f)).RaycastTarget = false;
        MetaUi.Text(name: "Hint", parent: veil.Transform, text: "Locked", size: new Vector2(240f, 50f), at: new Vector2(0f, -80f), fontSize: 34f, bold: true);
        // LibraryView.Show switches this image's whole object, so the padlock, hint and unlock
        // button come and go with the veil.
        view.img_Lock = veil.GetComponent<Image>();
        return view;
    }
}
