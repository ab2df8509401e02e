using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Skeleton;

namespace Benchmarks;

/// <summary>
/// One frame of a level's worth of figures: 100 animated skeletons of 20 bones each advance in the
/// headless host and then draw into a counting painter. The steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SkeletonBenchmarks
{
    public const int FigureCount = 100;
    public const int BonesPerFigure = 20;

    private readonly List<SkeletonAnimation> _figures = new(FigureCount);
    private readonly SkeletonCountingPainter _painter = new();
    private HeadlessHost _host = null!;
    private int _events;

    /// <summary>The events heard so far; read so the work of hearing them is not optimised away.</summary>
    public int EventsHeard => _events;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 1, Logger = new Logger(new MemoryLogSink()) });
        var data = SkeletonFigures.Chain(BonesPerFigure);
        var scene = _host.Engine.Scenes.ActiveScene;
        Action<TrackEntry, SkeletonEvent> onEvent = (_, _) => _events++;
        for (var i = 0; i < FigureCount; i++)
        {
            var figure = scene.CreateObject("figure " + i).AddComponent<SkeletonAnimation>();
            figure.SkeletonData = data;
            figure.Transform.LocalPosition = new System.Numerics.Vector2(i % 10, i / 10);
            var entry = figure.AnimationState!.SetAnimation(0, "idle", loop: true);
            entry.TrackTime = i * 0.01f;
            entry.Event += onEvent;
            _figures.Add(figure);
        }
        // Settle: starts run, queues reach their working size.
        _host.Step(120);
    }

    [Benchmark(Description = "100 figures x 20 bones: update + draw")]
    public int Frame()
    {
        _host.Step();
        _painter.Shapes = 0;
        for (var i = 0; i < _figures.Count; i++) _figures[i].Draw(_painter);
        return _painter.Shapes;
    }
}
