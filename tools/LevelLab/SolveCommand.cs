/*
 * Solves one level file, prints the result and then plays the reported order through the level
 * rules again to show the hero's power at each occupant. A level without a win replays the
 * furthest order found, if there is one. The exit code is 0 for a win and 1 for none.
 */
namespace LevelLab;

/// <summary><c>solve FILE</c>: prints a winning floor order with the hero's power along it, or why every order fails.</summary>
public static class SolveCommand
{
    public static int Run(LabOptions o)
    {
        if (o.Paths.Count != 1) throw new LabException("solve needs one level file");
        var kinds = new OccupantKinds(LabContent.LoadCharacters(LabContent.FindContentDir(o.ContentDir)));
        var file = o.Paths[0];
        var level = PlayLevel.Compile(LevelFile.Read(file), kinds, Path.GetFileNameWithoutExtension(file));
        var report = LevelSolver.Solve(level, o.MaxPositions);
        Console.WriteLine($"{level.Name}: hero {level.StartPower}, {level.Towers.Length} tower(s)");
        Console.WriteLine(Extent(report));
        // Problems do not end the command: the search has already run and its result is still
        // printed, whereas verify rejects such a level before solving it.
        foreach (var p in level.Problems) Console.WriteLine($"  problem: {p}");
        if (report.Winnable)
        {
            Console.WriteLine($"wins: {string.Join(' ', report.WinningOrder)}  ({report.WinningOrders} of {report.AllOrders} orders win, tightest margin {LevelSummary.Margin(report)})");
            Replay(level, report.WinningOrder);
        }
        else
        {
            Console.WriteLine($"no winning order ({report.AllOrders} orders): {report.Failure}");
            if (report.FurthestOrder.Count > 0)
            {
                Console.WriteLine($"furthest play: {string.Join(' ', report.FurthestOrder)}");
                Replay(level, report.FurthestOrder);
            }
        }
        // This is a second, separate search with the starting power doubled, so a hero of 12
        // starts at 24. Its result is only printed; the exit code still rests on the first search.
        if (o.PanelWeapon && level.IsPlayable)
        {
            var armed = LevelSolver.Solve(level.WithStartPower(level.StartPower * 2), o.MaxPositions);
            Console.WriteLine($"with the game panel's weapon taken first: {armed.WinningOrders} of {armed.AllOrders} orders win");
        }
        return report.Winnable ? 0 : 1;
    }

    /// <summary>How much of the level the search covered.</summary>
    public static string Extent(SolveReport r) => r.Complete
        ? $"searched all {r.States:N0} positions"
        : $"searched {r.States:N0} positions and stopped at the bound: the orders counted are only those it looked at";

    /// <summary>
    /// The report holds just the order of floors, so the powers are worked out afresh from the
    /// starting state. Visit advances s by reference, which means the moves must run in order, and
    /// each heading is written before its visit so that the traced occupants appear below it.
    /// </summary>
    private static void Replay(PlayLevel level, List<FloorRef> order)
    {
        var s = RunState.Start(level);
        var trace = new PrintTrace();
        foreach (var move in order)
        {
            Console.WriteLine($"  {move}:");
            LevelRules.Visit(level, ref s, move.Floor, out _, trace);
        }
        Console.WriteLine($"  ends {s.Status} with power {s.Power}");
    }

    private sealed class PrintTrace : IEncounterTrace
    {
        public void Met(in PlayOccupant occupant, EncounterRule rule, int powerBefore, int powerAfter, string result) =>
            Console.WriteLine($"    {occupant.Id,-14} {occupant.Power,6}  {result,-40} {powerBefore} -> {powerAfter}");
    }
}
