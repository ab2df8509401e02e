/*
 * Compares JSON reports and a screenshot written by earlier runs; nothing is launched here. Each
 * test asks NativeDir for the output folder and returns early, passing, when there is none.
 * Otherwise it loads reports by name through Report, where a missing file fails the test.
 */
using System.Text.Json;

namespace Smoke.Tests;

/// <summary>
/// Checks what the native build check (.ci/native) left behind: the natively compiled executable must play
/// the seeded headless whole-game run exactly as the Release build does, with no error lines, and open its
/// window. Outside CI, with no check run at all, there is nothing to compare.
/// </summary>
public sealed class NativeBuildTests
{
    /// <summary>
    /// Assert.Fail throws, so null is returned only outside CI. The native subfolder itself is not
    /// checked here; if it is absent, Report fails on the missing file.
    /// </summary>
    private static string? NativeDir()
    {
        var dir = Environment.GetEnvironmentVariable("BRIM_SMOKE_DIR");
        var onCi = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (string.IsNullOrEmpty(dir))
        {
            if (onCi) Assert.Fail("BRIM_SMOKE_DIR is not set: the CI run must run .ci/native OUTDIR and point BRIM_SMOKE_DIR at OUTDIR.");
            return null;
        }
        return Path.Combine(dir, "native");
    }

    private static JsonElement Report(string dir, string name)
    {
        var path = Path.Combine(dir, name + "-report.json");
        Assert.True(File.Exists(path), $"The native build check made no {name}-report.json in {dir}; see publish.log and {name}.log there.");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // The document is disposed on return, which would make its elements unusable, so a clone
        // that outlives it is handed back.
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// Each name is an integer property of the report and becomes its own test case, so a failure
    /// tells which figure differs.
    /// </summary>
    public static TheoryData<string> SameFigures => new() { "frames", "levelsStarted", "levelsWon", "levelsLost", "exceptions" };

    [Theory]
    [MemberData(nameof(SameFigures))]
    public void The_native_binary_plays_the_seeded_run_as_the_release_build_does(string figure)
    {
        if (NativeDir() is not { } dir) return;
        var jit = Report(dir, "jit");
        var aot = Report(dir, "aot");
        Assert.Equal(jit.GetProperty(figure).GetInt32(), aot.GetProperty(figure).GetInt32());
    }

    /// <summary>
    /// Equal figures alone would also pass if both builds won nothing or threw equally often, so
    /// each report is checked by itself too.
    /// </summary>
    [Theory]
    [InlineData("jit")]
    [InlineData("aot")]
    public void The_seeded_run_wins_levels_and_logs_no_error_lines(string build)
    {
        if (NativeDir() is not { } dir) return;
        var report = Report(dir, build);
        Assert.Equal("headless", report.GetProperty("mode").GetString());
        Assert.True(report.GetProperty("levelsWon").GetInt32() > 0, "the bot won no level: the content did not load");
        // The lines are turned into strings so that a failure prints their text.
        Assert.Empty(report.GetProperty("errorLines").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
    }

    [Fact]
    public void The_native_binary_opens_its_window_and_draws()
    {
        if (NativeDir() is not { } dir) return;
        var report = Report(dir, "window");
        Assert.Equal("window", report.GetProperty("mode").GetString());
        Assert.True(report.GetProperty("frames").GetInt32() > 10, "the run drew hardly any frames");
        Assert.Empty(report.GetProperty("errorLines").EnumerateArray().Select(e => e.GetString()));
        var png = PngImage.Decode(File.ReadAllBytes(Path.Combine(dir, "window.png")));
        Assert.Equal((540, 960), (png.Width, png.Height));
        var colours = new HashSet<uint>();
        // Every fourth pixel each way gives 135 × 240 = 32400 samples, enough to tell a drawn
        // window from a nearly blank one without reading the whole picture.
        for (var y = 0; y < png.Height; y += 4)
            for (var x = 0; x < png.Width; x += 4) colours.Add(png.Pixel(x, y));
        Assert.True(colours.Count >= 64, $"only {colours.Count} distinct colours: the picture is nearly blank");
    }
}
