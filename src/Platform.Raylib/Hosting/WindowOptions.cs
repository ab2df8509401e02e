namespace Platform.Raylib.Hosting;

/// <summary>How the window opens.</summary>
public sealed class WindowOptions
{
    public string Title { get; set; } = "Brim Towers";
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>4× multisampling on or off; none decides by the GL driver (off where it is most likely a software one).</summary>
    public bool? Multisampling { get; set; }

    /// <summary>A font file to use instead of the bundled one (a missing file falls back to the built-in font).</summary>
    public string? FontPath { get; set; }
}
