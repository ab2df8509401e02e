/*
 * Builds the character library: a detail card on top and a scrolling list of rows below.
 * BuildLibrary prepares the frame and gives it a row template, whose lambda calls BuildLibraryRow
 * to make a row of three cards through LibraryCard. Texts and portraits start empty, as the
 * builders only lay out the parts and store them in the frame's and the views' fields.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

public static partial class MetaScreens
{
    /// <summary>
    /// Used both for the row object and for the frame's hightCell. The two must agree, or the
    /// scroller's spacing would not fit the rows.
    /// </summary>
    private const float LIBRARY_ROW_HEIGHT = 300f;
    /// <summary>
    /// The detail card and the list split the panel: the card ends at y 240 and the list begins at
    /// 210.
    /// </summary>
    private static SceneObject BuildLibrary()
    {
        var (root, frame) = MetaUi.Screen<LibraryFrame>("LibraryFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, "LIBRARY", MetaPanels.PanelSize);

        // The detail card of the selected character: its portrait on the left, its name and story beside it.
        var detail = MetaUi.Panel("Detail", panel, new Vector2(900f, 420f), new Vector2(0f, 450f), MetaArt.Ink * new Color(1.8f, 1.8f, 2f)).Transform;
        // Made before the portrait so it lies behind it. At 300 against 250 wide it shows as a rim
        // of 25.
        MetaUi.Picture("Halo", detail, MetaArt.Disc(MetaArt.Teal * new Color(0.7f, 0.7f, 0.8f)), new Vector2(300f, 300f), new Vector2(-270f, 0f)).RaycastTarget = false;
        frame.icon = MetaUi.Picture("Portrait", detail, null, new Vector2(250f, 250f), new Vector2(-270f, 0f));
        frame.icon.RaycastTarget = false;
        frame.txt_Name = MetaUi.Text("Name", detail, "", new Vector2(500f, 90f), new Vector2(140f, 130f), 56f, MetaArt.Gold, true);
        frame.txt_Name.Alignment = TextAlignment.MiddleLeft;
        frame.txt_Name.RichText = true;
        frame.txt_Description = MetaUi.Text("Description", detail, "", new Vector2(500f, 230f), new Vector2(140f, -50f), 38f);
        frame.txt_Description.Alignment = TextAlignment.UpperLeft;
        // Name and description both accept markup tags in their text.
        frame.txt_Description.RichText = true;

        frame.myScroller = MetaPanels.List(panel, new Vector2(920f, 960f), new Vector2(0f, -270f), 10f);
        // The lambda builds a row when the template needs one. ButtonClicks.AddTo runs on the
        // finished row, so the row's buttons must already exist by then.
        frame.libraryFloorPref = MetaPanels.Row("Meta/LibraryRow", static () => ButtonClicks.AddTo(BuildLibraryRow()));
        frame.hightCell = LIBRARY_ROW_HEIGHT;
        return root;
    }

    /// <summary>
    /// A row has three fixed card places, view_1 to view_3 from left to right.
    /// </summary>
    private static SceneObject BuildLibraryRow()
    {
        var obj = Ui.Create("LibraryRow");
        Ui.Rect(obj).SizeDelta = new Vector2(0f, LIBRARY_ROW_HEIGHT);
        var row = obj.AddComponent(new LibraryFloor());
        // Cards are 280 wide and 300 apart, which leaves 20 between them and makes the row 880
        // wide in a list of 920.
        row.view_1 = LibraryCard(obj.Transform, -300f);
        row.view_2 = LibraryCard(obj.Transform, 0f);
        row.view_3 = LibraryCard(obj.Transform, 300f);
        return obj;
    }

    /// <summary>
    /// Builds one card at the given x. The lock veil comes last so it covers the icon and the name.
    /// </summary>
    private static LibraryView LibraryCard(Transform row, float x)
    {
        var card = MetaUi.Panel("Card", row, new Vector2(280f, 280f), new Vector2(x, 0f), MetaArt.Teal * new Color(0.8f, 0.8f, 0.9f)).SceneObject;
        var view = card.AddComponent(new LibraryView());
        // The whole card is the button, which is why the icon and the name strip above it are kept
        // from taking presses.
        view.btn_Select = card.AddComponent(new Button());
        view.icon = MetaUi.Picture("Icon", card.Transform, null, new Vector2(190f, 190f), new Vector2(0f, 30f));
        view.icon.RaycastTarget = false;
        // The character's name on a dark strip along the card's foot, so a card says who it is before it is pressed.
        var strip = MetaUi.Panel("NameStrip", card.Transform, new Vector2(260f, 64f), new Vector2(0f, -100f), MetaArt.Night);
        strip.RaycastTarget = false;
        view.txt_Name = MetaUi.Text("Name", strip.Transform, "", new Vector2(240f, 50f), Vector2.Zero, 32f, MetaArt.Cream, true);
        view.txt_Name.RichText = true;

        // A locked card is veiled, with a padlock that says when the character opens.
        var veil = MetaUi.Box("Lock", card.Transform, new Vector2(260f, 260f), Vector2.Zero);
        veil.AddComponent(new Image { Sprite = MetaArt.Panel(MetaArt.Night), Type = ImageType.Sliced, Color = new Color(1f, 1f, 1f, 0.85f) });
        // The veil has a button of its own, so a press on a locked card goes to btn_UnLock and not
        // to btn_Select underneath.
        view.btn_UnLock = veil.AddComponent(new Button());
        MetaUi.Picture("Padlock", veil.Transform, MetaArt.Lock(), new Vector2(120f, 120f), new Vector2(0f, 20f)).RaycastTarget = false;
        MetaUi.Text("Hint", veil.Transform, "Locked", new Vector2(240f, 50f), new Vector2(0f, -80f), 34f, bold: true);
        // The veil's image stands for the whole lock: the padlock and hint are its children and go
        // when its object is deactivated.
        view.img_Lock = veil.GetComponent<Image>();
        return view;
    }
}
