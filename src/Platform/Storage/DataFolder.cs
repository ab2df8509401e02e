using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The folder where the game keeps what it writes: the save file, the settings store, the log file and
/// the service logs. It is the folder given on the command line, or the platform's usual place for
/// per-user application data. A folder that cannot be created or written is replaced by one under the
/// temporary folder, with one log line, so that the game still runs and writes its logs. What the
/// player already has stays in <see cref="RequestedPath"/>: the owner of a save reads it from there (and
/// keeps trying to write it there), so a full disk never shows a returning player a new record.
/// </summary>
public sealed class DataFolder
{
    /// <summary>The name of the game's folder inside the platform's application-data folder.</summary>
    public const string AppFolderName = "brim-towers";

    private DataFolder(string path, string requestedPath, string? problem, string? fallbackMessage)
    {
        Path = path;
        RequestedPath = requestedPath;
        Problem = problem;
        FallbackMessage = fallbackMessage;
    }

    /// <summary>The full path of the folder.</summary>
    public string Path { get; }

    /// <summary>The folder that was asked for; the same as <see cref="Path"/> unless it could not be used.</summary>
    public string RequestedPath { get; }

    /// <summary>Why the requested folder could not be used; none when it could.</summary>
    public string? Problem { get; }

    /// <summary>True when the wanted folder could not be used and a temporary one stands in for it.</summary>
    public bool IsFallback => Problem is not null;

    /// <summary>The line that was logged when the wanted folder could not be used; none otherwise.</summary>
    public string? FallbackMessage { get; }

    /// <summary>The full path of <paramref name="relativePath"/> inside the folder (nothing is created).</summary>
    public string GetPath(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    /// <summary>
    /// Opens the data folder: <paramref name="requested"/> when given (the command line's data folder),
    /// else the platform's default. Creates it when missing and checks that it can be written.
    /// </summary>
    public static DataFolder Open(string? requested = null) =>
        Open(requested, DefaultPath(), System.IO.Path.GetTempPath());

    /// <summary>Like <see cref="Open(string?)"/>, with the default and the temporary root given (tests use this).</summary>
    public static DataFolder Open(string? requested, string defaultPath, string temporaryRoot)
    {
        var wanted = string.IsNullOrWhiteSpace(requested) ? defaultPath : System.IO.Path.GetFullPath(requested);
        var problem = TryPrepare(wanted);
        if (problem is null) return new DataFolder(wanted, wanted, null, null);

        // A per-user name first, so that users sharing a machine do not share progress; a unique
        // name when even that one is taken by someone else's unwritable folder.
        var user = SafeUserName();
        string[] candidates =
        [
            System.IO.Path.Combine(temporaryRoot, $"{AppFolderName}-{user}"),
            System.IO.Path.Combine(temporaryRoot, $"{AppFolderName}-{user}-{Guid.NewGuid():N}"),
        ];
        var chosen = candidates[0];
        var usable = false;
        foreach (var candidate in candidates)
        {
            if (TryPrepare(candidate) is not null) continue;
            chosen = candidate;
            usable = true;
            break;
        }
        var message = usable
            ? $"Data folder '{wanted}' cannot be used ({problem}); using '{chosen}' for this run instead."
            : $"Data folder '{wanted}' cannot be used ({problem}), nor can '{chosen}'; nothing the game writes will be kept.";
        Log.Warning(message);
        return new DataFolder(chosen, wanted, problem, message);
    }

    /// <summary>The platform's default data folder for this game.</summary>
    public static string DefaultPath() => DefaultPath(
        CurrentPlatform(),
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>The default data folder on <paramref name="platform"/>, from the environment and the home and local application-data folders.</summary>
    public static string DefaultPath(DataFolderPlatform platform, Func<string, string?> environment, string home, string localAppData)
    {
        switch (platform)
        {
            case DataFolderPlatform.Windows:
                return System.IO.Path.Combine(localAppData, AppFolderName);
            case DataFolderPlatform.MacOS:
                return System.IO.Path.Combine(home, "Library", "Application Support", AppFolderName);
            default:
                // The base-directory convention ignores a relative (or empty) XDG_DATA_HOME.
                var xdg = environment("XDG_DATA_HOME");
                var root = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
                    ? xdg
                    : System.IO.Path.Combine(home, ".local", "share");
                return System.IO.Path.Combine(root, AppFolderName);
        }
    }

    private static DataFolderPlatform CurrentPlatform()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows)) return DataFolderPlatform.Windows;
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX)) return DataFolderPlatform.MacOS;
        return DataFolderPlatform.Linux;
    }

    /// <summary>Creates the folder and writes and deletes a probe file; answers what went wrong, or none.</summary>
    private static string? TryPrepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = System.IO.Path.Combine(folder, $".write-probe-{Guid.NewGuid():N}");
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                stream.WriteByte(0);
                stream.Flush(true);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }

    private static string SafeUserName()
    {
        try
        {
            var name = Environment.UserName;
            foreach (var c in System.IO.Path.GetInvalidFileNameChars()) name = name.Replace(c, '_');
            return string.IsNullOrWhiteSpace(name) ? "user" : name;
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException)
        {
            return "user";
        }
    }

    public override string ToString() => IsFallback ? $"{Path} (temporary stand-in)" : Path;
}
