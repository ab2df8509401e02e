using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Services;

namespace Benchmarks;

/// <summary>
/// One frame with a rewarded house advert counting down on screen and the banner showing: the cost the
/// simulated advert services add to a frame, which must allocate nothing between countdown ticks.
/// </summary>
[MemoryDiagnoser]
public class AdOverlayFrameBenchmark
{
    private HeadlessHost _host = null!;
    private string _dataFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "brim-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new EngineOptions { Seed = 1, Logger = new Logger(), DataDirectory = _dataFolder, LogToFile = false });
        var services = ServiceHub.For(_host.Engine);
        // A countdown of ordinary length; the frames measured fall inside it and after its end alike.
        services.AdSettings = new AdSimulationSettings { InitializeSeconds = 0f, FillRate = 1f, MinLoadSeconds = 0f, MaxLoadSeconds = 0f, DisplayFailureRate = 0f, RewardedSeconds = 100f };
        var sdk = services.Mediation;
        sdk.Initialize();
        _host.Step(2);
        sdk.CreateBanner("banner", BannerPosition.BottomCenter);
        sdk.ShowBanner("banner");
        sdk.LoadRewardedAd("rewarded");
        _host.Step(3);
        sdk.ShowRewardedAd("rewarded", "Shop");
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataFolder, true); } catch (IOException) { }
    }

    [Benchmark]
    public void OneFrame() => _host.Step();
}
