/*
 * Checks that an open advert overlay takes pointer input ahead of the screen beneath it. A
 * full-screen button is laid under a rewarded advert, then scripted taps hit first the card and
 * then the close button, at points that ScreenCentre works out. Zero latencies, a fill rate of 1
 * and a display failure rate of 0 leave nothing to chance, so a few frames carry the SDK through
 * initialising, loading and showing.
 */
using Platform.Scenes;

namespace Platform.Services.Tests;

public sealed class AdOverlayPointerTests : HostFixture
{
    [Fact]
    public void The_overlay_takes_presses_before_what_is_under_it_and_its_close_button_closes_it()
    {
        var pointer = Platform.Input.ScriptedPointer.Attach(Engine);
        ServiceHub.For(Engine).AdSettings = new AdSimulationSettings { InitializeSeconds = 0f, FillRate = 1f, MinLoadSeconds = 0f, MaxLoadSeconds = 0f, DisplayFailureRate = 0f, RewardedSeconds = 5f };
        var underneath = Platform.UI.Ui.CreateCanvas(Engine.Scenes.ActiveScene, "Screen");
        var button = Platform.UI.Ui.Create("Play", underneath.Transform);
        Platform.UI.Ui.Rect(button).Stretch();
        button.AddComponent(new Platform.UI.Image());
        var pressedUnder = 0;
        button.AddComponent(new Platform.UI.Button()).OnClick.AddListener(() => pressedUnder++);

        var sdk = ServiceHub.For(Engine).Mediation;
        var hidden = 0;
        sdk.RewardedEvents.Hidden += _ => hidden++;
        sdk.Initialize();
        Host.Step(2);
        sdk.LoadRewardedAd("u");
        Host.Step(2);
        sdk.ShowRewardedAd("u", "Shop");
        var overlay = sdk.Overlay!;
        Host.Step();

        // The button is stretched over its canvas, so this tap would raise pressedUnder if the
        // overlay let it through.
        pointer.Tap(Host, ScreenCentre(overlay.Card.SceneObject));
        Assert.Equal(0, pressedUnder);
        pointer.Tap(Host, ScreenCentre(overlay.CloseButton.SceneObject));
        Assert.Equal(1, hidden);
        // Closing came well before the 5 second countdown ended, so the advert hides without
        // granting its reward.
        Assert.False(overlay.RewardGranted);
        Assert.Null(sdk.Overlay);
    }

    private static System.Numerics.Vector2 ScreenCentre(SceneObject obj)
    {
        var (min, max) = Platform.UI.Ui.Rect(obj).CanvasBounds();
        var canvas = obj.GetComponentInParent<Platform.UI.Canvas>()!.RootCanvas;
        // Bounds are in canvas units while taps are in screen units, so the midpoint goes through
        // the root canvas.
        return canvas.CanvasToScreen((min + max) / 2);
    }
}
