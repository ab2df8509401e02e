using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace CrashTest;

/// <summary>
/// One run of the game's headless bot on a data folder, with the highest level it announced on its
/// standard output. Standard error is drained too, so a chatty run never blocks on a full pipe.
/// </summary>
public sealed partial class GameRun : IDisposable
{
    private const string Announcement = "[DATA] Level reached: ";
    private const int SIGTERM = 15;

    private readonly Process _process;
    private volatile int _reached = -1;

    private GameRun(Process process) => _process = process;

    /// <summary>The highest level announced so far, or −1 when none was.</summary>
    public int Reached => _reached;

    /// <summary>Starts the bot with <paramref name="seed"/>, long enough that only a kill or a signal ends it.</summary>
    public static GameRun Start(string executable, string dataDir, int seed)
    {
        var info = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "--headless", "--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir, "--seconds", "1000000" })
            info.ArgumentList.Add(a);
        var process = new Process { StartInfo = info };
        var run = new GameRun(process);
        process.OutputDataReceived += (_, e) => run.Read(e.Data);
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return run;
    }

    /// <summary>Kills the process at once (SIGKILL) and waits until it is gone and all it printed has been read.</summary>
    public void Kill()
    {
        try { _process.Kill(); }
        catch (InvalidOperationException) { } // it had already ended
        _process.WaitForExit();
    }

    /// <summary>Sends SIGTERM and waits for the exit; answers the exit status, or none when it did not end in time.</summary>
    public int? Terminate(TimeSpan timeout)
    {
        if (SendSignal(_process.Id, SIGTERM) != 0) return null;
        if (!_process.WaitForExit(timeout)) { Kill(); return null; }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits until a level was announced; false when none was within <paramref name="timeout"/> or the process ended.</summary>
    public bool WaitForAnnouncement(TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (_reached < 0 && watch.Elapsed < timeout && !_process.HasExited) Thread.Sleep(10);
        return _reached >= 0;
    }

    public void Dispose() => _process.Dispose();

    private void Read(string? line)
    {
        if (line is null || !line.StartsWith(Announcement, StringComparison.Ordinal)) return;
        if (int.TryParse(line.AsSpan(Announcement.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && level > _reached)
            _reached = level;
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
}
