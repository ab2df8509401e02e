using System.Diagnostics;
using Raylib_cs;

namespace WindowProbe;

/// <summary>
/// Opens a 540×960 window with the game's window flags, presents one cleared frame, says so on standard
/// output and closes. "--msaa" adds the 4× multisampling hint. Nothing else happens, so the time from
/// process start to that line is the floor the game's own start is compared with.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (args.Contains("--msaa")) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(540, 960, "Window probe");
        if (!Raylib.IsWindowReady()) return 3;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"First frame presented {sinceStart.TotalMilliseconds:0} ms after the process started.");
        Console.Out.Flush();
        Raylib.CloseWindow();
        return 0;
    }
}
