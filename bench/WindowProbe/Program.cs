using System.Diagnostics;
using Raylib_cs;

namespace WindowProbe;

/// <summary>
/// Opens a 540×960 window with the game's window flags, presents cleared frames, says on standard output
/// when the first one was on screen and, at the end, the peak memory, and closes. "--msaa" adds the 4×
/// multisampling hint; "--frames N" presents N frames (default 1). Nothing else happens, so its figures
/// are the floor the game's own start and memory are compared with.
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
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            if (i == 0)
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Console.WriteLine($"First frame presented {sinceStart.TotalMilliseconds:0} ms after the process started.");
                Console.Out.Flush();
            }
        }
        Console.WriteLine($"Peak memory {Process.GetCurrentProcess().PeakWorkingSet64} bytes.");
        Raylib.CloseWindow();
        return 0;
    }
}
