using System.Diagnostics;
using Platform.Hosting;

namespace Platform.Tests.Hosting;

public sealed class QuitSignalsTests
{
    [Theory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    public void A_quit_signal_is_turned_into_a_request_with_the_conventional_exit_status(string signal, int exitCode)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        if (signal == "INT" && InterruptIgnored()) return; // a background job's shell ignores it for the whole process
        using var signals = QuitSignals.Listen();
        Assert.False(signals.Requested);
        Assert.Null(signals.ExitCode);

        // A real signal to this very process: were it not caught, the test run would end here.
        using (var kill = Process.Start(new ProcessStartInfo("kill", $"-{signal} {Environment.ProcessId}") { UseShellExecute = false })!)
            kill.WaitForExit();
        var waited = Stopwatch.StartNew();
        while (!signals.Requested && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);

        Assert.True(signals.Requested);
        Assert.Equal(exitCode, signals.ExitCode);
    }

    // Started in the background by a shell without job control, a process inherits SIGINT as ignored and
    // never sees it; that is the shell's choice, not something the game can change. Unknown means ignored.
    private static bool InterruptIgnored()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return true;
        foreach (var line in File.ReadLines(status))
            if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
                return (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (2 - 1))) != 0;
        return true;
    }
}
