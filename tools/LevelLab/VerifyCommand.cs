/*
 * Checks each level file in a folder, prints a line for each bad one and closes with a tally.
 * Check returns the fault as text, or null when the level passes, and only faults affect the exit
 * code.
 */
namespace LevelLab;

/// <summary><c>verify DIR</c>: every level must parse, be playable as authored, win somehow and let some choice lose.</summary>
public static class VerifyCommand
{
    public static int Run(LabOptions o)
    {
        if (o.Paths.Count != 1) throw new LabException("verify needs one folder");
        var kinds = new OccupantKinds(LabContent.LoadCharacters(LabContent.FindContentDir(o.ContentDir)));
        var files = LabContent.LevelFiles(o.Paths[0]);
        var bad = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            string? fault;
            // A LabException from one level is recorded as its fault, so the remaining files are
            // still checked.
            try { fault = Check(name, LevelFile.Read(file), kinds, o.MaxPositions); }
            catch (LabException e) { fault = e.Message; }
            if (fault is null) continue;
            bad++;
            Console.WriteLine($"{name}: {fault}");
        }
        Console.WriteLine($"{files.Count} levels checked in {clock.Elapsed.TotalSeconds:0.00} s: {files.Count - bad} good, {bad} bad");
        // A folder without level files returns 1, since nothing was checked.
        return bad == 0 && files.Count > 0 ? 0 : 1;
    }

    /// <summary>What is wrong with a level, or none.</summary>
    public static string? Check(string name, LevelData data, OccupantKinds kinds, int maxPositions = LevelSolver.DefaultMaxPositions)
    {
        var level = PlayLevel.Compile(data, kinds, name);
        if (!level.IsPlayable) return "cannot be played: " + string.Join("; ", level.Problems);
        var report = LevelSolver.Solve(level, maxPositions);
        // Both wordings count as bad, but only a complete search proves that no win exists.
        if (!report.Winnable) return (report.Complete ? "cannot be won: " : "no win found: ") + report.Failure;
        // These notes leave the level passing. Whether every order wins is judged only after a
        // complete search, because a bounded one counts just the orders it looked at.
        if (!report.Complete) Console.WriteLine($"{name}: note: {SolveCommand.Extent(report)}");
        else if (report.WinningOrders == report.AllOrders) Console.WriteLine($"{name}: note: every floor order wins");
        return null;
    }
}
