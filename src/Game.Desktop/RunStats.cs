using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Desktop;

/// <summary>
/// Collects what the run report tells: frames, error lines, frame CPU times, bytes allocated per frame
/// (after a short warm-up, when start-up loading is over) and peak memory.
/// </summary>
public sealed class RunStats
{
    private const int WarmUpFrames = 30;

    private readonly List<double> _frameMs = new(4096);
    private long _allocatedAtWarmUp = -1;
    private long _allocatedAtLast;
    private int _measuredFrames;

    public int Frames { get; private set; }

    /// <summary>Records one finished frame that took <paramref name="cpuSeconds"/> of work.</summary>
    public void Record(double cpuSeconds)
    {
        Frames++;
        _frameMs.Add(cpuSeconds * 1000.0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Frames == WarmUpFrames) _allocatedAtWarmUp = allocated;
        else if (Frames > WarmUpFrames) { _allocatedAtLast = allocated; _measuredFrames++; }
    }

    /// <summary>Writes the report as JSON.</summary>
    public void Write(string path, string mode, IReadOnlyList<string> errorLines, int errorCount)
    {
        var sorted = _frameMs.ToArray();
        Array.Sort(sorted);
        var report = new Report
        {
            Mode = mode,
            Frames = Frames,
            Exceptions = errorCount,
            ErrorLines = errorLines.ToArray(),
            FrameCpuMs = new Timing
            {
                Mean = sorted.Length == 0 ? 0 : sorted.Average(),
                P95 = sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.95) - 1)],
                Max = sorted.Length == 0 ? 0 : sorted[^1],
            },
            BytesAllocatedPerFrame = _measuredFrames == 0 ? null : (double)(_allocatedAtLast - _allocatedAtWarmUp) / _measuredFrames,
            PeakMemoryBytes = Process.GetCurrentProcess().PeakWorkingSet64,
        };
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, JsonSerializer.Serialize(report, ReportJson.Default.Report));
    }

    internal sealed class Report
    {
        public string Mode { get; set; } = "";
        public int Frames { get; set; }
        public int Exceptions { get; set; }
        public string[] ErrorLines { get; set; } = Array.Empty<string>();
        public Timing FrameCpuMs { get; set; } = new();
        public double? BytesAllocatedPerFrame { get; set; }
        public long PeakMemoryBytes { get; set; }
    }

    internal sealed class Timing
    {
        public double Mean { get; set; }
        public double P95 { get; set; }
        public double Max { get; set; }
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(RunStats.Report))]
internal sealed partial class ReportJson : JsonSerializerContext
{
}
