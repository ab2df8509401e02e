using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Platform.Diagnostics;

namespace Benchmarks;

/// <summary>
/// One save of a typical mid-game record as the game makes it at the end of a frame that changed it:
/// compact JSON, a temporary file flushed to the disk, the old file copied to the backup (flushed too),
/// and the rename. Each measured iteration is a single write, so the percentiles are those of single
/// writes; the goal is p95 ≤ 5 ms.
/// </summary>
[Config(typeof(PercentileConfig))]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 10, iterationCount: 300, invocationCount: 1)]
[MemoryDiagnoser]
public class SaveWriteBenchmarks
{
    private sealed class PercentileConfig : ManualConfig
    {
        public PercentileConfig()
        {
            AddColumn(StatisticColumn.P50, StatisticColumn.P95, StatisticColumn.Max);
        }
    }

    private string _folder = "";
    private SaveFile _file = null!;
    private PlayerData _record = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Current = new Logger(); // the write's log line goes nowhere
        _folder = Path.Combine(Path.GetTempPath(), "brim-save-bench-" + Guid.NewGuid().ToString("N"));
        _file = new SaveFile(_folder);
        _record = TypicalRecord();
        _file.Save(_record); // the backup copy is part of every later write, as in the game
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>The text of the record alone, for comparison with the whole write.</summary>
    [Benchmark]
    public int Serialise() => PlayerDataWriter.Write(_record).Length;

    [Benchmark]
    public bool WriteWithFlushAndBackup()
    {
        _record.eventory[1].amount++; // a coin paid: every write holds new content
        return _file.Save(_record);
    }

    // Forty levels in: a few skins, coins, keys, both flags, quest progress, claimed daily rewards, two castle worlds.
    private static PlayerData TypicalRecord()
    {
        var p = new PlayerData { Level = 40, SkinID = ItemID.Skin_5 };
        p.eventory.Add(new ItemStack(ItemID.KEY, 2));
        p.eventory.Add(new ItemStack(ItemID.REMOVEADS, 0));
        p.eventory.Add(new ItemStack(ItemID.UNLOCKSKINS, 0));
        for (var s = ItemID.Skin_1; s <= ItemID.Skin_6; s++) p.eventory.Add(new ItemStack(s, 1));
        foreach (var q in p.QuestMSave.LstQuestDay) q.Amount = 3;
        p.QuestMSave.LstQuestAchie[2].Amount = 7;
        p.DailySave.lstIndexReceived.AddRange([0, 1, 2, 3]);
        p.CastleSave.GetWorldSave(CastleWorldID.FIELD).LstHouseSave[0] = 3;
        p.CastleSave.GetWorldSave(CastleWorldID.FOREST).LstHouseSave[1] = 1;
        return p;
    }
}
