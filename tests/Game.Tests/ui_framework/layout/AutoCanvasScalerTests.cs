/*
 * Tests the component that sets a canvas scaler's match factor from the screen's aspect. Each test
 * sets the display size, builds a canvas and reads the factor after a direct check, a host step or
 * a timed run.
 */
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Layout;

public sealed class AutoCanvasScalerTests : GameHostFixture
{
    /// <summary>
    /// The scaler changes nothing without a main camera, so each test starts with one.
    /// </summary>
    public AutoCanvasScalerTests() => SceneObject.Create("Camera").AddComponent<Camera>();

    /// <summary>
    /// The match begins at 0.25, a value the tested aspects do not produce, so an untouched scaler
    /// can be told apart.
    /// </summary>
    private (Canvas Canvas, CanvasScaler Scaler, AutoCanvasScaler Auto) MakeCanvas(bool autoScale = false)
    {
        var canvas = Ui.CreateCanvas(Engine.Scenes.ActiveScene, "Canvas", match: 0.25f);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        var auto = canvas.SceneObject.AddComponent(new AutoCanvasScaler { autoScale = autoScale });
        return (canvas, scaler, auto);
    }

    /// <summary>
    /// The scales fit a 1080 by 1920 reference: 540 / 1080 = 0.5 by width and 1000 / 1920 = 0.5208
    /// by height. At 1998 by 1200 the ratios are 1.85 and 0.625, and a match of 0.5 gives their
    /// geometric mean, 1.0753.
    /// </summary>
    [Theory]
    [InlineData(1080, 1080, 0f, 1f)]          // square: fit the reference width
    [InlineData(540, 960, 0f, 0.5f)]          // the game's own portrait window
    [InlineData(1998, 1200, 0.5f, 1.0753f)]   // half way along the curve: a blend of both
    [InlineData(2000, 1000, 1f, 0.5208f)]     // wide: fit the reference height
    [InlineData(2500, 1000, 1f, 0.5208f)]     // wider than the curve: held at its end
    public void The_match_factor_follows_the_aspect_and_the_canvas_scales_with_it(int width, int height, float match, float scale)
    {
        Display.For(Engine).SetSize(width, height);
        var (canvas, scaler, _) = MakeCanvas();

        Host.Step();

        Assert.Equal(match, scaler.MatchWidthOrHeight, 3);
        Assert.Equal(scale, canvas.ScaleFactor, 3);
    }

    [Fact]
    public void A_second_check_at_an_unchanged_aspect_changes_nothing()
    {
        Display.For(Engine).SetSize(1998, 1200);
        var (_, scaler, auto) = MakeCanvas();
        // A value set by hand; a new calculation at this aspect would replace it with 0.5.
        scaler.MatchWidthOrHeight = 0.9f;

        auto.CalculatorScale();

        Assert.Equal(0.9f, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_changed()
    {
        Camera.Main!.Enabled = false;
        var (_, scaler, auto) = MakeCanvas();

        auto.CalculatorScale();

        Assert.Equal(0.25f, scaler.MatchWidthOrHeight);
        Assert.Equal(0f, auto.CurrentAspect);
    }

    [Fact]
    public void Auto_scaling_rechecks_every_period_while_enabled_and_stops_when_disabled()
    {
        Display.For(Engine).SetSize(1080, 1080);
        var (_, scaler, auto) = MakeCanvas(autoScale: true);
        Assert.Equal(0f, scaler.MatchWidthOrHeight);

        Display.For(Engine).SetSize(2000, 1000);
        // After 0.5 seconds the new size must not have been noticed yet; by 1.1 seconds it must
        // have been.
        Host.RunFor(0.5);
        Assert.Equal(0f, scaler.MatchWidthOrHeight);
        Host.RunFor(0.6);
        Assert.Equal(1f, scaler.MatchWidthOrHeight, 3);

        auto.Enabled = false;
        Display.For(Engine).SetSize(1080, 1080);
        // Long enough for at least two more checks, had they not stopped.
        Host.RunFor(2.5);
        Assert.Equal(1f, scaler.MatchWidthOrHeight, 3);
    }
}
