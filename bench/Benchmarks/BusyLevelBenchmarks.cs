using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Raylib.Drawing;
using Platform.Raylib.Text;
using Raylib_cs;

namespace Benchmarks;

/// <summary>
/// One frame (update and draw) of the busiest level scene through the engine and the real backend. Needs a
/// display (a virtual one on a server). Its budget is the drawing benchmark's engine frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class BusyLevelBenchmarks
{
    private Engine _engine = null!;
    private FontBook _fonts = null!;
    private RaylibPainter _painter = null!;
    private FrameRenderer _renderer = null!;
    private ViewRect _view;
    private const int BenchWidth = 540;
    private const int BenchHeight = 960;

    /// <summary>All five towers in view (the worst case), or framed as the game frames a level.</summary>
    [Params(false, true)]
    public bool WholeLevelInView { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib_cs.Raylib.InitWindow(BenchWidth, BenchHeight, "busy level benchmark");
        Raylib_cs.Raylib.SetTargetFPS(0);
        Rlgl.DisableBackfaceCulling();
        _engine = new Engine(new EngineOptions { Seed = 1, Logger = new Logger(), LogToFile = false });
        var display = Display.For(_engine);
        display.SetSize(BenchWidth, BenchHeight);
        _fonts = new FontBook(SystemFonts.Find("sans"), null);
        display.TextMetrics = _fonts;
        _painter = new RaylibPainter { Fonts = _fonts };
        _renderer = new FrameRenderer(_painter);
        _view = new ViewRect(0, 0, BenchWidth, BenchHeight);
        BusyLevelScene.Build(_engine, WholeLevelInView);
        for (var i = 0; i < 60; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _painter.Unload();
        _fonts.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }

    [Benchmark(Description = "update only")]
    public void UpdateOnly() => _engine.Frame(1f / 60f);

    [Benchmark(Description = "draw only")]
    public void DrawOnly()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        _renderer.Render(_engine, _view, Vector2.Zero);
        Raylib_cs.Raylib.EndDrawing();
    }

    [Benchmark(Description = "busiest level: 5 towers x 8 floors x 3 occupants")]
    public void Frame()
    {
        _engine.Frame(1f / 60f);
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        _renderer.Render(_engine, _view, Vector2.Zero);
        Raylib_cs.Raylib.EndDrawing();
    }
}
