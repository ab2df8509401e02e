/// <summary>A save that reads only after repairs that lost progress never wins over a backup holding more.</summary>
public sealed class SaveProgressTests : SaveTestHost
{
    /// <summary>
    /// The cases below cut this healthy save with string.Replace, which returns the text unchanged
    /// when nothing matches. If the writer spelled "Level":57 or "amount":900 differently, a lossy
    /// case would silently become a healthy one.
    /// </summary>
    private static readonly string Good = PlayerDataWriter.Write(Record(level: 57, coins: 900));

    private static PlayerData Record(int level, int coins)
    {
        var d = new PlayerData { Level = level, SkinID = ItemID.Skin_2 };
        d.GetItemSaveByItemId(ItemID.COIN).SetAmount(coins);
        d.eventory.Add(new ItemStack(ItemID.Skin_2, 1));
        // Fixed dates, a day before the host's clock, whenever the cases are built.
        d.QuestMSave.str_date = d.DailySave.str_TimeStart = "2026-05-19 00:00:00";
        d.SpinSave.str_timeStart = "2026-05-19 12:00:00";
        return d;
    }

    /// <summary>
    /// Each row spoils something that Good still holds, so Good as the backup must win. For a key
    /// written twice the first value counts: Level 0 before 57 has lost the level. The negative
    /// amount is what int.MaxValue + 253 wraps to: 2147483900 - 4294967296 = -2147483396.
    /// </summary>
    public static TheoryData<string, string> LossyMains => new()
    {
        { "emptied", "{}" },
        { "no record at all", "[[57]]" },
        { "all nulls", "{\"Level\":null,\"SkinID\":null,\"eventory\":null,\"QuestMSave\":null,\"DailySave\":null,\"SpinSave\":null,\"CastleSave\":null}" },
        { "an absurd level", Good.Replace("\"Level\":57", "\"Level\":3e9") },
        { "a level that is no text", Good.Replace("\"Level\":57", "\"Level\":\"\\ud800\"") },
        { "the level written twice", Good.Replace("\"Level\":57", "\"Level\":0,\"Level\":57") },
        { "coins wrapped negative", Good.Replace("\"amount\":900", "\"amount\":-2147483396") },
        { "no inventory", "{\"Level\":57}" },
        { "the inventory written twice", Good.Replace("\"eventory\":", "\"eventory\":[],\"eventory\":") },
        { "a skin stack that names nothing", Good.Replace("{\"itemID\":12,\"amount\":1}", "{\"itemID\":null,\"amount\":1}") },
    };

    /// <summary>
    /// Plays two starts, each a load and a save. The first falls back to the backup and writes
    /// level 57 as the main file, which the second then loads normally. One start would not show a
    /// lossy main that had slipped into the backup.
    /// </summary>
    [Theory]
    [MemberData(nameof(LossyMains))]
    public void Two_starts_on_a_lossy_save_keep_the_progress_of_the_backup(string situation, string main)
    {
        Directory.CreateDirectory(Save.Folder);
        File.WriteAllText(Save.FilePath, main);
        File.WriteAllText(Save.BackupPath, Good);

        for (var start = 1; start <= 2; start++)
        {
            // A new SaveFile for each load and each save carries nothing over in memory, so the
            // result rests on the files alone.
            var (data, outcome) = new SaveFile(DataDir).Load();
            Assert.True(start == 1 ? outcome == SaveLoadOutcome.FromBackup : outcome == SaveLoadOutcome.Loaded, $"{situation}: start {start} was {outcome}");
            Assert.Equal(57, data.Level);
            Assert.Equal(900, data.GetItemSaveByItemId(ItemID.COIN).amount);
            Assert.True(new SaveFile(DataDir).Save(data));
        }
        Assert.Contains("\"Level\":57,", File.ReadAllText(Save.BackupPath));
        Assert.Contains(KeptAside(), f => File.ReadAllText(f) == main);
    }

