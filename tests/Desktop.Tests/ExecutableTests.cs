/*
 * Starts the built program as a child process and judges it from outside, by its exit code,
 * standard output and standard error. The tests go through Run, which gives the child a working
 * directory and a data home inside the temporary folder that the test instance owns and Dispose
 * releases. One theory feeds it malformed command lines, while two facts cover a window run
 * without a display and a headless run that writes a report.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// The real executable on a sample of bad command lines: each ends at once with exit 2, one line saying
/// what is wrong and one line of usage, and never with a crash or a stack trace. Without a display a
/// window run ends with exit 3 before the window library is touched.
/// </summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private static string Executable()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "brim-towers.dll");
        Assert.True(File.Exists(dll), $"the executable is not beside the tests ({dll})");
        return dll;
    }

    private (int Code, string Out, string Err) Run(IEnumerable<string> args, bool withoutDisplay = false)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = _temp.Path,
        };
        info.ArgumentList.Add(Executable());
        foreach (var a in args) info.ArgumentList.Add(a);
        // Data the child looks up through this variable then lands in the temporary folder, not in
        // the home of whoever runs the tests.
        info.Environment["XDG_DATA_HOME"] = _temp["xdg"];
        if (withoutDisplay)
        {
            // The child inherits this process's variables, so a developer's own display has to be
            // taken out for the outcome to match a machine without one.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(info)!;
        // Both pipes are drained before the wait: a child that fills an unread pipe blocks on its
        // next write and would not exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the executable did not end");
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    public static TheoryData<string[]> BadLines => new()
    {
        new[] { "--frames" },
        new[] { "--frames", "NaN" },
        new[] { "--seconds", "-1" },
        new[] { "--level", "-1" },
        new[] { "--level", "99999" },
        new[] { "--at", "2" },
        new[] { "--gallery", "nosuchpage" },
        new[] { "--data-dir", "" },
        new[] { "--export-audio", "" },
        new[] { "--headless", "--frames", "1", "--report", "" },
        new[] { "--headless", "--frames", "1", "--report", "." },
        new[] { "--headless", "--headless" },
        new[] { "--nonsense" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_exits_2_with_two_lines_and_no_trace(string[] args)
    {
        var (code, stdout, stderr) = Run(args, withoutDisplay: true);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        // Trimming drops the final line break, so "a\nb\n" splits into two entries, not three.
        var lines = stderr.TrimEnd().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("brim-towers: ", lines[0]);
        Assert.StartsWith("Usage: brim-towers", lines[1]);
    }

    [Fact]
    public void A_window_run_without_a_display_exits_3_with_a_message()
    {
        var (code, _, stderr) = Run(["--frames", "1", "--data-dir", _temp["data"]], withoutDisplay: true);
        Assert.Equal(3, code);
        Assert.Contains("no display", stderr);
        // This is how .NET indents a stack frame, so its absence shows that no exception trace was
        // printed.
        Assert.DoesNotContain("   at ", stderr);
    }

    [Fact]
    public void A_headless_run_with_a_report_still_runs()
    {
        var report = _temp["r.json"];
        var (code, _, stderr) = Run(["--headless", "--frames", "3", "--data-dir", _temp["data"], "--report", report], withoutDisplay: true);
        Assert.True(code == 0, stderr);
        Assert.True(File.Exists(report));
    }
}
