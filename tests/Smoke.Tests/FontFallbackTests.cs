/*
 * Checks both sides of font loading: a FontBook given no usable path falls back to the built-in
 * font and logs it once, and the build carries its own regular and bold faces.
 */
using Platform.Diagnostics;
using Platform.Raylib.Text;

namespace Smoke.Tests;

public sealed class FontFallbackTests
{
    [Theory]
    [InlineData("/no/such/folder/NoSuchFont.ttf")]
    [InlineData(null)]
    public void A_missing_font_falls_back_to_the_built_in_font_with_one_log_line(string? path)
    {
        var lines = new MemoryLogSink();
        var before = Log.Current;
        // Log.Current is shared, so the capturing logger goes in before the FontBook is made and
        // the old one is restored in the finally block.
        Log.Current = new Logger(lines);
        try
        {
            // Both faces get the same bad path, yet only one log line is allowed.
            using var fonts = new FontBook(path, path);
            Assert.True(fonts.UsesFallback);
            var line = Assert.Single(lines.Lines);
            Assert.Contains("built-in font", line.Message);
            if (path is not null) Assert.Contains(path, line.Message);
        }
        finally { Log.Current = before; }
    }
}

public sealed class BundledFontTests
{
    [Fact]
    public void The_build_ships_a_regular_and_a_bold_TrueType_face_so_no_machine_font_is_needed()
    {
        foreach (var path in new[] { BundledFonts.Regular, BundledFonts.Bold })
        {
            Assert.NotNull(path);
            var head = File.ReadAllBytes(path!).AsSpan(0, 4).ToArray();
            // Fonts with TrueType outlines begin with these four bytes.
            Assert.Equal(new byte[] { 0, 1, 0, 0 }, head);
        }
        Assert.NotEqual(BundledFonts.Regular, BundledFonts.Bold);
    }
}
