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
}
