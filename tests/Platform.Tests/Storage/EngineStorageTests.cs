/*
 * Runs a whole Engine over a temporary data folder to check when settings and log lines reach the
 * disk. Settings are opened on first use, saved at the end of a frame in which they changed, and
 * saved again when the application quits, is paused or loses focus. Results are read back through
 * a second SettingsStore or straight from the file, so values held only in memory cannot satisfy a
 * test.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;
using Platform.Timing;

namespace Platform.Tests.Storage;

/// <summary>Each test builds its own engine, so these do not share the usual fixture's engine.</summary>
public sealed class EngineStorageTests : IDisposable
{
    /// <summary>
    /// A new Guid for each test instance keeps tests from meeting in the same folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brim-engine-tests-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _lines = new();

    public void Dispose()
    {
        // The log file is closed before the folder is deleted, since an open file can block the
        // deletion on Windows.
        Engine.CurrentOrNull?.LogFile?.Dispose();
        // A test that never made the folder ends up here too: DirectoryNotFoundException is an
        // IOException, so the catch covers it.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// The clock is set by hand and stands at ten o'clock, which makes the time stamp of a log line
    /// predictable.
    /// </summary>
    private Engine Make(bool logToFile) => new(new EngineOptions
    {
        Logger = new Logger(_lines),
        DataDirectory = _folder,
        LogToFile = logToFile,
        WallClock = new ManualWallClock(new DateTime(2026, 3, 14, 10, 0, 0)),
    });

    [Fact]
    public void Settings_live_in_the_data_folder_and_are_saved_when_the_application_quits()
    {
        var engine = Make(logToFile: false);
        Assert.False(Directory.Exists(_folder)); // nothing touches the disk until asked
        engine.Settings.SetString("lastday", "2026-03-14");
        Assert.Equal(_folder, engine.Data.Path);

        engine.Application.Quit();

        var reread = new SettingsStore(Path.Combine(_folder, SettingsStore.FileName));
        Assert.Equal("2026-03-14", reread.GetString("lastday"));
    }

    [Fact]
    public void A_changed_setting_reaches_the_file_at_the_end_of_its_frame_and_unchanged_frames_write_nothing()
    {
        var engine = Make(logToFile: false);
        var path = Path.Combine(_folder, SettingsStore.FileName);
        engine.Frame(1f / 60);
        Assert.False(Directory.Exists(_folder)); // a store nobody opened is never written

        engine.Settings.SetInt("total_earn", 10);
        engine.Settings.SetInt("total_earn", 25);
        engine.Frame(1f / 60);

        Assert.Equal(25, new SettingsStore(path).GetInt("total_earn"));
        Assert.False(engine.Settings.IsDirty);
        // The time stamp is taken after the first save, so a rewrite in the 30 idle frames would
        // show as a later time even if the content stayed the same.
        var stamp = File.GetLastWriteTimeUtc(path);
        engine.Settings.SetInt("total_earn", 25); // the same value is no change
        for (var i = 0; i < 30; i++) engine.Frame(1f / 60);
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));
        Assert.False(File.Exists(path + ".bak")); // one write so far: nothing was replaced
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("pause")]
    [InlineData("focus lost")]
    public void Values_stored_by_the_game_on_the_way_out_reach_the_file(string how)
    {
        var engine = Make(logToFile: false);
        engine.Settings.SetInt("days_playing", 1);
        // The handlers store their value while the event is running, so the save has to come after
        // them. A save made before the handlers ran would hold days_playing but lose SETTING. All
        // three are attached, but the switch sets off just the one named by the row.
        engine.Application.Quitting += () => engine.Settings.SetString("SETTING", "{\"isMusic\":false}");
        engine.Application.Paused += paused => { if (paused) engine.Settings.SetString("SETTING", "{\"isMusic\":false}"); };
        engine.Application.FocusChanged += focus => { if (!focus) engine.Settings.SetString("SETTING", "{\"isMusic\":false}"); };

        switch (how)
        {
            case "quit": engine.Application.Quit(); break;
            case "pause": engine.Application.NotifyPaused(true); break;
            default: engine.Application.NotifyFocus(false); break;
        }

        var reread = new SettingsStore(Path.Combine(_folder, SettingsStore.FileName));
        Assert.Equal(1, reread.GetInt("days_playing"));
        Assert.Equal("{\"isMusic\":false}", reread.GetString("SETTING"));
    }

    [Fact]
    public void Log_lines_reach_the_log_file_of_the_data_folder()
    {
        var engine = Make(logToFile: true);
        Log.Info("hello from the game");
        // Disposing closes the file, so that everything written is on disk before it is read.
        engine.LogFile!.Dispose();

        var text = File.ReadAllText(Path.Combine(_folder, FileLogSink.FileName));
        Assert.Contains("2026-03-14 10:00:00.000 INFO  hello from the game", text);
        Assert.True(_lines.Contains("hello from the game")); // the other sinks still get it
    }
}
