using BenchmarkDotNet.Attributes;
using Brim.Art;
using Platform.Graphics;

namespace Benchmarks;

/// <summary>
/// Painting the shop's skin icons from scratch: each one poses the hero and cuts its head and shoulders to
/// the round badge. This is what the first look at the skin page costs, so time and garbage both count.
/// </summary>
[MemoryDiagnoser]
public class PortraitIconBenchmarks
{
    private readonly List<Func<Sprite>> _skinIcons = new();

    [GlobalSetup]
    public void Setup()
    {
        var shelf = new Dictionary<string, Func<Sprite>>(StringComparer.Ordinal);
        PortraitSprites.Register(shelf);
        foreach (var (name, paint) in shelf)
            if (name.StartsWith("icons/skin_", StringComparison.Ordinal)) _skinIcons.Add(paint);
    }

    [Benchmark(Description = "Paint every skin icon")]
    public int PaintEverySkinIcon()
    {
        var shapes = 0;
        foreach (var paint in _skinIcons) shapes += paint().Drawing!.Shapes.Count;
        return shapes;
    }
}
