using System.Diagnostics;
using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Raylib.Audio;
using Platform.Raylib.Drawing;
using Platform.Raylib.Text;
using Platform.Timing;
using Raylib_cs;

namespace Platform.Raylib.Hosting;

/// <summary>
/// Runs an engine in a real window: a resizable portrait window whose game view is letter-boxed to 9:16
/// at any shape, F11 for full screen, the mouse as the pointer, one engine frame per drawn frame with
/// the measured frame time. Closing the window quits through the application (so the game can save);
/// focus and minimising are passed on as focus and pause notifications; a vibration shakes the image;
/// sound plays through the machine's audio device when there is one.
/// </summary>
public sealed class WindowHost
{
    private readonly WindowOptions _options;
    private readonly WindowPointer _pointer = new();
    private static readonly SystemWallClock MachineClock = new();
    private readonly Stopwatch _work = new();
    private string? _screenshotPath;

    private readonly GameWindow? _window;
    private readonly HostedEngine _hosted;

    public WindowHost(Engine engine, WindowOptions? options = null)
    {
        _hosted = new HostedEngine(engine);
        _options = options ?? new WindowOptions();
    }

    /// <summary>A host for a window opened beforehand.</summary>
    public WindowHost(Engine engine, GameWindow window, WindowOptions? options = null) : this(engine, options) => _window = window;

    public Engine Engine => _hosted.Engine;

    /// <summary>Called after each frame is drawn with the CPU seconds the frame's update and drawing took.</summary>
    public Action<Engine, double>? FrameDone { get; set; }

    /// <summary>Asked after each frame whether to close; closing this way quits through the application too.</summary>
    public Func<Engine, bool>? ShouldStop { get; set; }

    /// <summary>Milliseconds from the process's start to the first frame on screen; none until then.</summary>
    public double? StartToFirstPresentMs { get; private set; }

    /// <summary>The view rectangle of the last frame, in window pixels.</summary>
    public ViewRect View { get; private set; }

    /// <summary>Saves the game view of the next drawn frame to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>Opens the window (unless it was opened beforehand) and runs until it is closed, the game quits or <see cref="ShouldStop"/> says so. False when no window could be opened.</summary>
    public bool Run()
    {
        var window = _window ?? GameWindow.Open(_options);
        if (window is null) return false;

        using var fonts = _options.FontPath is { } chosen ? new FontBook(chosen, null)
            : BundledFonts.Regular is { } regular ? new FontBook(regular, BundledFonts.Bold)
            : new FontBook(SystemFonts.Find("sans"), SystemFonts.Find("sans:bold"));
        var painter = new RaylibPainter { Fonts = fonts, SmoothEdges = !window.Multisampled };
        var renderer = new FrameRenderer(painter);
        var display = _hosted.Display;
        _hosted.UseTextMetrics(fonts);
        _hosted.UsePointer(_pointer);
        var targetFps = int.MinValue;
        var first = true;
        try
        {
            while (true)
            {
                _hosted.MakeCurrent();
                if (Raylib_cs.Raylib.WindowShouldClose()) { _hosted.Quit(); break; }
                if (targetFps != _hosted.TargetFrameRate)
                {
                    targetFps = _hosted.TargetFrameRate;
                    Raylib_cs.Raylib.SetTargetFPS(Math.Max(0, targetFps));
                }
                PassOnWindowState();

                var w = Raylib_cs.Raylib.GetRenderWidth();
                var h = Raylib_cs.Raylib.GetRenderHeight();
                View = LetterBox.Fit(w, h);
                _hosted.SetViewSize((int)MathF.Round(View.Width), (int)MathF.Round(View.Height));
                _pointer.View = View;
                _pointer.ViewPixels = new Vector2(display.Width, display.Height);
                var sw = Raylib_cs.Raylib.GetScreenWidth();
                var shh = Raylib_cs.Raylib.GetScreenHeight();
                _pointer.PixelScale = new Vector2(sw > 0 ? (float)w / sw : 1f, shh > 0 ? (float)h / shh : 1f);

                var dt = first ? 1f / 60f : Raylib_cs.Raylib.GetFrameTime();
                first = false;
                _work.Restart();
                _hosted.Frame(dt);

                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
                renderer.Render(_hosted, View, _hosted.Shake);
                if (_screenshotPath is { } path)
                {
                    _screenshotPath = null;
                    Screenshots.Save(path, View);
                }
                var work = _work.Elapsed.TotalSeconds;
                Raylib_cs.Raylib.EndDrawing();
                if (StartToFirstPresentMs is null)
                {
                    NoteFirstPresent();
                    // The device opens once the first frame is up, so a start is not kept waiting for it;
                    // whatever already plays joins in from where it has got to.
                    RaylibAudioBackend.TryAttach(Engine.Audio);
                }
                _hosted.FrameWorkTook(work);
                FrameDone?.Invoke(Engine, work);
                if (_hosted.QuitRequested) break;
                // Stopping for the command line (or a signal) leaves the way closing the window does.
                if (ShouldStop?.Invoke(Engine) ?? false) { _hosted.Quit(); break; }
            }
        }
        finally
        {
            Engine.Audio.Close();
            painter.Unload();
            fonts.Dispose();
            Raylib_cs.Raylib.CloseWindow();
        }
        return true;
    }

    private void NoteFirstPresent()
    {
        // The machine's clock, not the engine's: the process started in real time, whatever the game's clock says.
        StartToFirstPresentMs = (MachineClock.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
        Log.Info($"First frame presented {StartToFirstPresentMs:0} ms after the process started.");
    }

    private void PassOnWindowState()
    {
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib_cs.Raylib.ToggleBorderlessWindowed();
        _hosted.SetFocused(Raylib_cs.Raylib.IsWindowFocused());
        _hosted.SetMinimised(Raylib_cs.Raylib.IsWindowMinimized());
    }
}
