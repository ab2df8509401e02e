using Platform.Diagnostics;
using Platform.Storage;

/// <summary>
/// The save file "SaveData/GameData.dat" and its backup. Writes are atomic and keep the previous good
/// file as the backup. A file that cannot be read or parsed, or is far too large, is never overwritten:
/// it is renamed aside with a time stamp, the backup is tried, and only when both fail does the game
/// start a new record. A file that reads only after repairs that lost progress is kept aside as well,
/// and the backup wins when it holds more of what was lost.
/// </summary>
public sealed class SaveFile
{
    public const string FOLDER = "SaveData";
    public const string FILE_NAME = "GameData.dat";

    /// <summary>A save is a few kilobytes; a file beyond this is damage and is not read.</summary>
    public const long MAX_FILE_BYTES = 1 << 20;

    private readonly AtomicFile _file;

    // The record is written many times a level; its bytes go through one buffer kept for the purpose.
    private readonly JsonScratch _scratch = new();

    /// <param name="dataFolder">The application's data folder; the save lives in its "SaveData" folder.</param>
    public SaveFile(string dataFolder)
    {
        Folder = Path.Combine(dataFolder, FOLDER);
        FilePath = Path.Combine(Folder, FILE_NAME);
        _file = new AtomicFile(FilePath, keepBackup: true);
    }

    /// <summary>The folder of the save file.</summary>
    public string Folder { get; }

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>Called half-way through each write; tests throw from it to act out a crash or a full disk.</summary>
    public Action<string>? InterruptWrite { set => _file.InterruptWrite = value; }

    /// <summary>Where the previous good save is kept.</summary>
    public string BackupPath => _file.BackupPath;

    /// <summary>Loads the record; the outcome says where it came from. Never throws.</summary>
    public (PlayerData Data, SaveLoadOutcome Outcome) Load()
    {
        if (!File.Exists(FilePath))
        {
            Log.Info("[DATA] Read file no found.\n <path>: " + FilePath);
            if (TryRead(BackupPath, out var fromBackup, out _))
            {
                Log.Warning($"[DATA] The save file was missing; its backup was loaded: {BackupPath}");
                return (fromBackup!.Data, SaveLoadOutcome.FromBackup);
            }
            return (new PlayerData(), SaveLoadOutcome.NewRecord);
        }

        if (TryRead(FilePath, out var main, out var error))
            return main!.Lost == ProgressParts.None ? (main.Data, SaveLoadOutcome.Loaded) : ChooseAfterLoss(main);

        Log.Error($"[DATA] Read file no found.\n <path>: {FilePath}\n <error>: {error}");
        var kept = KeepAside(FilePath);
        if (TryRead(BackupPath, out var backup, out var backupError))
        {
            Log.Warning($"[DATA] The damaged save was kept as {kept}; the backup was loaded instead.");
            return (backup!.Data, SaveLoadOutcome.FromBackup);
        }
        if (File.Exists(BackupPath))
        {
            var keptBackup = KeepAside(BackupPath);
            Log.Error($"[DATA] The backup is damaged too ({backupError}); it was kept as {keptBackup}.");
        }
        Log.Error($"[DATA] No readable save was found; a new record starts. The damaged file was kept as {kept}.");
        return (new PlayerData(), SaveLoadOutcome.DamagedNewRecord);
    }

    /// <summary>
    /// The save was read, but repairs lost part of the progress. The file is kept aside either way, so the
    /// next write never copies it over the backup; the backup is loaded when it holds more of what was lost.
    /// </summary>
    private (PlayerData, SaveLoadOutcome) ChooseAfterLoss(Reading main)
    {
        var kept = KeepAside(FilePath);
        var mainProgress = SaveProgress.Of(main.Data, main.Lost);
        if (TryRead(BackupPath, out var backup, out _))
        {
            var backupProgress = SaveProgress.Of(backup!.Data, backup.Lost);
            if (backupProgress.HoldsMoreThan(mainProgress, main.Lost))
            {
                Log.Warning($"[DATA] Repairs of the save lost its {Describe(main.Lost)}; the backup ({backupProgress}) was loaded instead, and the save was kept as {kept}.");
                return (backup.Data, SaveLoadOutcome.FromBackup);
            }
        }
        Log.Warning($"[DATA] Repairs of the save lost its {Describe(main.Lost)} and no backup holds more; the repaired record is used, and the save was kept as {kept}.");
        return (main.Data, SaveLoadOutcome.Loaded);
    }

