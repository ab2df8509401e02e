using System.Runtime.InteropServices;

namespace Platform.Hosting;

/// <summary>
/// Turns SIGINT and SIGTERM into a quit request that the main loop sees before its next frame, so the
/// frame in progress finishes and the game leaves the way closing the window does (and saves). The
/// signal handler runs on another thread and only raises a flag. A second signal, when the first was
/// not acted on, is left to its default, so a stuck loop can still be stopped from the terminal.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile int _signal;

    private QuitSignals() { }

    /// <summary>Starts listening; where the platform has no such signals, the object simply never reports one.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        signals.Register(PosixSignal.SIGINT);
        signals.Register(PosixSignal.SIGTERM);
        return signals;
    }

    /// <summary>True once a quit signal arrived.</summary>
    public bool Requested => _signal != 0;

    /// <summary>The conventional exit status after the signal (128 + its number), or none when no signal arrived.</summary>
    public int? ExitCode => _signal switch
    {
        (int)PosixSignal.SIGINT => 128 + 2,
        (int)PosixSignal.SIGTERM => 128 + 15,
        _ => null,
    };

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }

    private void Register(PosixSignal signal)
    {
        try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
        catch (PlatformNotSupportedException) { }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_signal != 0) return;
        _signal = (int)context.Signal;
        context.Cancel = true;
    }
}
