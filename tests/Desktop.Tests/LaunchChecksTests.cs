/*
 * Runs LaunchChecks.Find on parsed command lines against a small content folder built for each
 * test, and looks at the problem it returns, where null means the run may start. Check is the
 * usual way in: it parses, insists that parsing succeeded, and passes a display probe that reports
 * a problem. The cases cover output paths, level numbers and the order in which problems are
 * reported. A last theory tests DisplayCheck by itself with invented environment variables.
 */
using Game.Desktop;
using Platform.Raylib.Hosting;

namespace Desktop.Tests;

/// <summary>What the options name is checked before the run, so a run never fails after its work is done.</summary>
public sealed class LaunchChecksTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _content;

    public LaunchChecksTests()
    {
        _content = _temp["content"];
        Directory.CreateDirectory(Path.Combine(_content, "LevelData"));
        // The numbers hold a run, a lone level and a distant one, so the message about known
        // levels has to shorten 0, 1, 2 to "0-2" and still list 5 and 1001.
        foreach (var n in new[] { 0, 1, 2, 5, 1001 }) File.WriteAllText(Path.Combine(_content, "LevelData", $"Level_{n}.json"), "{}");
    }

    public void Dispose() => _temp.Dispose();

    private LaunchProblem? Check(params string[] args)
    {
        var cl = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        // The probe claims there is no display, so a null result for a headless line also shows
        // that the display did not count.
        return LaunchChecks.Find(cl, _content, () => "no display here");
    }

    [Fact]
    public void A_report_or_screenshot_that_cannot_be_written_is_refused()
    {
        // An ordinary file that the cases below use where a folder is needed, for instance as the
        // parent of r.json.
        File.WriteAllText(_temp["plain"], "x");
        var cases = new (string[] Args, string Expected)[]
        {
            (["--headless", "--report", _temp.Path], "is a folder"),
            (["--headless", "--report", _temp["sub"] + "/"], "is a folder"),
            (["--headless", "--report", Path.Combine(_temp["plain"], "r.json")], "is a file, not a folder"),
            (["--headless", "--data-dir", _temp["plain"]], "is a file, not a folder"),
            (["--export-audio", _temp["plain"]], "is a file, not a folder"),
            (["--gallery", "--headless", "--report", _temp["r.json"], "--level", "3"], "--gallery shows a page"),
        };
        foreach (var (args, expected) in cases)
        {
            var cl = CommandLine.Parse(args, out var error);
            // The refusal may come from the parser or from Find, and either will do. The probe
            // returns null here, so a missing display cannot stand in for the expected message.
            var message = error ?? LaunchChecks.Find(cl, _content, () => null)?.Message;
            Assert.NotNull(message);
            Assert.Contains(expected, message);
        }
    }

    [Fact]
    public void A_device_that_takes_no_bytes_is_refused_as_a_report()
    {
        // On Linux this device can be opened, but writes to it fail for lack of space, so looking
        // at the path or its permissions would not reveal the problem.
        if (!File.Exists("/dev/full")) return; // only where the system has one
        var problem = Check("--headless", "--report", "/dev/full");
        Assert.NotNull(problem);
        Assert.Equal(LaunchChecks.BadCommandLine, problem.ExitCode);
        Assert.Contains("cannot be written", problem.Message);
    }

    [Fact]
    public void Checking_a_target_leaves_no_trace_and_spares_what_is_there()
    {
        File.WriteAllText(_temp["old.json"], "{\"kept\": true}");
        File.WriteAllText(_temp["empty.json"], "");
        Assert.Null(Check("--headless", "--report", _temp["old.json"]));
        Assert.Null(Check("--headless", "--report", _temp["empty.json"]));
        Assert.Null(Check("--headless", "--report", _temp["new.json"]));
        Assert.Null(Check("--headless", "--data-dir", _temp["data"]));

        Assert.Equal("{\"kept\": true}", File.ReadAllText(_temp["old.json"]));
        Assert.Equal("", File.ReadAllText(_temp["empty.json"]));
        Assert.False(File.Exists(_temp["new.json"]));
        // Enumerating a missing folder throws, so this line asks for two things: the check has
        // created the data folder, and it has left nothing inside.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_temp["data"]));
    }

    [Fact]
    public void Missing_folders_of_a_report_are_made()
    {
        var report = Path.Combine(_temp.Path, "a", "b", "r.json");
        Assert.Null(Check("--headless", "--report", report));
        Assert.True(Directory.Exists(Path.GetDirectoryName(report)));
    }

    [Theory]
    [InlineData("a.bmp", "needs to end in .png")]
    [InlineData("shot", "needs to end in .png")]
    public void A_screenshot_is_a_png(string name, string expected)
    {
        // Without --headless the probe's complaint applies too, so getting the message about .png
        // shows that the file name is judged before the display.
        var problem = Check("--screenshot", _temp[name]);
        Assert.NotNull(problem);
        Assert.Contains(expected, problem.Message);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(1001, true)]
    [InlineData(3, false)]
    [InlineData(99999, false)]
    [InlineData(int.MaxValue, false)]
    public void Only_levels_with_a_record_can_be_started(int level, bool starts)
    {
        // The invariant culture keeps the digits and sign in the form a command line uses,
        // whatever the machine's locale.
        var problem = Check("--headless", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (starts) { Assert.Null(problem); return; }
        Assert.NotNull(problem);
        Assert.Equal(LaunchChecks.BadCommandLine, problem.ExitCode);
        Assert.Contains("levels with records: 0-2, 5, 1001", problem.Message);
    }

    [Fact]
    public void A_window_without_a_display_is_exit_3_and_a_headless_run_does_not_ask()
    {
        var problem = Check("--frames", "1");
        Assert.NotNull(problem);
        Assert.Equal(LaunchChecks.NoWindow, problem.ExitCode);
        Assert.Contains("no display here", problem.Message);
        Assert.Null(Check("--headless", "--frames", "1"));
    }

    [Fact]
    public void A_bad_path_is_reported_before_a_missing_display()
    {
        // Two problems apply at once, a device where a folder is needed and no display. The exit
        // code tells which of them was reported.
        var problem = Check("--data-dir", "/dev/null");
        Assert.NotNull(problem);
        Assert.Equal(LaunchChecks.BadCommandLine, problem.ExitCode);
    }

    /// <summary>
    /// Blank values count as unset, and one filled variable is enough. In the last row the system
    /// does not announce displays through the environment, so missing variables are no problem
    /// there.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "  ", true, false)]
    [InlineData(":0", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)]
    public void A_display_is_announced_by_the_environment(string? display, string? wayland, bool announces, bool present)
    {
        string? Env(string name) => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null };
        Assert.Equal(present, DisplayCheck.Problem(Env, announces) is null);
    }
}
