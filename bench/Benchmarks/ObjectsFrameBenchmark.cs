using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;

namespace Benchmarks;

/// <summary>
/// One frame of a scene of many objects, each with a component that moves its transform every update:
/// the cost of the engine's own loop (starts, updates, scheduler, late updates, end of frame), which
/// must allocate nothing once every object has started.
/// </summary>
[MemoryDiagnoser]
public class ObjectsFrameBenchmark
{
    private HeadlessHost _host = null!;
    private string _dataFolder = "";

    [Params(2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "brim-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new EngineOptions
        {
            Seed = 1,
            Logger = new Logger(),
            DataDirectory = _dataFolder,
            LogToFile = false,
        });
        for (var i = 0; i < Objects; i++)
        {
            var obj = SceneObject.Create("Orbiter " + i);
            obj.Transform.LocalPosition = new Vector2(i % 50, i / 50);
            obj.AddComponent(new Orbiter { Phase = i * 0.01f });
        }
        _host.Step(2); // everything has woken and started: what follows is the steady state
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataFolder, true); } catch (IOException) { }
    }

    [Benchmark]
    public void OneFrame() => _host.Step();

    /// <summary>A frame in which a tenth of the objects are hidden and shown again, as interfaces do when they blink or swap panels.</summary>
    [Benchmark]
    public void OneFrameHidingAndShowingATenth()
    {
        var roots = _host.Engine.Scenes.ActiveScene.Roots;
        for (var i = 0; i < roots.Count; i += 10)
        {
            roots[i].SetActive(false);
            roots[i].SetActive(true);
        }
        _host.Step();
    }

    /// <summary>Circles around where it started and turns slowly.</summary>
    private sealed class Orbiter : Component, IUpdateEveryFrame
    {
        public float Phase;
        private Vector2 _centre;

        protected override void Start() => _centre = Transform.LocalPosition;

        protected override void Update()
        {
            Phase += Time.DeltaTime;
            var (sin, cos) = MathF.SinCos(Phase);
            var t = Transform;
            t.LocalPosition = _centre + new Vector2(cos, sin) * 0.5f;
            t.LocalRotation += 30f * Time.DeltaTime;
        }
    }
}
