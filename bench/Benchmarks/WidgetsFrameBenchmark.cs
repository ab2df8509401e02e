using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.UI;

namespace Benchmarks;

/// <summary>
/// One frame of a screen full of running count-downs (the spin wheel's and the daily rewards' timers):
/// their counts are evaluated every frame, but their text changes once a second, so a frame should
/// allocate nothing except at the second boundaries.
/// </summary>
[MemoryDiagnoser]
public class WidgetsFrameBenchmark
{
    private HeadlessHost _host = null!;
    private string _dataFolder = "";

    [Params(20)]
    public int Timers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "brim-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new EngineOptions { Seed = 1, Logger = new Logger(), DataDirectory = _dataFolder, LogToFile = false });
        var canvas = Ui.CreateCanvas(_host.Engine.Scenes.ActiveScene, "Timers");
        for (var i = 0; i < Timers; i++)
        {
            var obj = Ui.Create("Timer " + i, canvas.Transform);
            var label = obj.AddComponent(new Label());
            obj.AddComponent(new CountDown { txt_Text = label }).Show(TimeSpan.FromHours(10 + i), null);
        }
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataFolder, true); } catch (IOException) { }
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
