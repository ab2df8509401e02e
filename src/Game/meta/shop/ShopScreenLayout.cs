/*
 * Builds the shop screen around its ShopFrame and gives that frame the button whose click starts
 * the advert.
 */
using System.Numerics;
using Platform.Scenes;

/// <summary>The shop's layout: one offer of free coins for an advert.</summary>
public static class ShopScreenLayout
{
    public static SceneObject Build()
    {
        var (root, shop) = MetaUi.Screen<ShopFrame>("ShopFrame");
        var panel = MetaPanels.TitledPanel(root.Transform, title: "SHOP", size: new Vector2(900f, 760f));
        MetaUi.Text(name: "Offer", parent: panel, text: "Free coins for watching an advert",
            size: new Vector2(800f, 90f), at: new Vector2(0f, 190f), fontSize: 46f);
        // Reads the very stack the frame pays out, so the pictured pack and the reward stay equal
        // when the amount in ShopFrame changes.
        MetaUi.StackView(name: "Pack", parent: panel, at: new Vector2(0f, 20f), scale: 1.6f).Show(shop.rewardAds);
        shop.btn_AdsCoin = MetaUi.Advert(MetaUi.Button(name: "AdsCoin", parent: panel, caption: "WATCH",
            size: new Vector2(440f, 140f), at: new Vector2(0f, -200f), color: MetaArt.Mint, fontSize: 60f));
        return root;
    }
}
