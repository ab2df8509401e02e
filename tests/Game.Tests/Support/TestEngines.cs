using Platform.Core;
using Platform.Diagnostics;

namespace Game.Tests.Support;

/// <summary>Bare engines for tests that need no host: each has its own game services and runs on the calling thread.</summary>
public static class TestEngines
{
    /// <summary>A fresh engine with a silent log, made the engine of the calling thread.</summary>
    public static Engine New() => new(new EngineOptions { Seed = 1, Logger = new Logger(new MemoryLogSink()) });
}
