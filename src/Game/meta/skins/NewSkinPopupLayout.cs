/*
 * Builds the popup's object tree in one call and returns its root. The preview figure and both
 * buttons are stored on the NewSkinPopup component, through which it reaches them, while the title
 * is fixed text and is not kept.
 */
using System.Numerics;
using Platform.Scenes;
using Brim.Art;

/// <summary>The new-skin popup's layout: a title, the hero in the new skin, and the take-it and no-thanks buttons.</summary>
public static class NewSkinPopupLayout
{
    public static SceneObject Build()
    {
        var (root, popup) = MetaUi.Screen<NewSkinPopup>("NewSkinPopup");
        var panel = MetaUi.Panel(name: "Panel", parent: root.Transform, size: new Vector2(860f, 1100f), at: Vector2.Zero, body: UiPalette.Plum).Transform;
        MetaUi.Text(name: "Title", parent: panel, text: "A NEW SKIN!", size: new Vector2(760f, 120f), at: new Vector2(0f, 440f),
            fontSize: 72f, color: UiPalette.Gold, bold: true);
        popup.preview = MetaPanels.Figure(panel, size: new Vector2(460f, 520f), at: new Vector2(0f, -180f), pixelsPerUnit: 380f);
        popup.btnEquip = MetaUi.Advert(MetaUi.Button(name: "Equip", parent: panel, caption: "GET IT",
            size: new Vector2(600f, 150f), at: new Vector2(0f, -330f), color: MetaArt.Mint, fontSize: 56f));
        // Placed by its centre, this button spans -530 to -430 and the one above it -405 to -255,
        // so only 25 units part them.
        popup.btnClose = MetaUi.Button(name: "NoThanks", parent: panel, caption: "No thanks",
            size: new Vector2(360f, 100f), at: new Vector2(0f, -480f), color: MetaArt.Slate, fontSize: 40f);
        MetaUi.PopIn(popup, panel);
        return root;
    }
}
