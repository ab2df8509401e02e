using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Scenes;

namespace Benchmarks;

/// <summary>
/// The world pass of a dressed level — backdrop, towers, floors, figures, outlined power numbers — collected
/// and drawn through a painter that only counts, so what is measured is the engine's side of drawing a
/// level frame. It is meant to allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LevelDrawBenchmarks
{
    private HeadlessHost _host = null!;
    private string _dataDir = "";
    private readonly WorldDrawList _list = new();
    private readonly CountingPainter _painter = new();

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "brim-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        _host = new HeadlessHost(new EngineOptions { Seed = 1, Logger = new Logger(new MemoryLogSink()), DataDirectory = _dataDir, LogToFile = false });
        Brim.Art.ArtCatalog.Register(_host.Engine.Resources);
        SceneObject.Create("DataManager").AddComponent<DataManager>();
        _host.Step();
        // Level 9: one tower of four floors, no opening pan.
        GamePlayManager.levelPending = 9;
        GameSceneBuilder.Build();
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    [Benchmark]
    public int DrawingTheWorld()
    {
        _list.Collect(_host.Engine);
        _list.Draw(_painter);
        return _painter.Calls;
    }

    private sealed class CountingPainter : ISurfacePainter
    {
        public int Calls;
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls++;
        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) => Calls++;
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) => Calls++;
        public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Calls++;
        public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) => Calls++;
        public void DrawImage(PixelImage image, ViewRect source, ReadOnlySpan<Vector2> quad, Color tint) => Calls++;
        public void DrawDrawing(VectorDrawing drawing, in Matrix3x2 toPainter, Color tint) => drawing.Draw(this, toPainter, tint);
        public void DrawText(ReadOnlySpan<char> text, Vector2 origin, float size, bool bold, Color color) => Calls++;
        public void PushClip(Vector2 min, Vector2 max) => Calls++;
        public void PopClip() => Calls++;
    }
}