    /// <summary>
    /// In these rows the main file is kept. 100 coins against 900 needed no repair, so nothing was
    /// lost; 3000000000 is above int.MaxValue (2147483647) and is cut to it, which is no loss
    /// either. A lost level or lost coins become 0 and stay so when the backup is absent,
    /// unreadable or holds 0 too.
    /// </summary>
    public static TheoryData<string, string, string?, SaveLoadOutcome, int, int> Choices => new()
    {
        // situation, main, backup, outcome, level, coins
        { "fewer coins than the backup is spending, not loss", Good.Replace("\"amount\":900", "\"amount\":100"), Good, SaveLoadOutcome.Loaded, 57, 100 },
        { "coins beyond the largest keep the largest", Good.Replace("\"amount\":900", "\"amount\":3000000000"), Good, SaveLoadOutcome.Loaded, 57, int.MaxValue },
        { "coins lost, no backup", Good.Replace("\"amount\":900", "\"amount\":-5"), null, SaveLoadOutcome.Loaded, 57, 0 },
        { "level lost, the backup holds no more", Good.Replace("\"Level\":57", "\"Level\":null"), PlayerDataWriter.Write(Record(0, 900)), SaveLoadOutcome.Loaded, 0, 900 },
        { "level lost, the backup lost it too", Good.Replace("\"Level\":57", "\"Level\":null"), Good.Replace("\"Level\":57", "\"Level\":true"), SaveLoadOutcome.Loaded, 0, 900 },
        { "coins lost, the backup is damaged", Good.Replace("\"amount\":900", "\"amount\":\"x\""), "{\"Level\":", SaveLoadOutcome.Loaded, 57, 0 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_backup_wins_only_when_it_holds_more_of_what_was_lost(string situation, string main, string? backup, SaveLoadOutcome expected, int level, int coins)
    {
        Directory.CreateDirectory(Save.Folder);
        File.WriteAllText(Save.FilePath, main);
        // With null there is no backup file at all, a different case from one that cannot be read.
        if (backup is not null) File.WriteAllText(Save.BackupPath, backup);

        var (data, outcome) = Save.Load();

        Assert.Equal(expected, outcome);
        Assert.Equal(level, data.Level);
        Assert.True(coins == data.GetItemSaveByItemId(ItemID.COIN).amount, situation);
    }

    /// <summary>
    /// The main lost its level but has 900 coins; the backup has level 0 and 10 coins, so it holds
    /// no more of what was lost and the main is loaded. A save normally turns the previous main
    /// into the backup, but here the backup must stay as it was, character for character.
    /// </summary>
    [Fact]
    public void A_repaired_save_that_lost_progress_is_kept_aside_and_never_becomes_the_backup()
    {
        Directory.CreateDirectory(Save.Folder);
        var main = Good.Replace("\"Level\":57", "\"Level\":null");
        var backup = PlayerDataWriter.Write(Record(0, 10));
        File.WriteAllText(Save.FilePath, main);
        File.WriteAllText(Save.BackupPath, backup);

        var (data, _) = Save.Load();
        Assert.True(Save.Save(data));

        Assert.Equal(backup, File.ReadAllText(Save.BackupPath));
        Assert.Contains(KeptAside(), f => File.ReadAllText(f) == main);
    }

    [Fact]
    public void A_save_too_large_to_be_one_is_kept_aside_unread_and_the_backup_loaded()
    {
        Directory.CreateDirectory(Save.Folder);
        // Each stack with its comma is 24 characters, so this file has about 1.44 million. The
        // 20,000 stacks of the next test, about 480,000 characters, are still read, so the size
        // limit lies between the two.
        var stacks = string.Join(",", Enumerable.Repeat("{\"itemID\":1,\"amount\":5}", 60_000));
        File.WriteAllText(Save.FilePath, "{\"Level\":3,\"eventory\":[" + stacks + "]}");
        File.WriteAllText(Save.BackupPath, Good);

        var (data, outcome) = Save.Load();

        Assert.Equal(SaveLoadOutcome.FromBackup, outcome);
        Assert.Equal(57, data.Level);
        Assert.Single(KeptAside());
        // Reading the repeated coin stacks would have logged repairs, so their absence shows the
        // file was never parsed.
        Assert.False(LogLines.Contains("Repaired"));
    }

    /// <summary>
    /// Of 20,000 stacks of item 1 the first is kept and 19,999 are repeats: one is logged in full
    /// and 19,998 are only counted. The amount stays 5 because repeats are dropped, not added up.
    /// </summary>
    [Fact]
    public void A_repair_repeated_many_times_is_logged_once_with_its_count()
    {
        Directory.CreateDirectory(Save.Folder);
        var stacks = string.Join(",", Enumerable.Repeat("{\"itemID\":1,\"amount\":5}", 20_000));
        File.WriteAllText(Save.FilePath, "{\"Level\":3,\"eventory\":[" + stacks + "]}");

        var (data, _) = Save.Load();

        Assert.Equal(5, data.GetItemSaveByItemId(ItemID.COIN).amount);
        Assert.Equal(1, LogLines.Count("repeats item 1"));
        Assert.True(LogLines.Contains("(and 19998 more like it)"));
    }
}
