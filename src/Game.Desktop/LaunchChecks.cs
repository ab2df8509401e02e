using System.Globalization;

namespace Game.Desktop;

/// <summary>
/// Checks what the options name before anything runs, so that a run never ends in a crash after its work
/// is done (a report that cannot be written) or inside the native window library (no display). Folders
/// that the run would make anyway are made here.
/// </summary>
public static class LaunchChecks
{
    public const int BadCommandLine = 2;
    public const int NoWindow = 3;

    /// <summary>The first problem of <paramref name="cl"/>, or none.</summary>
    public static LaunchProblem? Find(CommandLine cl, string contentRoot, Func<string?> displayProblem)
    {
        if (cl.ExportAudio is not null)
            return Bad(FolderProblem("--export-audio", cl.ExportAudio));
        var problem = (cl.DataDir is { } dir ? FolderProblem("--data-dir", dir) : null)
            ?? (cl.Report is { } report ? FileProblem("--report", report) : null)
            ?? (cl.Screenshot is { } shot ? ScreenshotProblem(shot) : null)
            ?? (cl.Level is { } level ? LevelProblem(level, contentRoot) : null);
        if (problem is not null) return Bad(problem);
        if (cl.NeedsWindow && displayProblem() is { } noDisplay)
            return new LaunchProblem($"{noDisplay}; --headless runs without a window", NoWindow);
        return null;
    }

    private static LaunchProblem? Bad(string? message) => message is null ? null : new LaunchProblem(message, BadCommandLine);

    /// <summary>A folder that can be made (when missing) and written in.</summary>
    public static string? FolderProblem(string option, string path)
    {
        try
        {
            if (File.Exists(path)) return $"{option} '{path}' is a file, not a folder";
            Directory.CreateDirectory(path);
            // A bare handle, not a stream: the check runs before the window is asked for, and a stream's first use costs milliseconds.
            using (File.OpenHandle(Path.Combine(path, ".write-check-" + Path.GetRandomFileName()),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
            return $"{option} '{path}' cannot be used as a folder: {e.Message}";
        }
    }

    /// <summary>A file that can be written: its folder is made when missing, and a byte goes through to it.</summary>
    public static string? FileProblem(string option, string path)
    {
        try
        {
            if (Directory.Exists(path) || path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar))
                return $"{option} '{path}' is a folder; it needs a file name";
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                if (File.Exists(folder)) return $"{option} '{path}': '{folder}' is a file, not a folder";
                Directory.CreateDirectory(folder);
            }
            if (!File.Exists(path))
            {
                using var created = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
                ProbeWrite(created);
                return null;
            }
            // An existing file is opened without being cut short. Devices such as a full disk report no
            // length, and only a write shows that nothing can be written to them.
            using var existing = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1);
            if (existing.CanSeek && existing.Length == 0)
            {
                ProbeWrite(existing);
                existing.SetLength(0);
            }
            return null;
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
            return $"{option} '{path}' cannot be written: {e.Message}";
        }
    }

    private static void ProbeWrite(FileStream stream)
    {
        stream.WriteByte((byte)'\n');
        stream.Flush(flushToDisk: false);
    }

    private static string? ScreenshotProblem(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot saves a PNG; '{path}' needs to end in .png";
        return FileProblem("--screenshot", path);
    }

    /// <summary>Only levels with a record can be started: any other number would quietly play a random level.</summary>
    public static string? LevelProblem(int level, string contentRoot)
    {
        if (File.Exists(Path.Combine(contentRoot, LevelData.PathOf(level) + ".json"))) return null;
        return $"--level {level}: there is no such level (levels with records: {LevelRanges(contentRoot)})";
    }

    /// <summary>The numbers of the level records, as ranges ("0-299, 1001").</summary>
    public static string LevelRanges(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, Path.GetDirectoryName(LevelData.LEVELDATA_PATH)!);
        var prefix = Path.GetFileName(LevelData.LEVELDATA_PATH);
        var numbers = new List<int>();
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*.json"))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                if (int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)) numbers.Add(n);
            }
        }
        if (numbers.Count == 0) return "none";
        numbers.Sort();
        var ranges = new List<string>();
        var start = numbers[0];
        for (var i = 1; i <= numbers.Count; i++)
        {
            if (i < numbers.Count && numbers[i] == numbers[i - 1] + 1) continue;
            var end = numbers[i - 1];
            ranges.Add(start == end ? start.ToString(CultureInfo.InvariantCulture) : string.Create(CultureInfo.InvariantCulture, $"{start}-{end}"));
            if (i < numbers.Count) start = numbers[i];
        }
        return string.Join(", ", ranges);
    }

    private static bool IsFileSystemFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}
