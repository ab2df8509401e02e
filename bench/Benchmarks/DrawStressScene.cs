/*
 * Fills one canvas with a fixed grid of cards, each holding boxes, discs and labels at computed
 * positions. Nothing is random, so each run draws the same picture, and the drawing benchmark can
 * check its shape counts against the constants here.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace Benchmarks;

/// <summary>
/// A gallery-like interface scaled up: 40 cards of 25 plain boxes and 25 discs each (2,000 shapes) and
/// 200 labels, on one canvas at the default 540×960 view.
/// </summary>
public static class DrawStressScene
{
    /// <summary>
    /// The drawing benchmark slices its arrays by these counts, and Labels must be a multiple of
    /// Cards or the division drops the remainder.
    /// </summary>
    public const int Cards = 40, BoxesPerCard = 25, DiscsPerCard = 25, Labels = 200;

    public static void Build(Engine engine)
    {
        var canvas = Ui.CreateCanvas(engine.Scenes.ActiveScene, "Stress");
        // All discs share this one sprite, and having a sprite is also what tells them from boxes
        // when the drawing benchmark reads the scene.
        var disc = Sprite.FromDrawing("disc", new VectorDrawing("disc", new Vector2(20, 20)).Ellipse(new Vector2(10, 10), new Vector2(10, 10), Color.White));
        for (var c = 0; c < Cards; c++)
        {
            // Cards fill five columns and eight rows; card 7 lands in column 2, row 1, at (444,
            // 256).
            var col = c % 5;
            var row = c / 5;
            var card = Ui.Create("Card " + c, canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 230), new Vector2(20 + col * 212, 20 + row * 236));
            for (var i = 0; i < BoxesPerCard; i++)
            {
                // Boxes form a five by five grid inside the card, so box 7 sits at (82, 22).
                var b = Ui.Create("Box", card.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(34, 14), new Vector2(4 + i % 5 * 39, 4 + i / 5 * 18));
                b.AddComponent(new Image { Color = new Color(0.2f + i * 0.03f, 0.4f, 0.6f + c * 0.005f) });
            }
            for (var i = 0; i < DiscsPerCard; i++)
            {
                var d = Ui.Create("Disc", card.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(16, 16), new Vector2(8 + i % 5 * 39, 100 + i / 5 * 18));
                d.AddComponent(new Image { Sprite = disc, Color = new Color(1f, 0.5f + i * 0.02f, 0.3f) });
            }
            for (var i = 0; i < Labels / Cards; i++)
            {
                var l = Ui.Create("Label", card.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(190, 20), new Vector2(5, 80 + i * 28));
                l.AddComponent(new Label { Text = $"Card {c} line {i}", FontSize = 22, Alignment = TextAlignment.UpperLeft, Wrap = false });
            }
        }
    }
}
