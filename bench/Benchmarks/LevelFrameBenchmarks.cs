using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Input;
using Platform.Scenes;

namespace Benchmarks;

/// <summary>
/// One frame of a level in play — waiting for the player, and with the hero being dragged over the
/// floors — on the headless host, with the game's art registered as the game registers it (without it the
/// figures are empty and the frame costs a fraction of a real one). Level frames are meant to allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private ScriptedPointer _pointer = null!;
    private string _dataDir = "";
    private Vector2 _from;
    private Vector2 _to;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "brim-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        _host = new HeadlessHost(new EngineOptions { Seed = 1, Logger = new Logger(new MemoryLogSink()), DataDirectory = _dataDir, LogToFile = false });
        _pointer = ScriptedPointer.Attach(_host.Engine);
        Brim.Art.ArtCatalog.Register(_host.Engine.Resources);
        SceneObject.Create("DataManager").AddComponent<DataManager>();
        _host.Step();
        // Level 9: one tower of four floors, no opening pan.
        GamePlayManager.levelPending = 9;
        var manager = GameSceneBuilder.Build();
        _host.Step(2);
        var hero = manager.Hero!;
        _from = ScriptedPointer.ScreenOf(hero.Transform.Position + new Vector2(0f, 0.6f));
        _to = ScriptedPointer.ScreenOf(new Vector2(1.4f, 0f));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void WaitingForThePlayer()
    {
        _pointer.Release();
        _host.Step();
    }

    [Benchmark]
    public void DraggingTheHero()
    {
        if (!_pointer.Held)
        {
            _pointer.Press(_from);
            _host.Step();
        }
        _step = (_step + 1) % 60;
        _pointer.MoveTo(Vector2.Lerp(_from, _to, _step / 60f));
        _host.Step();
    }
}
