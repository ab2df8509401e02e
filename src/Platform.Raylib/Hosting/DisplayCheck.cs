namespace Platform.Raylib.Hosting;

/// <summary>
/// Whether a window can be opened at all. Without a display server the native window library fails
/// deep inside its set-up (on Linux it can bring the process down), so the question is asked of the
/// environment before any call into it.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or none when a display is there.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <summary>The same, for a given environment; only X11 and Wayland systems announce their display this way.</summary>
    public static string? Problem(Func<string, string?> environment, bool announcesDisplay)
    {
        if (!announcesDisplay) return null;
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) return null;
        return "there is no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
    }
}
