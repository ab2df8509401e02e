using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Platform.Raylib.Hosting;

namespace Benchmarks;

/// <summary>
/// The window figures that need whole processes, measured as interleaved runs (game, probe, game, probe …)
/// so a busy machine slows both alike, reported as medians: process start to the first frame on screen for
/// the game and for the bare window probe opened with the same flags (and with multisampling, for
/// comparison), and peak memory of the game in a level against the probe presenting frames: empty ones, and
/// ones as busy as the level's (the probe's <c>--busy</c>, with text from the game's own fonts). Needs a display.
/// <c>window-start [--game FILE] [--probe FILE] [--runs N] [--level N] [--seconds S] [--null-sound]</c>.
/// On a machine without a sound card the game runs silent and makes no music; <c>--null-sound</c> gives the
/// game's peak runs an ALSA device that takes samples and plays them nowhere, so the peak holds what a player
/// with speakers holds.
/// </summary>
public static partial class WindowStart
{
    public static int Run(string[] args)
    {
        var root = FindRoot();
        var game = Option(args, "--game") ?? Path.Combine(root, "src/Game.Desktop/bin/Release/net10.0/brim-towers");
        var probe = Option(args, "--probe") ?? Path.Combine(root, "bench/WindowProbe/bin/Release/net10.0/window-probe");
        var runs = int.Parse(Option(args, "--runs") ?? "7", CultureInfo.InvariantCulture);
        var level = Option(args, "--level") ?? "252";
        var seconds = Option(args, "--seconds") ?? "5";
        var soundHome = args.Contains("--null-sound") ? NullSoundHome() : null;
        var software = SoftwareRendering.Likely();
        var sameFlags = software ? Array.Empty<string>() : new[] { "--msaa" };
        Console.WriteLine($"game: {game}");
        Console.WriteLine($"probe: {probe} (GL most likely in software: {software}; the game's window is {(software ? "not " : "")}multisampled)");

        var gameStart = new List<double>();
        var probeStart = new List<double>();
        var probeMsaaStart = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            gameStart.Add(FirstPresent(game, "--data-dir", FreshFolder(), "--frames", "1"));
            probeStart.Add(FirstPresent(probe, sameFlags));
            if (software) probeMsaaStart.Add(FirstPresent(probe, "--msaa"));
        }
        var gamePeak = new List<double>();
        var probePeak = new List<double>();
        var busyPeak = new List<double>();
        string[] busy = [.. sameFlags, "--busy", "--fonts", Path.Combine(Path.GetDirectoryName(Path.GetFullPath(game)) ?? ".", "fonts")];
        for (var i = 0; i < Math.Max(1, runs / 2); i++)
        {
            gamePeak.Add(GamePeak(game, level, seconds, soundHome) / 1048576.0);
            probePeak.Add(ProbePeak(probe, sameFlags) / 1048576.0);
            busyPeak.Add(ProbePeak(probe, busy) / 1048576.0);
        }

        var g = Median(gameStart);
        var p = Median(probeStart);
        Console.WriteLine();
        Console.WriteLine("| Figure | Median | Runs |");
        Console.WriteLine("|---|---:|---:|");
        Console.WriteLine($"| Game, start to first present | {g:0} ms | {runs} |");
        Console.WriteLine($"| Bare probe, same flags, start to first present | {p:0} ms | {runs} |");
        if (software) Console.WriteLine($"| Bare probe with 4× MSAA, start to first present | {Median(probeMsaaStart):0} ms | {runs} |");
        Console.WriteLine($"| Game ÷ probe | {g / p:0.00}× | |");
        Console.WriteLine($"| Game peak RSS, level {level}, {seconds} s{(soundHome is null ? "" : ", null sound device")} | {Median(gamePeak):0.0} MB | {gamePeak.Count} |");
        Console.WriteLine($"| Bare probe peak RSS, 300 empty frames | {Median(probePeak):0.0} MB | {probePeak.Count} |");
        Console.WriteLine($"| Busy probe peak RSS, 300 frames drawing a level frame's shapes and texts | {Median(busyPeak):0.0} MB | {busyPeak.Count} |");
        Console.WriteLine($"| Game over empty probe / over busy probe | {Median(gamePeak) - Median(probePeak):0.0} / {Median(gamePeak) - Median(busyPeak):0.0} MB | |");
        return 0;
    }

    private static double FirstPresent(string exe, params string[] args)
    {
        var output = RunToEnd(exe, args);
        var m = FirstPresentLine().Match(output);
        if (!m.Success) throw new InvalidOperationException($"{exe} never said its first frame was presented:\n{output}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static long GamePeak(string game, string level, string seconds, string? soundHome)
    {
        var folder = FreshFolder();
        var report = Path.Combine(folder, "report.json");
        var output = RunWithHome(game, soundHome, "--data-dir", folder, "--level", level, "--seconds", seconds, "--report", report);
        if (soundHome is not null && !output.Contains("device backend", StringComparison.Ordinal))
            throw new InvalidOperationException($"The game opened no sound device on the null device:\n{output}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        return json.RootElement.GetProperty("peakMemoryBytes").GetInt64();
    }

    private static long ProbePeak(string probe, string[] flags)
    {
        var output = RunToEnd(probe, [.. flags, "--frames", "300"]);
        var m = PeakLine().Match(output);
        if (!m.Success) throw new InvalidOperationException($"{probe} never said its peak memory:\n{output}");
        return long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static string RunToEnd(string exe, params string[] args) => RunWithHome(exe, null, args);

    private static string RunWithHome(string exe, string? home, params string[] args)
    {
        var info = new ProcessStartInfo(exe, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (home is not null) info.Environment["HOME"] = home;
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{exe} could not be started.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.Result;
        return output;
    }

    private static string FreshFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "brim-window-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>A home folder whose ALSA settings make the default device a null one.</summary>
    private static string NullSoundHome()
    {
        var home = FreshFolder();
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default {\n  type null\n}\n");
        return home;
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>The repository's root: the first folder above this program that holds the solution.</summary>
    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "BrimTowers.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }

    [GeneratedRegex(@"First frame presented (\d+) ms")]
    private static partial Regex FirstPresentLine();

    [GeneratedRegex(@"Peak memory (\d+) bytes")]
    private static partial Regex PeakLine();
}
