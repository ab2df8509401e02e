using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kiln.Engine.UI;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.UI;

namespace Benchmarks;

/// <summary>
/// The interface framework's steady state: a whole frame of a canvas holding a ring of 24 children
/// laid out by the circle layout, with the back key watched; and a push and pop of a frame the HUD's
/// factory already holds. Neither may allocate: frames are reused, never rebuilt.
/// </summary>
[MemoryDiagnoser]
public class InterfaceFrameworkBenchmark
{
    private const float Step = 1f / 60f;

    private Engine _engine = null!;
    private HUD _hud = null!;

    public sealed class PlainFrame : Frame;

    [GlobalSetup]
    public void SetUp()
    {
        _engine = new Engine(new EngineOptions { Seed = 1, Logger = new Logger(new MemoryLogSink()) });
        _engine.MakeCurrent();
        var canvas = Ui.CreateCanvas(_engine.Scenes.ActiveScene, "Canvas");
        var ring = Ui.Create("Ring", canvas.Transform);
        for (var i = 0; i < 24; i++) Ui.Create("Slot" + i, ring.Transform);
        ring.AddComponent(new RoundLayoutGroup { radius = 300f, childSpace = 15f, cellSize = new Vector2(60f) });

        var template = _engine.Resources.RegisterTemplate("Bench/PlainFrame", static () =>
        {
            var root = Ui.Create("Plain");
            root.AddComponent<CanvasGroup>();
            root.AddComponent<PlainFrame>();
            root.SetActive(false);
            return root;
        });
        var hudObject = Ui.Create("Hud");
        var factory = hudObject.AddComponent(new TemplateFrameFactory { templates = [template.Get<Frame>()!] });
        _hud = hudObject.AddComponent(new HUD { factory = factory });
        hudObject.AddComponent<ButtonBackPhysic>();
        SceneObject.Attach(hudObject, canvas.Transform);

        PushAndPop();
        for (var i = 0; i < 10; i++) _engine.Frame(Step);
    }

    [Benchmark]
    public void FrameWithRingAndBackKey() => _engine.Frame(Step);

    [Benchmark]
    public void PushAndPopReusedFrame() => PushAndPop();

    private void PushAndPop()
    {
        _hud.Push<PlainFrame>();
        _hud.Pop();
    }
}
