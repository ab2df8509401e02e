/// <summary>
/// Puts damaged, missing, interrupted and hand-edited saves on disk and checks which record Load
/// returns, with which outcome, and which files remain. Text that cannot be read as a record sends
/// the load to the backup and then to a new record, while readable text with wrong parts is
/// repaired and counts as loaded. xUnit builds the class anew for each case, so each gets its own
/// SaveFile and the fixed clock from SaveTestHost, against which repaired dates are compared. Tests
/// that write files directly create the folder first, because File.WriteAllText does not.
/// </summary>
public sealed class SaveRecoveryTests : SaveTestHost
{
    /// <summary>
    /// The level is the only 7 in this text, so Replace("7", "6") below changes the level and
    /// nothing else.
    /// </summary>
    private const string GoodLevel7 = "{\"Level\":7,\"SkinID\":12,\"eventory\":[{\"itemID\":12,\"amount\":1},{\"itemID\":1,\"amount\":900}]}";

    /// <summary>
    /// The first row cuts off a level 7 main and gives the backup level 6, so the level loaded
    /// tells which file was used. An empty file counts as damaged, not as a first start, and
    /// [1,2,3] is valid JSON but no record. When the backup is missing or cut off too, a new record
    /// at level 0 is the result.
    /// </summary>
    public static TheoryData<string, string?, SaveLoadOutcome, int> DamagedFiles => new()
    {
        // main file, backup file, outcome, level loaded
        { "{\"Level\":7,\"SkinID\":12,\"even", GoodLevel7.Replace("7", "6"), SaveLoadOutcome.FromBackup, 6 },
        { "this is not json", null, SaveLoadOutcome.DamagedNewRecord, 0 },
        { "", GoodLevel7, SaveLoadOutcome.FromBackup, 7 },
        { "[1,2,3]", "{\"Level\":", SaveLoadOutcome.DamagedNewRecord, 0 },
        { "\u0000\u0001\u0002", GoodLevel7, SaveLoadOutcome.FromBackup, 7 },
    };

    /// <summary>
    /// Loading alone must move the damaged main aside with its text unchanged, before any save has
    /// run.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_save_is_kept_aside_and_the_backup_tried(string main, string? backup, SaveLoadOutcome expected, int level)
    {
        Directory.CreateDirectory(Save.Folder);
        File.WriteAllText(Save.FilePath, main);
        if (backup is not null) File.WriteAllText(Save.BackupPath, backup);

        var (data, outcome) = Save.Load();

        Assert.Equal(expected, outcome);
        Assert.Equal(level, data.Level);
        Assert.False(File.Exists(Save.FilePath)); // never left where the next save would overwrite it
        var kept = KeptAside();
        Assert.Contains(kept, f => File.ReadAllText(f) == main);
        // With both files unreadable the backup is kept aside as well, so neither text is lost to
        // the new record.
        if (expected == SaveLoadOutcome.DamagedNewRecord && backup is not null)
            Assert.Contains(kept, f => File.ReadAllText(f) == backup);
        Assert.True(LogLines.Contains("[DATA] Read file no found."));
    }

    /// <summary>
    /// Goes one step further than the load: the new record is saved too, and the damaged text must
    /// still be found in the kept copy afterwards.
    /// </summary>
    [Fact]
    public void A_new_record_after_damage_never_replaces_the_damaged_file()
    {
        Directory.CreateDirectory(Save.Folder);
        File.WriteAllText(Save.FilePath, "{\"Level\":88,");
        var (data, _) = Save.Load();
        Assert.True(Save.Save(data));
        Assert.Contains(KeptAside(), f => File.ReadAllText(f) == "{\"Level\":88,");
    }

    /// <summary>
    /// No main file does not mean a new player: the backup is looked for before a new record is
    /// made.
    /// </summary>
    [Fact]
    public void A_missing_file_with_a_good_backup_loads_the_backup()
    {
        Directory.CreateDirectory(Save.Folder);
        File.WriteAllText(Save.BackupPath, GoodLevel7);
        var (data, outcome) = Save.Load();
        Assert.Equal(SaveLoadOutcome.FromBackup, outcome);
        Assert.Equal(7, data.Level);
    }

