using Platform.Diagnostics;
using Raylib_cs;

namespace Platform.Raylib.Hosting;

/// <summary>
/// The open window, before anything is drawn in it. Opening it is most of a start's cost (the GL driver's
/// set-up), so the executable opens it first and builds the game on another thread meanwhile; the
/// <see cref="WindowHost"/> then runs in it.
/// </summary>
public sealed class GameWindow
{
    private GameWindow(bool multisampled) => Multisampled = multisampled;

    /// <summary>Whether the window asked for 4× multisampling; without it the painter smooths edges itself.</summary>
    public bool Multisampled { get; }

    /// <summary>
    /// Opens the window, or says why not in the log and answers none. Multisampling is asked for unless
    /// <paramref name="options"/> say otherwise or the GL driver is most likely a software one.
    /// </summary>
    public static GameWindow? Open(WindowOptions options)
    {
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Log.Error($"The window could not be opened: {noDisplay}.");
            return null;
        }
        var multisampled = options.Multisampling ?? !SoftwareRendering.Likely();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (multisampled) flags |= ConfigFlags.Msaa4xHint;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (is there a display?).");
            return null;
        }
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib_cs.Raylib.SetWindowMinSize(1, 1);
        Rlgl.DisableBackfaceCulling();
        return new GameWindow(multisampled);
    }
}
