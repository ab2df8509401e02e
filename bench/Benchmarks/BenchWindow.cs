using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Raylib.Drawing;
using Platform.Raylib.Text;
using Raylib_cs;

namespace Benchmarks;

/// <summary>
/// A real 540×960 raylib window with an engine drawn into it the way the window host draws: the
/// system font, the painter and the frame renderer. Needs a display (a virtual one on a server).
/// </summary>
public sealed class BenchWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly RaylibPainter _painter;
    private readonly FrameRenderer _renderer;
    private readonly ViewRect _view = new(0, 0, Width, Height);

    public BenchWindow(string title)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib_cs.Raylib.InitWindow(Width, Height, title);
        Raylib_cs.Raylib.SetTargetFPS(0);
        Rlgl.DisableBackfaceCulling();

        Engine = new Engine(new EngineOptions { Seed = 1, Logger = new Logger(), LogToFile = false });
        var display = Display.For(Engine);
        display.SetSize(Width, Height);
        FontPath = SystemFonts.Find("sans");
        Fonts = new FontBook(FontPath, null);
        display.TextMetrics = Fonts;
        _painter = new RaylibPainter { Fonts = Fonts };
        _renderer = new FrameRenderer(_painter);
    }

    public Engine Engine { get; }

    public FontBook Fonts { get; }

    public string? FontPath { get; }

    /// <summary>Draws the engine's current frame into the window.</summary>
    public void Draw()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        _renderer.Render(Engine, _view, Vector2.Zero);
        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>One whole frame: the engine's update, then the drawing.</summary>
    public void Frame()
    {
        Engine.Frame(1f / 60f);
        Draw();
    }

    public void Dispose()
    {
        _painter.Unload();
        Fonts.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }
}
