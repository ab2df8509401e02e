/*
 * Saves through SaveFile directly and through a running DataManager, and checks the files, the log
 * and the line shown to the player. Failures are made by placing a folder where a file has to go,
 * which blocks the write without special rights. DataManager tests must write the first save
 * before StartDataManager, since the manager reads it on starting, and then advance the host to
 * let retries happen.
 */
using Platform.Diagnostics;
using Platform.Scenes;

/// <summary>Writing the save: a first save is routine, a blocked backup is no obstacle, and a disk that refuses is retried and shown.</summary>
public sealed class SaveWriteTests : SaveTestHost
{
    [Fact]
    public void A_first_save_makes_its_folder_without_an_error_line()
    {
        Assert.True(Save.Save(new PlayerData()));
        Assert.True(LogLines.Contains("CreateFile", LogLevel.Info));
        Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The second save is the one that has a previous file to keep, and it must succeed although a
    /// folder holds the backup's name.
    /// </summary>
    [Fact]
    public void A_folder_named_like_the_backup_never_stops_a_save()
    {
        Directory.CreateDirectory(Save.BackupPath);
        Assert.True(Save.Save(new PlayerData { Level = 3 }));
        Assert.True(Save.Save(new PlayerData { Level = 4 }));
        var (data, outcome) = Save.Load();
        Assert.Equal((4, SaveLoadOutcome.Loaded), (data.Level, outcome));
        Assert.Null(Save.Problem);
    }

    /// <summary>
    /// The step runs one frame, so the manager has started when it is returned.
    /// </summary>
    private DataManager StartDataManager()
    {
        ServiceTemplates.Register(Engine.Resources);
        var obj = SceneObject.Instantiate(Engine.Resources.LoadTemplate(ServiceTemplates.DATA_MANAGER))!;
        Host.Step();
        return obj.GetComponent<DataManager>()!;
    }

    [Fact]
    public void A_disk_that_refuses_keeps_the_game_on_the_save_it_read_retries_and_tells_the_player()
    {
        Assert.True(Save.Save(new PlayerData { Level = 57 }));
        // A folder where the write's temporary file goes refuses every write, whoever runs the test.
        var blocker = Save.FilePath + ".tmp";
        Directory.CreateDirectory(blocker);

        var dm = StartDataManager();
        var line = dm.SceneObject.GetComponentInChildren<SaveProblemLine>()!;
        Host.Step();

        Assert.Equal(57, dm.PlayerData.Level);
        Assert.NotNull(dm.SaveProblem);
        Assert.True(line.line!.ActiveSelf);
        Assert.Equal(SaveProblemLine.TEXT + dm.SaveProblem, line.txt_Problem!.Text);

        dm.PlayerData.Level = 58;
        // Several retries fail in this time, yet the error is logged once and level 57 stays on
        // disk.
        Host.RunFor(DataManager.RETRY_SECONDS * 4);
        Assert.Equal(1, LogLines.Count("[DATA] Write file failed."));
        Assert.Contains("\"Level\":57,", ReadSaveText());

        Directory.Delete(blocker);
        // The extra half second makes sure one whole retry period has passed.
        Host.RunFor(DataManager.RETRY_SECONDS + 0.5);

        Assert.Null(dm.SaveProblem);
        Assert.False(line.line.ActiveSelf);
        Assert.Contains("\"Level\":58,", ReadSaveText());
        Assert.True(LogLines.Contains("[DATA] Saving works again"));
    }

    [Fact]
    public void Nothing_is_retried_or_shown_while_saving_works()
    {
        var dm = StartDataManager();
        var line = dm.SceneObject.GetComponentInChildren<SaveProblemLine>(includeInactive: true)!;
        // Counted after start-up, whose own writes would otherwise look like retries.
        var writes = LogLines.Count("[DATA] Write file completed.");
        Host.RunFor(DataManager.RETRY_SECONDS * 3);
        Assert.Equal(writes, LogLines.Count("[DATA] Write file completed."));
        Assert.False(line.line!.ActiveSelf);
    }
}
