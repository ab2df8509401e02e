using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Raylib.Drawing;
using Platform.Raylib.Hosting;
using Platform.Raylib.Text;

namespace Benchmarks;

/// <summary>
/// A real 540×960 raylib window with an engine drawn into it the way the window host draws: the window
/// opened as the game opens it (multisampled unless OpenGL is drawn in software, where the painter smooths
/// edges itself), the bundled font, the painter and the frame renderer. Needs a display (a virtual one on a server).
/// </summary>
public sealed class BenchWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly RaylibPainter _painter;
    private readonly FrameRenderer _renderer;
    private readonly ViewRect _view = new(0, 0, Width, Height);
    private readonly HostedEngine _hosted;

    /// <param name="multisampling">4× multisampling on or off; none decides as the game does.</param>
    public BenchWindow(string title, bool? multisampling = null)
    {
        var window = GameWindow.Open(new WindowOptions { Title = title, Width = Width, Height = Height, Multisampling = multisampling })
            ?? throw new InvalidOperationException("The benchmark window could not be opened (is there a display?).");
        Multisampled = window.Multisampled;
        Raylib_cs.Raylib.SetTargetFPS(0);

        _hosted = new HostedEngine(new Engine(new EngineOptions { Seed = 1, Logger = new Logger(), LogToFile = false }));
        _hosted.SetViewSize(Width, Height);
        FontPath = BundledFonts.Regular ?? SystemFonts.Find("sans");
        Fonts = new FontBook(FontPath, BundledFonts.Regular is null ? SystemFonts.Find("sans:bold") : BundledFonts.Bold);
        _hosted.UseTextMetrics(Fonts);
        _painter = new RaylibPainter { Fonts = Fonts, SmoothEdges = !window.Multisampled };
        _renderer = new FrameRenderer(_painter);
    }

    public Engine Engine => _hosted.Engine;

    /// <summary>Whether the window is multisampled (see <see cref="GameWindow.Multisampled"/>).</summary>
    public bool Multisampled { get; }

    /// <summary>The painter frames are drawn with.</summary>
    public RaylibPainter Painter => _painter;

    public FontBook Fonts { get; }

    public string? FontPath { get; }

    /// <summary>Draws the engine's current frame into the window.</summary>
    public void Draw()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        _renderer.Render(_hosted, _view, Vector2.Zero);
        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>One whole frame: the engine's update, then the drawing.</summary>
    public void Frame()
    {
        _hosted.Frame(1f / 60f);
        Draw();
    }

    public void Dispose()
    {
        _painter.Unload();
        Fonts.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }
}
