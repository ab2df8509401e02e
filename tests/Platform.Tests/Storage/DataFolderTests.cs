/*
 * Checks how DataFolder chooses where the application keeps its data. DefaultPath works out a path
 * from the platform, an environment lookup and two base folders passed in. Open works on the real
 * disk: it takes the request, or the default when that is null, creates the folder and probes it
 * with a write, and turns to a place below the temporary root if that fails. Path is then the
 * folder in use, while RequestedPath stays the one asked for.
 */
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class DataFolderTests : HostFixture
{
    /// <summary>
    /// On Linux XDG_DATA_HOME counts only if it is an absolute path: null, empty and "relative/dir"
    /// lead to .local/share below the home folder. The Windows row has it set and still ignores it.
    /// </summary>
    public static TheoryData<string, string?, string> DefaultCases => new()
    {
        { nameof(DataFolderPlatform.Linux), "/srv/xdg", "/srv/xdg/brim-towers" },
        { nameof(DataFolderPlatform.Linux), null, "/home/ann/.local/share/brim-towers" },
        { nameof(DataFolderPlatform.Linux), "", "/home/ann/.local/share/brim-towers" },
        { nameof(DataFolderPlatform.Linux), "relative/dir", "/home/ann/.local/share/brim-towers" }, // relative values are ignored
        { nameof(DataFolderPlatform.Windows), "/srv/xdg", "/appdata/local/brim-towers" },
        { nameof(DataFolderPlatform.MacOS), null, "/home/ann/Library/Application Support/brim-towers" },
    };

    [Theory]
    [MemberData(nameof(DefaultCases))]
    public void Default_folder_follows_the_platform_convention(string platform, string? xdgDataHome, string expected)
    {
        // A local function replaces the real environment, so the result does not depend on the
        // machine running the test.
        string? Env(string name) => name == "XDG_DATA_HOME" ? xdgDataHome : null;
        Assert.Equal(expected, DataFolder.DefaultPath(Enum.Parse<DataFolderPlatform>(platform), Env, "/home/ann", "/appdata/local"));
    }

    [Fact]
    public void Requested_folder_is_created_on_demand_and_used()
    {
        var wanted = Path.Combine(DataDir, "a", "b");
        var folder = DataFolder.Open(wanted, Path.Combine(DataDir, "default"), Path.Combine(DataDir, "tmp"));

        Assert.Equal(wanted, folder.Path);
        Assert.Equal(wanted, folder.RequestedPath);
        Assert.False(folder.IsFallback);
        Assert.Null(folder.Problem);
        Assert.True(Directory.Exists(wanted));
        Assert.Empty(Directory.GetFiles(wanted)); // the write probe is gone
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void No_request_means_the_default_folder()
    {
        var fallbackDefault = Path.Combine(DataDir, "default");
        var folder = DataFolder.Open(null, fallbackDefault, Path.Combine(DataDir, "tmp"));
        Assert.Equal(fallbackDefault, folder.Path);
        // Using the default because nothing was requested is not a fallback; that flag is for a
        // folder that could not be used.
        Assert.False(folder.IsFallback);
    }

    [Fact]
    public void Unusable_folder_falls_back_to_the_temporary_folder_with_one_line()
    {
        // A folder cannot be made below a plain file, whoever runs the test.
        var blocker = Path.Combine(DataDir, "blocker");
        File.WriteAllText(blocker, "not a folder");
        var wanted = Path.Combine(blocker, "data");
        var temporaryRoot = Path.Combine(DataDir, "tmp");

        var folder = DataFolder.Open(wanted, Path.Combine(DataDir, "default"), temporaryRoot);

        Assert.True(folder.IsFallback);
        // Only the start is compared, which leaves the folder name below the temporary root open.
        Assert.StartsWith(temporaryRoot, folder.Path);
        Assert.True(Directory.Exists(folder.Path));
        var line = Assert.Single(LogLines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(wanted, line.Message);
        Assert.Contains(folder.Path, line.Message);
        Assert.Equal(line.Message, folder.FallbackMessage);
        // What the player has stays where it was asked for: owners of a save read it from there.
        Assert.Equal(wanted, folder.RequestedPath);
        Assert.NotNull(folder.Problem);
    }
}