    /// <summary>
    /// The first save has no previous one to keep, so it takes two to get a backup. The comma in
    /// the searched text stops "Level":3 from also matching a level such as 30.
    /// </summary>
    [Fact]
    public void Each_save_keeps_the_previous_one_as_backup()
    {
        Assert.True(Save.Save(new PlayerData { Level = 3 }));
        Assert.True(Save.Save(new PlayerData { Level = 4 }));
        Assert.Contains("\"Level\":3,", File.ReadAllText(Save.BackupPath));
        Assert.Contains("\"Level\":4,", ReadSaveText());
    }

    /// <summary>
    /// The hook throws during the second write. Save must catch the IOException, log it and return
    /// false, and level 3 must stay both in the file and in what Load returns, which holds only if
    /// the main file is untouched until the new text is complete.
    /// </summary>
    [Fact]
    public void A_write_that_fails_half_way_leaves_the_last_good_save()
    {
        Assert.True(Save.Save(new PlayerData { Level = 3 }));
        Save.InterruptWrite = _ => throw new IOException("disk full");
        Assert.False(Save.Save(new PlayerData { Level = 4 }));
        Save.InterruptWrite = null;
        Assert.Contains("\"Level\":3,", ReadSaveText());
        Assert.Equal(3, Save.Load().Data.Level);
        Assert.True(LogLines.Contains("[DATA] Write file failed."));
    }

