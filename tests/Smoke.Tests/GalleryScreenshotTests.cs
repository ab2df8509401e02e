using System.Text.Json;

namespace Smoke.Tests;

/// <summary>
/// Checks what the window smoke run left behind: a screenshot of the toolkit gallery taken by the real
/// executable under a virtual display, and its run report. Outside CI, with no smoke run, there is nothing to check.
/// </summary>
public sealed class GalleryScreenshotTests
{
    private static string? SmokeFile(string name)
    {
        var dir = Environment.GetEnvironmentVariable("BRIM_SMOKE_DIR");
        var onCi = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (string.IsNullOrEmpty(dir))
        {
            if (onCi) Assert.Fail("BRIM_SMOKE_DIR is not set: the CI run must run .ci/smoke OUTDIR and point BRIM_SMOKE_DIR at OUTDIR.");
            return null;
        }
        var path = Path.Combine(dir, name);
        if (!File.Exists(path))
        {
            if (onCi) Assert.Fail($"The smoke run made no {name} in {dir}; see gallery.log there.");
            return null;
        }
        return path;
    }

    [Fact]
    public void The_gallery_screenshot_is_a_540_by_960_picture_with_something_on_it()
    {
        var path = SmokeFile("gallery.png");
        if (path is null) return;
        var png = PngImage.Decode(File.ReadAllBytes(path));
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
        Assert.True(commonest < total * 0.6, $"one colour covers {100.0 * commonest / total:0}% of the picture");

        // Each quarter of the view has drawing in it, so the view is neither cropped nor offset.
        for (var q = 0; q < 4; q++)
        {
            var seen = new HashSet<uint>();
            for (var y = q / 2 * 480; y < q / 2 * 480 + 480; y += 4)
                for (var x = q % 2 * 270; x < q % 2 * 270 + 270; x += 4) seen.Add(png.Pixel(x, y));
            Assert.True(seen.Count >= 16, $"quarter {q} of the picture has only {seen.Count} colours");
        }
    }

    [Fact]
    public void The_gallery_run_reports_frames_and_no_errors()
    {
        var path = SmokeFile("gallery-report.json");
        if (path is null) return;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        Assert.Equal("window", root.GetProperty("mode").GetString());
        Assert.True(root.GetProperty("frames").GetInt32() > 10, "the gallery ran for hardly any frames");
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
        Assert.Empty(root.GetProperty("errorLines").EnumerateArray());
    }
}
