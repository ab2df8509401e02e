using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Timing;

namespace Tests.Shared;

/// <summary>A headless host with a captured log, its own temporary data folder and a calendar clock that starts at a fixed moment.</summary>
public class HostFixture : IDisposable
{
    public HostFixture()
    {
        LogLines = new MemoryLogSink();
        Clock = new ManualWallClock(new DateTime(2026, 3, 14, 10, 0, 0));
        DataDir = Path.Combine(Path.GetTempPath(), "brim-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        // The data folder is the test's own, and no log file is written unless a test asks for one.
        Host = new HeadlessHost(new EngineOptions
        {
            Seed = 1, Logger = new Logger(LogLines), WallClock = Clock, DataDirectory = DataDir, LogToFile = false,
        });
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public MemoryLogSink LogLines { get; }
    public ManualWallClock Clock { get; }
    public string DataDir { get; }

    public virtual void Dispose()
    {
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        GC.SuppressFinalize(this);
    }
}
