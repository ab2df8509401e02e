using System.Text.Json;
using Game.Desktop;

namespace Smoke.Tests;

/// <summary>
/// Checks what the window smoke run left behind: for every gallery page, a new player's first level and a
/// returning player's home screen, a screenshot taken by the real executable under a virtual display, and the
/// run's report. A missing picture fails; outside CI, with no smoke run at all, there is nothing to check.
/// </summary>
public sealed class SmokeRunTests
{
    public static TheoryData<string> Shots()
    {
        var shots = new TheoryData<string>();
        foreach (var page in GalleryPages.Names) shots.Add("gallery-" + page);
        shots.Add("game-level0");
        shots.Add("game-home");
        return shots;
    }

    private static string? SmokeDir()
    {
        var dir = Environment.GetEnvironmentVariable("BRIM_SMOKE_DIR");
        var onCi = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (string.IsNullOrEmpty(dir))
        {
            if (onCi) Assert.Fail("BRIM_SMOKE_DIR is not set: the CI run must run .ci/smoke OUTDIR and point BRIM_SMOKE_DIR at OUTDIR.");
            return null;
        }
        return dir;
    }

    private static string Need(string dir, string file)
    {
        var path = Path.Combine(dir, file);
        Assert.True(File.Exists(path), $"The smoke run made no {file} in {dir}; see the .log files there.");
        return path;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_screenshot_is_a_540_by_960_picture_with_something_on_it(string shot)
    {
        if (SmokeDir() is not { } dir) return;
        var png = PngImage.Decode(File.ReadAllBytes(Need(dir, shot + ".png")));
        Assert.Equal(540, png.Width);
        Assert.Equal(960, png.Height);

        var counts = new Dictionary<uint, int>();
        for (var y = 0; y < png.Height; y += 2)
            for (var x = 0; x < png.Width; x += 2)
            {
                var p = png.Pixel(x, y);
                counts[p] = counts.GetValueOrDefault(p) + 1;
            }
        var total = counts.Values.Sum();
        var commonest = counts.Values.Max();
        Assert.True(counts.Count >= 64, $"only {counts.Count} distinct colours: the picture is nearly blank");
        // Most gallery pages show a few figures on a plain backdrop; the game's screens are full scenes.
        var fullScene = shot.StartsWith("game-", StringComparison.Ordinal) || shot == "gallery-toolkit";
        Assert.True(commonest < total * (fullScene ? 0.6 : 0.95), $"one colour covers {100.0 * commonest / total:0}% of the picture");
        if (!fullScene) return;

        // Each quarter of the view has drawing in it, so the view is neither cropped nor offset.
        for (var q = 0; q < 4; q++)
        {
            var seen = new HashSet<uint>();
            for (var y = q / 2 * 480; y < q / 2 * 480 + 480; y += 4)
                for (var x = q % 2 * 270; x < q % 2 * 270 + 270; x += 4) seen.Add(png.Pixel(x, y));
            Assert.True(seen.Count >= 16, $"quarter {q} of the picture has only {seen.Count} colours");
        }
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_run_reports_frames_and_no_error_lines(string shot)
    {
        if (SmokeDir() is not { } dir) return;
        using var doc = JsonDocument.Parse(File.ReadAllText(Need(dir, shot + "-report.json")));
        var root = doc.RootElement;
        Assert.Equal("window", root.GetProperty("mode").GetString());
        Assert.True(root.GetProperty("frames").GetInt32() > 10, "the run drew hardly any frames");
        Assert.Empty(root.GetProperty("errorLines").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_run_reports_when_its_first_frame_was_on_screen(string shot)
    {
        if (SmokeDir() is not { } dir) return;
        using var doc = JsonDocument.Parse(File.ReadAllText(Need(dir, shot + "-report.json")));
        var ms = doc.RootElement.GetProperty("startToFirstPresentMs").GetDouble();
        // After the runtime has started, before the run's own end: a clock mix-up shows as a negative or absurd figure.
        Assert.InRange(ms, 1, 60_000);
    }
}
