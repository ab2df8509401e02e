using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Timing;

/// <summary>A headless engine with its own data folder, a captured log and a calendar clock fixed at a known moment.</summary>
public class SaveTestHost : IDisposable
{
    public SaveTestHost()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "brim-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        LogLines = new MemoryLogSink();
        Clock = new ManualWallClock(new DateTime(2026, 5, 20, 9, 30, 15));
        Host = new HeadlessHost(new EngineOptions { Seed = 7, Logger = new Logger(LogLines), WallClock = Clock, DataDirectory = DataDir });
        Save = new SaveFile(DataDir);
    }

    public string DataDir { get; }
    public MemoryLogSink LogLines { get; }
    public ManualWallClock Clock { get; }
    public HeadlessHost Host { get; }
    public SaveFile Save { get; }

    public string ReadSaveText() => File.ReadAllText(Save.FilePath);

    public string[] KeptAside() => Directory.GetFiles(Save.Folder, "*.damaged-*");

    public virtual void Dispose()
    {
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        GC.SuppressFinalize(this);
    }
}
