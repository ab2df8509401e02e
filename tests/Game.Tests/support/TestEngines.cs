using Platform.Core;
using Platform.Diagnostics;

namespace Game.Tests.Support;

/// <summary>Bare engines for tests that need no host: each has its own game services and runs on the calling thread.</summary>
public static class TestEngines
{
    /// <summary>
    /// A fresh engine with a silent log and no log file, made the engine of the calling thread. It touches
    /// the disk only if something opens its data folder: pass one of the test's own for that.
    /// </summary>
    public static Engine New(string? dataDirectory = null) =>
        new(new EngineOptions { Seed = 1, Logger = new Logger(new MemoryLogSink()), DataDirectory = dataDirectory, LogToFile = false });
}
