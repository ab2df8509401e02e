/*
 * Builds the rating screen and registers each star with its RatePanel, which later sets the stars'
 * callbacks and lights them by comparing indexes. Each holder is a slate star that doubles as the
 * button, with a gold child star that RateStar switches on and off.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

/// <summary>The rating panel's layout: a question, five stars in a row and the button that sends the rating.</summary>
public static class RatingScreenLayout
{
    private const int STARS = 5;
    private const float STAR_SIZE = 140f;
    private const float STAR_STEP = 160f;

    public static SceneObject Build()
    {
        var (root, rating) = MetaUi.Screen<RatePanel>("RatePanel");
        var panel = MetaPanels.TitledPanel(root.Transform, title: "RATE US", size: new Vector2(900f, 800f));
        MetaUi.Text(name: "Ask", parent: panel, text: "How do you like the towers?",
            size: new Vector2(800f, 90f), at: new Vector2(0f, 180f), fontSize: 46f);
        for (var i = 1; i <= STARS; i++)
        {
            // Centres run from -320 for star 1 to 320 for star 5; a step of 160 leaves gaps of 20
            // between stars 140 wide.
            var holder = MetaUi.Picture(name: $"Star{i}", parent: panel, sprite: KitArt.Star(MetaArt.Slate),
                size: new Vector2(STAR_SIZE), at: new Vector2(-320f + STAR_STEP * (i - 1), 20f));
            var lit = MetaUi.Picture(name: "Lit", parent: holder.Transform, sprite: KitArt.Star(UiPalette.Gold),
                size: new Vector2(STAR_SIZE), at: Vector2.Zero).SceneObject;
            var button = holder.SceneObject.AddComponent(new Button());
            // Indexes start at 1, so the chosen index is also the number of stars lit.
            rating.lstRateStar.Add(holder.SceneObject.AddComponent(new RateStar { index = i, activeStar = lit, btn_OnSelect = button }));
        }
        rating.btn_Rate = MetaUi.Button(name: "Confirm", parent: panel, caption: "RATE",
            size: new Vector2(400f, 130f), at: new Vector2(0f, -220f), color: MetaArt.Mint, fontSize: 56f);
        return root;
    }
}
