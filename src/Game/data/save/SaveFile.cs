using Platform.Diagnostics;
using Platform.Storage;

/// <summary>
/// The save file "SaveData/GameData.dat" and its backup. Writes are atomic and keep the previous good
/// file as the backup. A file that cannot be read or parsed is never overwritten: it is renamed aside
/// with a time stamp, the backup is tried, and only when both fail does the game start a new record.
/// </summary>
public sealed class SaveFile
{
    public const string FOLDER = "SaveData";
    public const string FILE_NAME = "GameData.dat";

    private readonly AtomicFile _file;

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
    internal Action<string>? InterruptWrite { set => _file.InterruptWrite = value; }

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
                return (fromBackup!, SaveLoadOutcome.FromBackup);
            }
            return (new PlayerData(), SaveLoadOutcome.NewRecord);
        }

        if (TryRead(FilePath, out var data, out var error)) return (data!, SaveLoadOutcome.Loaded);

        Log.Error($"[DATA] Read file no found.\n <path>: {FilePath}\n <error>: {error}");
        var kept = KeepAside(FilePath);
        if (TryRead(BackupPath, out var backup, out var backupError))
        {
            Log.Warning($"[DATA] The damaged save was kept as {kept}; the backup was loaded instead.");
            return (backup!, SaveLoadOutcome.FromBackup);
        }
        if (File.Exists(BackupPath))
        {
            var keptBackup = KeepAside(BackupPath);
            Log.Error($"[DATA] The backup is damaged too ({backupError}); it was kept as {keptBackup}.");
        }
        Log.Error($"[DATA] No readable save was found; a new record starts. The damaged file was kept as {kept}.");
        return (new PlayerData(), SaveLoadOutcome.DamagedNewRecord);
    }

    /// <summary>Writes the record atomically, keeping the previous file as the backup; false (logged) when it could not.</summary>
    public bool Save(PlayerData data)
    {
        var json = PlayerDataWriter.Write(data);
        if (!Directory.Exists(Folder))
        {
            Log.Error("CreateFile");
            try { Directory.CreateDirectory(Folder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"[DATA] Write file failed.\n <path>: {FilePath}\n <error>: {e.Message}");
                return false;
            }
        }
        if (!_file.WriteText(json))
        {
            Log.Error($"[DATA] Write file failed.\n <path>: {FilePath}\n <error>: the file could not be replaced");
            return false;
        }
        Log.Info("[DATA] Write file completed.\n <path>: " + FilePath + "\n <content>: " + json);
        return true;
    }

    private static bool TryRead(string path, out PlayerData? data, out string error)
    {
        data = null;
        error = "";
        if (!File.Exists(path)) { error = "no file"; return false; }
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        var repairs = new List<string>();
        data = PlayerDataReader.Read(text, repairs);
        if (data is null) { error = "not a JSON object (damaged or truncated)"; return false; }
        foreach (var line in repairs) Log.Warning($"[DATA] Repaired {Path.GetFileName(path)}: {line}");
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