    /// <summary>
    /// Each row pairs a file with a check on the repaired record. A missing or mistyped inventory
    /// becomes the starting one with 2 stacks, and unknown items and quests are dropped. House
    /// lists are padded or cut to 5 entries, each held within 0 to 1000: [5000,-3,2,1e9,0] gives
    /// [1000,0,2,1000,0]. Received days [0,0,8,"x",3] keep 0 and 3, losing the repeat, the 8 and
    /// the text. An unreadable quest date becomes midnight of the host's day, but an unreadable
    /// spin time becomes the full moment, 09:30:15.
    /// </summary>
    public static TheoryData<string, Func<PlayerData, bool>> Repairs => new()
    {
        { "{\"Level\":12}", d => d.Level == 12 && d.SkinID == ItemID.Skin_0 && d.eventory.Count == 2 && d.QuestMSave.LstQuestDay.Count == 6 },
        { "{\"Level\":\"12\"}", d => d.Level == 12 },
        { "{\"Level\":-4}", d => d.Level == 0 },
        { "{\"Level\":12.0}", d => d.Level == 12 },
        { "{\"Level\":true}", d => d.Level == 0 },
        { "{\"SkinID\":7}", d => d.SkinID == ItemID.Skin_0 },
        { "{\"eventory\":[{\"itemID\":1,\"amount\":-50},{\"itemID\":7,\"amount\":3},{\"itemID\":4,\"amount\":2}]}",
            d => d.eventory.Count == 2 && d.eventory[0] is { itemID: ItemID.COIN, amount: 0 } && d.eventory[1] is { itemID: ItemID.KEY, amount: 2 } },
        { "{\"eventory\":[{\"itemID\":1,\"amount\":5},{\"itemID\":1,\"amount\":99999}]}", d => d.eventory.Count == 1 && d.eventory[0].amount == 5 },
        { "{\"eventory\":{}}", d => d.eventory.Count == 2 },
        { "{\"CastleSave\":{\"CurWorldID\":9,\"LstWorldSave\":[{\"ID\":1,\"LstHouseSave\":[1,2,3]},{\"ID\":2,\"LstHouseSave\":[1,1,1,1,1,1,1]}]}}",
            d => d.CastleSave.CurWorldID == CastleWorldID.FIELD && d.CastleSave.LstWorldSave[0].LstHouseSave.SequenceEqual(new[] { 1, 2, 3, 0, 0 })
                 && d.CastleSave.LstWorldSave[1].LstHouseSave.Length == 5 },
        { "{\"QuestMSave\":{\"str_date\":\"yesterday\",\"LstQuestDay\":[{\"QuestID\":55},{\"QuestID\":2,\"levelQuest\":9,\"Amount\":-1}]}}",
            d => d.QuestMSave.LstQuestDay.Count == 1 && d.QuestMSave.LstQuestDay[0] is { QuestID: QuestID.LEVEL, levelQuest: 2, Amount: 0 }
                 && d.QuestMSave.DateStart == new DateTime(2026, 5, 20) },
        { "{\"DailySave\":{\"lstIndexReceived\":[0,0,8,\"x\",3]}}", d => d.DailySave.lstIndexReceived.SequenceEqual(new[] { 0, 3 }) },
        // Out-of-range numbers are clamped, never zeroed.
        { "{\"eventory\":[{\"itemID\":1,\"amount\":3000000000}]}", d => d.GetItemSaveByItemId(ItemID.COIN).amount == int.MaxValue },
        { "{\"eventory\":[{\"itemID\":1,\"amount\":1e30}]}", d => d.GetItemSaveByItemId(ItemID.COIN).amount == int.MaxValue },
        { "{\"eventory\":[{\"itemID\":1,\"amount\":\"3000000000\"}]}", d => d.GetItemSaveByItemId(ItemID.COIN).amount == int.MaxValue },
        { "{\"eventory\":[{\"itemID\":1,\"amount\":1e400}]}", d => d.GetItemSaveByItemId(ItemID.COIN).amount == int.MaxValue },
        { "{\"Level\":3e9}", d => d.Level == PlayerDataReader.MaxLevel },
        { "{\"Level\":-1e30}", d => d.Level == 0 },
        { "{\"QuestMSave\":{\"LstQuestDay\":[{\"QuestID\":3,\"Amount\":1e12,\"levelQuest\":7}]}}",
            d => d.QuestMSave.LstQuestDay[0] is { Amount: int.MaxValue, levelQuest: 2 } },
        { "{\"CastleSave\":{\"LstWorldSave\":[{\"ID\":1,\"LstHouseSave\":[5000,-3,2,1e9,0]}]}}",
            d => d.CastleSave.LstWorldSave[0].LstHouseSave.SequenceEqual(new[] { 1000, 0, 2, 1000, 0 }) },
        // Text that is no text, keys written twice and names that are no text are repairs, never faults.
        { "{\"Level\":\"\\ud800\"}", d => d.Level == 0 },
        { "{\"SkinID\":\"\\udfff12\",\"Level\":2}", d => d.SkinID == ItemID.Skin_0 && d.Level == 2 },
        { "{\"\\ud800\":1,\"Level\":4}", d => d.Level == 4 },
        { "{\"Level\":5,\"Level\":9}", d => d.Level == 5 },
        { "{\"eventory\":[{\"itemID\":1,\"itemID\":4,\"amount\":2}]}", d => d.eventory.Count == 1 && d.eventory[0] is { itemID: ItemID.COIN, amount: 2 } },
        { "{\"SpinSave\":{\"str_timeStart\":\"\\ud800\"}}", d => d.SpinSave.DateStart == new DateTime(2026, 5, 20, 9, 30, 15) },
        { "{\"QuestMSave\":{\"str_date\":\"2026-05-19\\udc00\"}}", d => d.QuestMSave.DateStart == new DateTime(2026, 5, 20) },
    };

    /// <summary>
    /// No backup is written here, so even a row that loses its level ends in Loaded and the
    /// repaired main is used. The log line is required of all rows, so a row whose file needs no
    /// repair would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Repairs))]
    public void Hand_edited_and_older_files_are_repaired_and_logged(string json, Func<PlayerData, bool> check)
    {
        Directory.CreateDirectory(Save.Folder);
        File.WriteAllText(Save.FilePath, json);
        var (data, outcome) = Save.Load();
        Assert.Equal(SaveLoadOutcome.Loaded, outcome);
        // On failure the message is the repaired record as text, since the check itself is a
        // function and says nothing about what differed.
        Assert.True(check(data), PlayerDataWriter.Write(data));
        Assert.True(LogLines.Contains("[DATA] Repaired GameData.dat"));
    }
}
