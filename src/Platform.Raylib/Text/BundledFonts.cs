namespace Platform.Raylib.Text;

/// <summary>
/// The typeface that ships with the game (Inter, in the output's "fonts" folder), so text looks the same on every
/// machine; fontconfig's choice is only the fallback for a build that lacks the files.
/// </summary>
public static class BundledFonts
{
    /// <summary>The folder the build puts the faces in.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>The regular face, or none when the build has none.</summary>
    public static string? Regular => Existing("Inter-Regular.ttf");

    /// <summary>The bold face, or none when the build has none.</summary>
    public static string? Bold => Existing("Inter-Bold.ttf");

    private static string? Existing(string name)
    {
        var path = Path.Combine(Folder, name);
        return File.Exists(path) ? path : null;
    }
}
