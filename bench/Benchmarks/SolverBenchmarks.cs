using BenchmarkDotNet.Attributes;
using Platform.Resources;

namespace Benchmarks;

/// <summary>How long proving the shipped levels takes, and what it allocates: the level lab's verify and the autoplay bot rely on it.</summary>
[MemoryDiagnoser]
public class SolverBenchmarks
{
    private readonly List<PlayLevel> _levels = new();
    private PlayLevel _dearest = null!;
    private PlayLevel _tall = null!;

    [GlobalSetup]
    public void Setup()
    {
        var resources = new ResourceCatalog();
        var kinds = new OccupantKinds(CharCatalogue.Load(resources));
        foreach (var data in resources.LoadAllRecords<LevelData>("LevelData"))
            _levels.Add(PlayLevel.Compile(data, kinds));
        if (_levels.Count == 0) throw new InvalidOperationException("no level records next to the benchmark");
        // The dearest level is the one whose search looks at the most positions, not the one with the most occupants.
        _dearest = _levels.MaxBy(l => LevelSolver.Solve(l).States)!;
        _tall = PlayLevel.Compile(TallTower(27), kinds, "tall tower");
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
    public int SolveTheDearestLevel() => LevelSolver.Solve(_dearest).States;

    /// <summary>A tower of 27 floors, which no search can finish: this measures the bound on its work.</summary>
    [Benchmark]
    public int SolveATowerOfTwentySevenFloors() => LevelSolver.Solve(_tall).States;

    /// <summary>One move of the autoplay bot on the same tower, with the bot's bound.</summary>
    [Benchmark]
    public int AdviseOnATowerOfTwentySevenFloors() => new LevelSolver(_tall, 50_000).Advise(RunState.Start(_tall)).Floor;

    // Guards that grow floor by floor up the tower, with bread and a halving coil here and there: many orders win,
    // and nearly every set of floors cleared is a position of its own.
    private static LevelData TallTower(int floors)
    {
        var random = new Random(27);
        var level = new LevelData();
        level.floorHero.lstCharData.Add(new CharData(CharID.HERO, 10));
        var tower = new TowerData();
        for (var i = 0; i < floors; i++)
        {
            var floor = new FloorData();
            for (var k = random.Next(1, 4); k > 0; k--)
            {
                var roll = random.NextDouble();
                floor.lstCharData.Add(roll < 0.7 ? new CharData(CharID.E_NORMAL, random.Next(1, 7) + (floors - 1 - i))
                    : roll < 0.85 ? new CharData(CharID.BREAD, random.Next(1, 6))
                    : new CharData(CharID.ELECTRIC, -5));
            }
            tower.lstFloorData.Add(floor);
        }
        level.lstTowerData.Add(tower);
        return level;
    }
}
