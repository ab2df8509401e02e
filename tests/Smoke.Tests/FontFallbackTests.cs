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
        Log.Current = new Logger(lines);
        try
        {
            using var fonts = new FontBook(path, path);
            Assert.True(fonts.UsesFallback);
            var line = Assert.Single(lines.Lines);
            Assert.Contains("built-in font", line.Message);
            if (path is not null) Assert.Contains(path, line.Message);
        }
        finally { Log.Current = before; }
    }
}
