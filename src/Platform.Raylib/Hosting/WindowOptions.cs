namespace Platform.Raylib.Hosting;

/// <summary>How the window opens.</summary>
public sealed class WindowOptions
{
    public string Title { get; set; } = "Brim Towers";
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>A font file to use instead of the bundled one (a missing file falls back to the built-in font).</summary>
    public string? FontPath { get; set; }
}
