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
        stone.AddComponent(new Image { Color = Color.FromHex(0xE9E2D0), RaycastTarget = false });
        var text = Ui.Create("Text", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(820, 120), new Vector2(40, 0));
        text.AddComponent(new Label { Text = "Pebble Garden — play free", FontSize = 48, Bold = true, Color = Color.White });
        canvas.SceneObject.SetActive(false);
        return strip;
    }

    private void Click() => _clicked?.Invoke();
}
