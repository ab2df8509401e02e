using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Desktop;

/// <summary>
/// Collects what the run report tells: frames, simulated and wall time, levels started, won and lost, what the
/// save on disk holds after the run, what the bot did, error lines, frame CPU times, bytes allocated per frame
/// (after a two-second warm-up, so start-up loading and first-time code paths are not counted), the bot's share
/// of those bytes, and peak memory.
/// </summary>
public sealed class RunStats
{
    private const int WarmUpFrames = 120;

    // Frame times go into a fixed histogram (0.01 ms steps up to 200 ms, then one overflow bucket), so
    // recording a frame never allocates and cannot disturb the allocation figure it sits beside.
    private const double BucketMs = 0.01;
    private readonly int[] _histogram = new int[20_001];
    private double _sumMs;
    private double _maxMs;
    private long _allocatedAtWarmUp = -1;
    private long _allocatedAtLast;
    private long _botAllocatedAtWarmUp;
    private long _botAllocatedAtLast;
    private int _measuredFrames;

    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private int? _finalLevel;
    private int? _coins;

    public int Frames { get; private set; }

    /// <summary>Milliseconds from the process's start to the first frame on screen (window runs only).</summary>
    public double? StartToFirstPresentMs { get; set; }

    /// <summary>Where the level figures come from; a run without the game (a gallery page) has none.</summary>
    public LevelTally? Levels { get; set; }

    /// <summary>The autoplay bot of the run, if there is one.</summary>
    public AutoPlayer? Bot { get; set; }

    /// <summary>
    /// Reads back the save in <paramref name="dataFolder"/> as the next start would, so the report tells the
    /// level and coins that really reached the disk, not what the running game held.
    /// </summary>
    public void ReadSave(string dataFolder)
    {
        var (data, _) = new SaveFile(dataFolder).Load();
        _finalLevel = data.Level;
        _coins = data.GetItemSaveByItemId(ItemID.COIN).amount;
    }

    /// <summary>Records one finished frame that took <paramref name="cpuSeconds"/> of work.</summary>
    public void Record(double cpuSeconds)
    {
        Frames++;
        var ms = cpuSeconds * 1000.0;
        _sumMs += ms;
        if (ms > _maxMs) _maxMs = ms;
        _histogram[Math.Min(_histogram.Length - 1, (int)(ms / BucketMs))]++;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var bot = Bot?.BytesAllocated ?? 0;
        if (Frames == WarmUpFrames) { _allocatedAtWarmUp = allocated; _botAllocatedAtWarmUp = bot; }
        else if (Frames > WarmUpFrames) { _allocatedAtLast = allocated; _botAllocatedAtLast = bot; _measuredFrames++; }
    }

    /// <summary>Writes the report as JSON.</summary>
    public void Write(string path, string mode, double simulatedSeconds, IReadOnlyList<string> errorLines, int errorCount)
    {
        var report = new Report
        {
            Mode = mode,
            Frames = Frames,
            SimulatedSeconds = simulatedSeconds,
            WallSeconds = _wall.Elapsed.TotalSeconds,
            FinalLevel = _finalLevel,
            Coins = _coins,
            Stuck = Bot?.Stuck,
            ScreensOpened = Bot?.ScreensOpened,
            RewardsClaimed = Bot?.RewardsClaimed,
            LevelsSkipped = Bot?.SkipsAsked,
            LevelsStarted = Levels?.Started ?? 0,
            LevelsWon = Levels?.Won ?? 0,
            LevelsLost = Levels?.Lost ?? 0,
            Exceptions = errorCount,
            ErrorLines = errorLines.ToArray(),
            FrameCpuMs = new Timing
            {
                Mean = Frames == 0 ? 0 : _sumMs / Frames,
                P95 = Percentile(0.95),
                Max = _maxMs,
            },
            BytesAllocatedPerFrame = _measuredFrames == 0 ? null : (double)(_allocatedAtLast - _allocatedAtWarmUp) / _measuredFrames,
            BotBytesAllocatedPerFrame = _measuredFrames == 0 || Bot is null ? null : (double)(_botAllocatedAtLast - _botAllocatedAtWarmUp) / _measuredFrames,
            PeakMemoryBytes = Process.GetCurrentProcess().PeakWorkingSet64,
            StartToFirstPresentMs = StartToFirstPresentMs,
            ManagedHeapBytes = GC.GetTotalMemory(false),
            ManagedCommittedBytes = GC.GetGCMemoryInfo().TotalCommittedBytes,
        };
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, JsonSerializer.Serialize(report, ReportJson.Default.Report));
    }

    /// <summary>The frame time below which the given share of frames fall (to the histogram's 0.01 ms).</summary>
    private double Percentile(double share)
    {
        if (Frames == 0) return 0;
        var wanted = (int)Math.Ceiling(Frames * share);
        var seen = 0;
        for (var i = 0; i < _histogram.Length; i++)
        {
            seen += _histogram[i];
            if (seen >= wanted) return i == _histogram.Length - 1 ? _maxMs : (i + 1) * BucketMs;
        }
        return _maxMs;
    }

    internal sealed class Report
    {
        public string Mode { get; set; } = "";
        public int Frames { get; set; }
        public double SimulatedSeconds { get; set; }
        public double WallSeconds { get; set; }
        public int? FinalLevel { get; set; }
        public int? Coins { get; set; }
        public int? Stuck { get; set; }
        public int? ScreensOpened { get; set; }
        public int? RewardsClaimed { get; set; }
        public int? LevelsSkipped { get; set; }
        public int LevelsStarted { get; set; }
        public int LevelsWon { get; set; }
        public int LevelsLost { get; set; }
        public int Exceptions { get; set; }
        public string[] ErrorLines { get; set; } = Array.Empty<string>();
        public Timing FrameCpuMs { get; set; } = new();
        public double? BytesAllocatedPerFrame { get; set; }

        /// <summary>The part of <see cref="BytesAllocatedPerFrame"/> the autoplay bot's own work allocated (counted the same way, over the same frames).</summary>
        public double? BotBytesAllocatedPerFrame { get; set; }
        public long PeakMemoryBytes { get; set; }
        public double? StartToFirstPresentMs { get; set; }
        /// <summary>The managed heap at the end, garbage not yet collected included: what the peak's managed share is made of.</summary>
        public long ManagedHeapBytes { get; set; }
        /// <summary>Memory the collector held at its last collection.</summary>
        public long ManagedCommittedBytes { get; set; }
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
