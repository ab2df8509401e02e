namespace CrashTest;

/// <summary>
/// Kills the game's headless bot with SIGKILL at random moments, starts it again on the same data
/// folder, and counts the kills after which the save or its backup did not parse, and the announced
/// levels that the save did not hold. Prints "kills: N, lost: N, unreadable: N"; exits 1 on any loss.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var o = CrashOptions.Parse(args, out var error);
        if (o.Help) { Console.WriteLine(CrashOptions.Usage); return 0; }
        if (error is not null)
        {
            Console.Error.WriteLine($"crash-test: {error}");
            Console.Error.WriteLine(CrashOptions.Usage);
            return 2;
        }
        var exe = o.Executable ?? FindGame();
        if (exe is null || !File.Exists(exe))
        {
            Console.Error.WriteLine($"crash-test: the game's executable was not found ({exe ?? "build it in Release, or pass --exe"})");
            return 2;
        }
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            Console.Error.WriteLine("crash-test: needs POSIX signals (Linux or macOS)");
            return 2;
        }

        var dir = o.DataDir ?? Path.Combine(Path.GetTempPath(), "brim-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var tally = KillRuns(exe, dir, o);
            Console.WriteLine($"levels announced: {tally.Announced}, new players: {tally.NewPlayers}");
            Console.WriteLine($"kills: {tally.Kills}, lost: {tally.Lost}, unreadable: {tally.Unreadable}");
            var termOk = !o.Terminate || TerminateRun(exe, dir, o.Seed + o.Kills);
            return tally.Lost == 0 && tally.Unreadable == 0 && termOk ? 0 : 1;
        }
        finally
        {
            if (o.DataDir is null) TryDelete(dir);
        }
    }

    private sealed class Tally
    {
        public int Kills, Lost, Unreadable, Announced, NewPlayers;
    }

    private static Tally KillRuns(string exe, string dir, CrashOptions o)
    {
        var tally = new Tally();
        var random = new Random(o.Seed);
        var before = SaveCheck.Of(dir);
        var everSaved = before.SaveExists;
        for (var k = 0; k < o.Kills; k++)
        {
            if (before.SavedLevel >= o.FreshAtLevel)
            {
                // The bot's pace slows with the levels; a new player keeps wins coming, so kills keep landing near them.
                TryDelete(dir);
                Directory.CreateDirectory(dir);
                before = SaveCheck.Of(dir);
                everSaved = false;
                tally.NewPlayers++;
            }
            var startLevel = before.SavedLevel ?? 0;
            int reached;
            using (var run = GameRun.Start(exe, dir, o.Seed + k))
            {
                Thread.Sleep(random.Next(o.MinDelayMs, o.MaxDelayMs + 1));
                run.Kill();
                reached = run.Reached;
            }
            tally.Kills++;

            var after = SaveCheck.Of(dir);
            everSaved |= after.SaveExists;
            var missing = everSaved && !after.SaveExists;
            if (after.Unreadable || missing)
            {
                tally.Unreadable++;
                Console.Error.WriteLine($"kill {k + 1}: {(missing ? "the save is missing" : after.SaveUnreadable ? "the save does not parse" : "the backup does not parse")}");
            }
            var saved = after.SavedLevel ?? 0;
            if (reached > saved)
            {
                tally.Lost += reached - saved;
                Console.Error.WriteLine($"kill {k + 1}: level {reached} was announced, the save holds {saved}");
            }
            if (reached > startLevel) tally.Announced += reached - startLevel;
            before = after;
        }
        return tally;
    }

    /// <summary>Stops a run with SIGTERM once it announced a level: it must exit with 143 and keep that level.</summary>
    private static bool TerminateRun(string exe, string dir, int seed)
    {
        using var run = GameRun.Start(exe, dir, seed);
        var announced = run.WaitForAnnouncement(TimeSpan.FromSeconds(60));
        var code = run.Terminate(TimeSpan.FromSeconds(30));
        var saved = SaveCheck.Of(dir);
        var ok = announced && code == 128 + 15 && !saved.Unreadable && (saved.SavedLevel ?? -1) >= run.Reached;
        Console.WriteLine($"sigterm: exit {(code is { } c ? c.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none")}, saved level {saved.SavedLevel?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}, announced {run.Reached}{(ok ? "" : " (FAILED)")}");
        return ok;
    }

    /// <summary>The Release build of the game in the repository that holds this tool.</summary>
    private static string? FindGame()
    {
        var name = OperatingSystem.IsWindows() ? "brim-towers.exe" : "brim-towers";
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "BrimTowers.slnx"))) continue;
            return Path.Combine(d.FullName, "src", "Game.Desktop", "bin", "Release", "net10.0", name);
        }
        return null;
    }

    private static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
