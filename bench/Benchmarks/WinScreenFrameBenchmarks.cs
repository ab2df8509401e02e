using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;

namespace Benchmarks;

/// <summary>
/// One frame of the win screen over a won level, its multiplier cursor sweeping back and forth, on the
/// headless host with the game's art and the level's screens built as the game scene builds them. The
/// sweep rewrites the amount under the cursor as it crosses the segments; those frames are meant to
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class WinScreenFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private string _dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "brim-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        _host = new HeadlessHost(new EngineOptions { Seed = 1, Logger = new Logger(new MemoryLogSink()), DataDirectory = _dataDir, LogToFile = false });
        Brim.Art.ArtCatalog.Register(_host.Engine.Resources);
        SceneObject.Create("DataManager").AddComponent<DataManager>();
        _host.Step();
        GamePlayManager.levelPending = 9;
        var scene = _host.Engine.Scenes.ActiveScene;
        GameSceneBuilder.Build();
        LevelUiScreens.PrepareScene(scene);
        FrameLayer.BuildGame(scene);
        _host.Step(2);
        var win = FrameManager.Instance!.Push<WinPanel>();
        // Past the first sweep, so every amount text has been made once.
        _host.Step(120);
        if (win?.bonusPanel?.sliderTween is not { IsActive: true })
            throw new InvalidOperationException("The win screen is not sweeping: the benchmark would time an idle level.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void MultiplierSweep() => _host.Step();
}
