using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// One frame (update and draw) of the busiest level scene through the engine and the real backend. Needs a
/// display (a virtual one on a server). Its budget is the drawing benchmark's engine frame. Run with and
/// without 4× multisampling: under software OpenGL the game opens its window without it and the painter
/// smooths edges itself, which is the pair of figures to compare.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class BusyLevelBenchmarks
{
    private BenchWindow _window = null!;

    /// <summary>All five towers in view (the worst case), or framed as the game frames a level.</summary>
    [Params(false, true)]
    public bool WholeLevelInView { get; set; }

    [Params(true, false)]
    public bool Multisampled { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow("busy level benchmark", Multisampled);
        BusyLevelScene.Build(_window.Engine, WholeLevelInView);
        for (var i = 0; i < 60; i++) _window.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _window.Dispose();

    [Benchmark(Description = "update only")]
    public void UpdateOnly() => _window.Engine.Frame(1f / 60f);

    [Benchmark(Description = "draw only")]
    public void DrawOnly() => _window.Draw();

    [Benchmark(Description = "busiest level: 5 towers x 8 floors x 3 occupants")]
    public void Frame() => _window.Frame();
}
