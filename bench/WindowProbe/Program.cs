using System.Diagnostics;
using Raylib_cs;

namespace WindowProbe;

/// <summary>
/// Opens a 540×960 window with the game's window flags, presents cleared frames, says on standard output
/// when the first one was on screen and, at the end, the peak memory, and closes. "--msaa" adds the 4×
/// multisampling hint; "--frames N" presents N frames (default 1). Nothing else happens, so its figures
/// are the floor the game's own start and memory are compared with. "--busy" draws, every frame, what a
/// level frame of the game draws in kind and number (<see cref="BusyFrame"/>), with text from the fonts in
/// "--fonts DIR" (default: a "fonts" folder beside the probe): the floor for a program that draws as much.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (args.Contains("--msaa")) flags |= ConfigFlags.Msaa4xHint;
        var at = Array.IndexOf(args, "--frames");
        var frames = at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var n) && n > 0 ? n : 1;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(540, 960, "Window probe");
        if (!Raylib.IsWindowReady()) return 3;
        var fontsAt = Array.IndexOf(args, "--fonts");
        var fonts = fontsAt >= 0 && fontsAt + 1 < args.Length ? args[fontsAt + 1] : Path.Combine(AppContext.BaseDirectory, "fonts");
        var busy = args.Contains("--busy") ? new BusyFrame(fonts, 540, 960) : null;
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            busy?.Draw();
            Raylib.EndDrawing();
            if (i == 0)
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Console.WriteLine($"First frame presented {sinceStart.TotalMilliseconds:0} ms after the process started.");
                Console.Out.Flush();
            }
        }
        Console.WriteLine($"Peak memory {Process.GetCurrentProcess().PeakWorkingSet64} bytes.");
        busy?.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
