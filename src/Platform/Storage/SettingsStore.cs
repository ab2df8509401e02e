using Platform.Diagnostics;
using Platform.Timing;

namespace Platform.Storage;

/// <summary>
/// The key-value settings store: small integers, floats and texts under string keys, kept as one JSON
/// file (<see cref="FileName"/> in the data folder). The file is read when the store is made; changes
/// stay in memory until <see cref="Save"/>, which the engine also calls when the application quits.
/// A key holds one kind of value at a time: setting a float on an integer key replaces it, and asking
/// for the wrong kind answers the default.
/// </summary>
/// <remarks>
/// A damaged file (not JSON, sections missing, values of the wrong kind) never stops the game: the
/// store keeps every value it could read, fills the gaps from the backup of the previous save when that
/// one is sound, logs one line, and moves the file aside under a timestamped name so that nothing is
/// lost by the next save.
/// </remarks>
public sealed class SettingsStore
{
    /// <summary>The file name of the store inside the data folder.</summary>
    public const string FileName = "settings.json";

    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly IWallClock _clock;

    // A save of the settings reuses its buffer and key list, so saving allocates nothing once they have grown.
    private readonly JsonScratch _scratch = new(indented: true, initialBytes: 1024);
    private readonly List<string> _sortedKeys = new();

    /// <summary>Opens the store kept in <paramref name="filePath"/> and reads it; <paramref name="clock"/> dates a damaged file that is moved aside.</summary>
    public SettingsStore(string filePath, IWallClock? clock = null)
    {
        File = new AtomicFile(filePath, keepBackup: true);
        _clock = clock ?? new SystemWallClock();
        Load();
    }

    /// <summary>The full path of the store's file.</summary>
    public string FilePath => File.Path;

    /// <summary>True when something changed since the last load or save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The number of keys held.</summary>
    public int Count => _values.Count;

    /// <summary>Where the last damaged file was moved to, or none.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>The store's file; tests reach its <see cref="AtomicFile.InterruptWrite"/> through it.</summary>
    public AtomicFile File { get; }

    /// <summary>The integer under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, SettingKind.Int, out var v) ? v.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it holds another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, SettingKind.Float, out var v) ? v.Float : defaultValue;

    /// <summary>The text under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it holds another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        Find(key, SettingKind.String, out var v) ? v.Text! : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    /// <summary>Stores a text under <paramref name="key"/> (none is stored as empty), replacing whatever it held.</summary>
    public void SetString(string key, string? value) => Set(key, SettingValue.Of(value ?? ""));

    /// <summary>True when <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key) => key is not null && _values.ContainsKey(key);

    /// <summary>Removes <paramref name="key"/> and its value; nothing happens when there is none.</summary>
    public void DeleteKey(string key)
    {
        if (key is not null && _values.Remove(key)) IsDirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes the store to its file, atomically, keeping the previous file as a backup. Answers true when
    /// the file holds what is in memory; false (logged) when it could not be written, in which case the
    /// old file is intact and the changes stay in memory for the next try.
    /// </summary>
    public bool Save()
    {
        if (!IsDirty && File.Exists) return true;
        if (!File.WriteBytes(SettingsFile.Write(_values, _scratch, _sortedKeys))) return false;
        IsDirty = false;
        return true;
    }

    private bool Find(string key, SettingKind kind, out SettingValue value)
    {
        if (key is not null && _values.TryGetValue(key, out value) && value.Kind == kind) return true;
        value = default;
        return false;
    }

    private void Set(string key, SettingValue value)
    {
        if (key is null)
        {
            Log.Warning("A setting without a key was not stored.");
            return;
        }
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        IsDirty = true;
    }

    private void Load()
    {
        if (!File.Exists) return;
        var text = File.ReadText();
        var problems = text is null ? ["it could not be read"] : SettingsFile.Read(text, _values);
        if (problems.Count == 0) return;

        var fromBackup = FillFromBackup();
        var detail = problems.Count == 1 ? problems[0] : $"{problems[0]}, and {problems.Count - 1} more";
        var aside = SettingsFile.DamagedName(File.Path, _clock.Now);
        string where;
        try
        {
            System.IO.File.Move(File.Path, aside);
            SetAsidePath = aside;
            where = $"kept it as '{aside}'";
        }
        catch (Exception e) when (AtomicFile.IsFileSystemFailure(e))
        {
            where = $"could not move it aside ({e.Message})";
        }
        var backupNote = fromBackup > 0 ? $" ({fromBackup} of them from the backup)" : "";
        Log.Warning($"Settings file '{File.Path}' is damaged ({detail}); {where} and started from the {_values.Count} values that could be read{backupNote}.");
        // The readable part is written back by the next save, into a fresh file.
        IsDirty = true;
    }

    /// <summary>
    /// Adds the values of a sound backup that the damaged file did not yield; what the damaged file did
    /// yield is newer and stays. Answers how many values came from the backup.
    /// </summary>
    private int FillFromBackup()
    {
        var text = File.ReadBackupText();
        if (text is null) return 0;
        var backup = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        if (SettingsFile.Read(text, backup).Count > 0) return 0;
        var added = 0;
        foreach (var (key, value) in backup)
            if (_values.TryAdd(key, value)) added++;
        return added;
    }
}