    private static string Describe(ProgressParts parts) => parts.ToString().ToLowerInvariant().Replace(", ", " and ");

    /// <summary>Why the last write failed, in words for the player; none while saving works.</summary>
    public string? Problem { get; private set; }

    /// <summary>
    /// Writes the record atomically, keeping the previous file as the backup; false when it could not.
    /// A failure is logged once while it lasts (a retry that fails alike says nothing), and the line
    /// that saving works again is logged when it ends.
    /// </summary>
    public bool Save(PlayerData data)
    {
        var json = PlayerDataWriter.Write(data, _scratch);
        if (!Directory.Exists(Folder))
        {
            // A first save makes its folder: routine, not a fault.
            if (Problem is null) Log.Info("CreateFile");
            try { Directory.CreateDirectory(Folder); }
            catch (Exception e) when (AtomicFile.IsFileSystemFailure(e))
            {
                return Failed(StorageFailure.Describe(e), e.Message);
            }
        }
        if (!_file.WriteBytes(json))
        {
            var problem = _file.LastFailure ?? "the file could not be written";
            return Failed(problem, problem);
        }
        if (Problem is not null) Log.Info($"[DATA] Saving works again: {FilePath}");
        Problem = null;
        // A development aid written on every save, so it waits for --verbose and costs nothing otherwise.
        if (Log.IsDebugEnabled) Log.Debug("[DATA] Write file completed.\n <path>: " + FilePath + "\n <content>: " + System.Text.Encoding.UTF8.GetString(json));
        return true;
    }

    private bool Failed(string problem, string error)
    {
        if (problem != Problem) Log.Error($"[DATA] Write file failed.\n <path>: {FilePath}\n <error>: {error}");
        Problem = problem;
        return false;
    }

    /// <summary>A save read into a record, with the progress parts its repairs lost.</summary>
    private sealed record Reading(PlayerData Data, ProgressParts Lost);

    private static bool TryRead(string path, out Reading? reading, out string error)
    {
        reading = null;
        error = "";
        if (!File.Exists(path)) { error = "no file"; return false; }
        string text;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MAX_FILE_BYTES)
            {
                error = $"{length} bytes, more than a save can hold ({MAX_FILE_BYTES})";
                return false;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        var log = new RepairLog();
        PlayerData? data;
        // The reader mends every value it meets; this only keeps a fault of its own from stopping the game for good.
        try { data = PlayerDataReader.Read(text, log); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"unreadable ({e.GetType().Name}: {e.Message})";
            return false;
        }
        if (data is null) { error = "not a JSON object (damaged or truncated)"; return false; }
        foreach (var line in log.Lines()) Log.Warning($"[DATA] Repaired {Path.GetFileName(path)}: {line}");
        reading = new Reading(data, log.Lost);
        return true;
    }

    /// <summary>Renames a damaged file aside with a time stamp so that nothing ever overwrites it.</summary>
    private static string KeepAside(string path)
    {
        var target = $"{path}.damaged-{WallClock.Now:yyyyMMdd-HHmmss}";
        for (var n = 1; File.Exists(target); n++) target = $"{path}.damaged-{WallClock.Now:yyyyMMdd-HHmmss}-{n}";
        try { File.Move(path, target); return target; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[DATA] Could not keep {path} aside: {e.Message}");
            return path;
        }
    }
}
