using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// Reading a save's text into a record: a player's usual save, and the worst file the reader still
/// takes in — just under the size limit, made of one stack repeated (every repeat is a repair).
/// </summary>
[MemoryDiagnoser]
public class SaveReadBenchmarks
{
    private string _usual = "";
    private string _largestDamaged = "";

    [GlobalSetup]
    public void Setup()
    {
        var d = new PlayerData { Level = 57, SkinID = ItemID.Skin_3 };
        d.eventory.Add(new ItemStack(ItemID.KEY, 2));
        for (var skin = ItemID.Skin_1; skin <= ItemID.Skin_9; skin++) d.eventory.Add(new ItemStack(skin, 1));
        d.CastleSave.GetWorldSave(CastleWorldID.FIELD).LstHouseSave[2] = 3;
        _usual = PlayerDataWriter.Write(d);

        const string stack = "{\"itemID\":1,\"amount\":5}";
        var count = (int)(SaveFile.MAX_FILE_BYTES / (stack.Length + 1)) - 20;
        _largestDamaged = "{\"Level\":57,\"eventory\":[" + string.Join(",", Enumerable.Repeat(stack, count)) + "]}";
    }

    [Benchmark(Baseline = true)]
    public PlayerData? UsualSave() => PlayerDataReader.Read(_usual, new RepairLog());

    [Benchmark]
    public PlayerData? LargestDamagedSave() => PlayerDataReader.Read(_largestDamaged, new RepairLog());
}
