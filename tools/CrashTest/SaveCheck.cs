using System.Text.Json;

namespace CrashTest;

/// <summary>What a data folder's save and its backup hold after a kill.</summary>
public readonly record struct SaveCheck(bool SaveExists, int? SavedLevel, bool SaveUnreadable, bool BackupUnreadable)
{
    public const string SaveFolder = "SaveData";
    public const string SaveName = "GameData.dat";

    /// <summary>True when a file that exists does not parse as a save.</summary>
    public bool Unreadable => SaveUnreadable || BackupUnreadable;

    /// <summary>Reads both files of <paramref name="dataDir"/> strictly: a JSON object with a whole-number "Level".</summary>
    public static SaveCheck Of(string dataDir)
    {
        var path = Path.Combine(dataDir, SaveFolder, SaveName);
        var save = ReadLevel(path);
        var backup = ReadLevel(path + ".bak");
        return new SaveCheck(File.Exists(path), save.Level, save.Exists && save.Level is null, backup.Exists && backup.Level is null);
    }

    private static (bool Exists, int? Level) ReadLevel(string path)
    {
        if (!File.Exists(path)) return (false, null);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("Level", out var level)
                && level.TryGetInt32(out var n)
                ? (true, n)
                : (true, null);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return (true, null);
        }
    }
}
