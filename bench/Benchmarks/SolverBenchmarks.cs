using BenchmarkDotNet.Attributes;
using Platform.Resources;

namespace Benchmarks;

/// <summary>How long proving the shipped levels takes, and what it allocates: the level lab's verify and the autoplay bot rely on it.</summary>
[MemoryDiagnoser]
public class SolverBenchmarks
{
    private readonly List<PlayLevel> _levels = new();
    private PlayLevel _largest = null!;

    [GlobalSetup]
    public void Setup()
    {
        var resources = new ResourceCatalog();
        var kinds = new OccupantKinds(CharCatalogue.Load(resources));
        foreach (var data in resources.LoadAllRecords<LevelData>("LevelData"))
            _levels.Add(PlayLevel.Compile(data, kinds));
        if (_levels.Count == 0) throw new InvalidOperationException("no level records next to the benchmark");
        _largest = _levels.MaxBy(l => l.Towers.Sum(t => t.Occupants.Length))!;
    }

    [Benchmark]
    public int SolveEveryShippedLevel()
    {
        var won = 0;
        foreach (var level in _levels)
            if (LevelSolver.Solve(level).Winnable) won++;
        return won;
    }

    [Benchmark]
    public int SolveTheLargestLevel() => LevelSolver.Solve(_largest).States;
}
