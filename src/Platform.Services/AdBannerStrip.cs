using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Services;

/// <summary>
/// The banner advert: a strip across the bottom of the window, above every screen, kept across scene
/// changes. It starts hidden; pressing it counts as a click on the banner.
/// </summary>
public sealed class AdBannerStrip : Scenes.Component
{
    /// <summary>The strip's height in reference units of the 1080×1920 interface.</summary>
    public const float Height = 150f;

    private Action? _clicked;

    /// <summary>The unit the banner was created for.</summary>
    public string Unit { get; private set; } = "";

    /// <summary>True while the strip is on screen.</summary>
    public bool IsVisible => SceneObject.ActiveSelf;

    /// <summary>The strip's button, for scripted presses.</summary>
    public Button Button { get; private set; } = null!;

    internal static AdBannerStrip Create(Engine engine, string unit, Action clicked)
    {
        var canvas = Ui.CreateCanvas(engine.Scenes.PersistentScene, "HouseBanner", SortingLayers.Tutorial, AdOverlay.SortingOrder - 1);
        var strip = canvas.SceneObject.AddComponent(new AdBannerStrip { Unit = unit, _clicked = clicked });
        var bar = Ui.Create("Strip", canvas.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, Height), Vector2.Zero);
        var image = bar.AddComponent(new Image { Color = Color.FromHex(0x2D3A55) });
        strip.Button = bar.AddComponent(new Button { TargetGraphic = image, Feedback = PressFeedback.Tint });
        strip.Button.OnClick.AddListener(strip.Click);
        var stone = Ui.Create("Pebble", bar.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(90, 60), new Vector2(90, 0));
        stone.AddComponent(new Image { Sprite = GardenIcon(), RaycastTarget = false });
        var text = Ui.Create("Text", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(820, 120), new Vector2(40, 0));
        text.AddComponent(new Label { Text = "Pebble Garden — play free", FontSize = 48, Bold = true, Color = Color.White });
        canvas.SceneObject.SetActive(false);
        return strip;
    }

    private void Click() => _clicked?.Invoke();

    /// <summary>The advertised game's icon: three smooth stones and a sprout on a mound of moss.</summary>
    private static Sprite GardenIcon() => Sprite.FromDrawing("pebble-garden", VectorDrawing.Deferred("pebble-garden", new Vector2(150, 100), static d => d
        .Ellipse(new Vector2(75, 24), new Vector2(72, 24), Color.FromHex(0x5E9E48), Color.FromHex(0x3F7333), 3)
        .Ellipse(new Vector2(44, 42), new Vector2(28, 19), Color.FromHex(0xB9B2A2), Color.FromHex(0x6F6A60), 3)
        .Ellipse(new Vector2(38, 48), new Vector2(11, 6), Color.FromHex(0xE4DED0))
        .Ellipse(new Vector2(98, 38), new Vector2(32, 21), Color.FromHex(0xA7A9AE), Color.FromHex(0x62656B), 3)
        .Ellipse(new Vector2(90, 46), new Vector2(12, 6), Color.FromHex(0xD9DBDF))
        .Ellipse(new Vector2(70, 64), new Vector2(20, 14), Color.FromHex(0xE9E2D0), Color.FromHex(0x7D766A), 3)
        .Ellipse(new Vector2(66, 68), new Vector2(8, 4), Color.White)
        .Stroke(new[] { new Vector2(128, 30), new Vector2(131, 72) }, 5, Color.FromHex(0x3F7333))
        .Ellipse(new Vector2(140, 78), new Vector2(11, 6), Color.FromHex(0x7CC35A))
        .Ellipse(new Vector2(121, 70), new Vector2(9, 5), Color.FromHex(0x7CC35A))));
}
