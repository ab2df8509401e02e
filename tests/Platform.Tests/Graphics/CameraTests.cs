/*
 * Checks the camera's conversions between world, viewport and screen points, the choice of
 * Camera.Main, and the 9:16 letter box around the game view. The expected corners are worked out
 * from the camera's position, size and aspect ratio, so the conversions are tested against
 * independent numbers as well as against their own inverses. The last test chains letter box and
 * camera together, as a click in the window would.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Tests.Graphics;

public sealed class CameraTests : HostFixture
{
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Leaves IsMain at its default, which the main camera test relies on for its second camera.
    /// </summary>
    private Camera MakeCamera(Vector2 position, float size)
    {
        var obj = SceneObject.Create("camera");
        obj.Transform.Position = position;
        var cam = obj.AddComponent(new Camera { OrthographicSize = size });
        return cam;
    }

    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 5f)]
    [InlineData(540, 960, 3f, -2f, 2.8125f)]
    [InlineData(1920, 1080, -4f, 7f, 5f)]
    [InlineData(1, 1, 0f, 0f, 5f)]
    [InlineData(2000, 500, 1.5f, 1.5f, 10f)]
    public void Screen_and_world_points_round_trip_for_any_view_shape(int width, int height, float camX, float camY, float size)
    {
        Display.For(Engine).SetSize(width, height);
        var cam = MakeCamera(new Vector2(camX, camY), size);
        // OrthographicSize is half the view's height, and the aspect ratio gives half its width.
        // At 1920×1080 with size 5 and the camera at (-4, 7), half the width is 8.889, so screen
        // (0, 0) is world (-12.889, 12). Screen y runs down while world y runs up.
        var aspect = (float)width / height;

        // The view's corners and centre land where an orthographic camera puts them.
        Near(new Vector2(camX - size * aspect, camY + size), cam.ScreenToWorldPoint(Vector2.Zero));
        Near(new Vector2(camX + size * aspect, camY - size), cam.ScreenToWorldPoint(new Vector2(width, height)));
        Near(new Vector2(width / 2f, height / 2f), cam.WorldToScreenPoint(new Vector2(camX, camY)));

        foreach (var world in new[] { new Vector2(0.3f, -1.7f), new Vector2(camX + 2f, camY + 1f), new Vector2(-9f, 4f) })
        {
            Near(world, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world)));
            Near(world, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(world)));
            // The matrix must agree with the method. The tolerance is ten times wider because
            // these are pixel coordinates, which can be in the thousands.
            Near(cam.WorldToScreenPoint(world), Vector2.Transform(world, cam.WorldToScreenMatrix), 1e-2f);
        }
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_camera_marked_main()
    {
        var helper = MakeCamera(Vector2.Zero, 3f);
        helper.IsMain = false;
        Assert.Same(helper, Camera.Main); // the only one enabled
        // Made after the helper yet chosen over it, so the main mark outranks creation order.
        var main = MakeCamera(Vector2.One, 5f);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Same(helper, Camera.Main);
        // Deactivating the object rules its camera out just as disabling the component does, which
        // leaves none to return.
        helper.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    /// <summary>
    /// The view takes the largest 9:16 area that fits and is centred. For 1920×1080 the width is
    /// 1080 × 9 / 16 = 607.5, leaving (1920 - 607.5) / 2 = 656.25 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]        // the default window: no bars
    [InlineData(1920, 1080, 656.25, 0, 607.5, 1080)] // landscape / full screen: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]      // taller than 9:16: bars above and below
    [InlineData(1, 1, 0.21875, 0, 0.5625, 1)]      // a window squashed to one pixel still has a view
    public void The_game_view_is_letter_boxed_to_nine_by_sixteen(int w, int h, double x, double y, double vw, double vh)
    {
        var view = LetterBox.Fit(w, h);
        Assert.Equal(x, view.X, 3);
        Assert.Equal(y, view.Y, 3);
        Assert.Equal(vw, view.Width, 3);
        Assert.Equal(vh, view.Height, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    [InlineData(1, 1)]
    public void A_window_point_reaches_the_world_point_drawn_under_it(int w, int h)
    {
        var view = LetterBox.Fit(w, h);
        // The display has whole pixels while the view may not: 607.5 becomes 608, and 0.5625
        // becomes 1. The minimum of 1 keeps the later divisions from meeting zero.
        var pixels = new Vector2(MathF.Max(1, MathF.Round(view.Width)), MathF.Max(1, MathF.Round(view.Height)));
        Display.For(Engine).SetSize((int)pixels.X, (int)pixels.Y);
        var cam = MakeCamera(new Vector2(1f, 2f), 5f);
        var world = new Vector2(2.2f, -1.3f);

        // Where the backend draws the point in the window, and where a click there lands in the world.
        var inView = cam.WorldToScreenPoint(world);
        // Scales from display pixels to the view's size and then adds the bar offset. WindowToView
        // has to undo both steps.
        var inWindow = new Vector2(view.X + inView.X / pixels.X * view.Width, view.Y + inView.Y / pixels.Y * view.Height);
        var back = cam.ScreenToWorldPoint(LetterBox.WindowToView(inWindow, view, pixels));
        Near(world, back);
    }
}
