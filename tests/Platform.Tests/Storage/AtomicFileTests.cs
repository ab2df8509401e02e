/*
 * Exercises AtomicFile on real paths under DataDir: text goes to a temporary file first, and the
 * target keeps its old content when a write fails. Failure is provoked in two ways: by blocking a
 * path with a folder, a plain file or an open handle, and by setting InterruptWrite, a callback
 * that receives the temporary path while that file is open. The tests then look at the answer of
 * WriteText, LastFailure, the file, its backup and the captured log lines.
 */
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class AtomicFileTests : HostFixture
{
    private string FilePath => Path.Combine(DataDir, "SaveData", "GameData.dat");

    [Fact]
    public void Write_creates_the_folder_and_reads_back_with_no_temporary_left()
    {
        // Nothing here creates SaveData, so the first write has to make the folder itself.
        var file = new AtomicFile(FilePath);
        Assert.Null(file.ReadText()); // missing: none, and nothing logged
        Assert.True(file.WriteText("{\"Level\":3,\"name\":\"Zoë\"}"));
        Assert.True(file.WriteText("{\"Level\":4}"));

        Assert.Equal("{\"Level\":4}", file.ReadText());
        // The full folder listing rules out a leftover temporary file and also a backup, since
        // keepBackup was not asked for.
        Assert.Equal(new[] { "GameData.dat" }, Directory.GetFiles(Path.GetDirectoryName(FilePath)!).Select(Path.GetFileName));
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Backup_holds_the_content_each_write_replaced()
    {
        var file = new AtomicFile(FilePath, keepBackup: true);
        file.WriteText("one");
        Assert.Null(file.ReadBackupText()); // nothing was replaced yet
        file.WriteText("two");
        // This write replaces "two", which pushes "one" out of the backup: a single earlier
        // version is kept.
        file.WriteText("three");
        Assert.Equal("three", file.ReadText());
        Assert.Equal("two", file.ReadBackupText());
    }

    [Fact]
    public void Backup_after_a_longer_file_holds_only_the_shorter_one_it_replaced()
    {
        var file = new AtomicFile(FilePath, keepBackup: true);
        // The 5000 characters become the backup on the second write, and the third puts the five
        // of "short" in their place. A backup overwritten without being cut to length would still
        // end in 4995 old characters.
        file.WriteText(new string('x', 5000));
        file.WriteText("short");
        file.WriteText("next");
        Assert.Equal("short", file.ReadBackupText());
        file.WriteText("last");
        Assert.Equal("next", file.ReadBackupText());
    }

    /// <summary>
    /// Each row blocks the temporary path and returns what must be disposed to lift the block, or
    /// null if disposing cannot lift it. In the second row the quoted system message stops before
    /// the path it names.
    /// </summary>
    public static TheoryData<string, Func<AtomicFile, IDisposable?>, string> BlockedTemporaryFiles => new()
    {
        { "a folder where the temporary file goes", f => { Directory.CreateDirectory(f.TemporaryPath); return null; }, "the data folder is read-only or belongs to someone else" },
        {
            "the temporary file held by another writer",
            f => File.Open(f.TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None),
            "the disk refused the write (The process cannot access the file)"
        },
    };

    [Theory]
    [MemberData(nameof(BlockedTemporaryFiles))]
    public void A_temporary_file_that_cannot_be_written_fails_the_write_and_says_why(string situation, Func<AtomicFile, IDisposable?> block, string failure)
    {
        var file = new AtomicFile(FilePath, keepBackup: true);
        Assert.True(file.WriteText("old"));
        // A using statement accepts null, so the folder row simply has nothing to dispose here.
        using (block(file))
        {
            Assert.False(file.WriteText("new"), situation);
            Assert.Equal(failure, file.LastFailure);
            Assert.Equal("old", file.ReadText());
        }
        // Disposing released the open handle of the other row, but a folder has to be removed by
        // hand before writing can work again.
        if (Directory.Exists(file.TemporaryPath)) Directory.Delete(file.TemporaryPath);
        Assert.True(file.WriteText("newer"), situation);
        // The backup is "old" because the refused "new" never became the file and so was never
        // replaced.
        Assert.Equal(("newer", "old"), (file.ReadText(), file.ReadBackupText()));
    }

    /// <summary>
    /// The flag says whether a file and a backup exist before the fault. The last row shows that an
    /// exception unrelated to input and output is also turned into a false answer.
    /// </summary>
    public static TheoryData<string, Exception, bool> Faults => new()
    {
        { "disk full, over an old file", new IOException("No space left on device"), true },
        { "disk full, first write", new IOException("No space left on device"), false },
        { "read-only folder", new UnauthorizedAccessException("Access denied"), true },
        { "a fault in the middle", new InvalidOperationException("crash"), true },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Failed_write_keeps_the_old_file_and_its_backup_and_answers_false(string situation, Exception fault, bool hadFile)
    {
        var file = new AtomicFile(FilePath, keepBackup: true);
        // Two writes are needed: the first makes the file, and the second makes the backup out of
        // it.
        if (hadFile)
        {
            file.WriteText("first good");
            file.WriteText("second good");
        }
        file.InterruptWrite = _ => throw fault;

        Assert.False(file.WriteText("never complete"), situation);

        Assert.Equal(hadFile ? "second good" : null, file.ReadText());
        Assert.Equal(hadFile ? "first good" : null, file.ReadBackupText());
        Assert.False(File.Exists(file.TemporaryPath));
        // The single line comes from the failed write; reading a missing file or backup adds none.
        var line = Assert.Single(LogLines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(FilePath, line.Message);
    }

    /// <summary>
    /// The suffixes are added to the path of the file itself. The backup passes through a temporary
    /// file of its own, so it can be stopped at either step.
    /// </summary>
    public static TheoryData<string, string> BlockedBackups => new()
    {
        { "a folder where the backup goes", ".bak" },
        { "a folder where the backup's temporary file goes", ".bak.tmp" },
    };

    [Theory]
    [MemberData(nameof(BlockedBackups))]
    public void A_backup_that_cannot_be_kept_never_stops_the_write(string situation, string blockedSuffix)
    {
        var file = new AtomicFile(FilePath, keepBackup: true);
        Assert.True(file.WriteText("first"));
        // The folder is placed after the first write, which replaces nothing and so needs no
        // backup.
        Directory.CreateDirectory(file.Path + blockedSuffix);

        Assert.True(file.WriteText("second"), situation);
        Assert.True(file.WriteText("third"), situation);

        Assert.Equal("third", file.ReadText());
        Assert.False(File.Exists(file.TemporaryPath));
        var line = Assert.Single(LogLines.Lines); // said once, not once per write
        // The new content was saved, so this is a warning, whereas a write that fails logs an
        // error.
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(file.BackupPath, line.Message);
    }

    [Fact]
    public void A_failure_that_repeats_is_logged_once_until_a_write_works()
    {
        var file = new AtomicFile(FilePath);
        file.InterruptWrite = _ => throw new IOException("No space left on device");
        for (var i = 0; i < 5; i++) Assert.False(file.WriteText("retry"));
        Assert.Equal("the disk is full", file.LastFailure);
        Assert.Single(LogLines.Lines);

        file.InterruptWrite = null;
        // A success clears LastFailure and also lets the next failure be logged: five failures
        // give one line, and the same fault after this write gives the second.
        Assert.True(file.WriteText("saved"));
        Assert.Null(file.LastFailure);

        file.InterruptWrite = _ => throw new IOException("No space left on device");
        Assert.False(file.WriteText("again"));
        Assert.Equal(2, LogLines.Lines.Count);
    }

    [Fact]
    public void Fault_strikes_while_the_temporary_file_is_open_beside_the_old_one()
    {
        var file = new AtomicFile(FilePath);
        file.WriteText("old");
        var temporaryExisted = false;
        file.InterruptWrite = path =>
        {
            // The finding is stored and asserted later, because an exception thrown in here, a
            // failed assertion included, would be turned into a false answer by WriteText.
            temporaryExisted = File.Exists(path) && path == file.TemporaryPath;
            throw new IOException("pulled the plug");
        };
        Assert.False(file.WriteText("0123456789"));
        Assert.True(temporaryExisted);
        Assert.Equal("old", file.ReadText());
    }

    [Fact]
    public void Write_where_no_folder_can_be_made_answers_false()
    {
        // A plain file stands where a folder is needed, so "inner" cannot be created below it
        // whatever rights the user has.
        var blocker = Path.Combine(DataDir, "blocker");
        File.WriteAllText(blocker, "x");
        var file = new AtomicFile(Path.Combine(blocker, "inner", "f.json"));
        Assert.False(file.WriteText("data"));
        Assert.Null(file.ReadText());
        Assert.Equal(1, LogLines.Count(file.Path));
    }
}
