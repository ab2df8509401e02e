/*
 * Builds a difficulty plan for each level asked for, has one shared generator make candidates for
 * it, and reports them. A single level lists its candidates in full, while a range prints one line
 * per level. A level without candidates is counted and skipped, so the rest of a range is still
 * made and the exit status of 1 tells of the gap.
 */
namespace LevelLab;

/// <summary><c>generate</c>: seeded candidates for a level's difficulty; the best one is written when --out is given.</summary>
public static class GenerateCommand
{
    public static int Run(LabOptions o)
    {
        var generator = new LevelGenerator(LabContent.LoadCharacters(LabContent.FindContentDir(o.ContentDir)));
        int from, to;
        // --level wins when a range is given as well; half a range is refused.
        if (o.Level is { } one) (from, to) = (one, one);
        else if (o.From is { } a && o.To is { } b) (from, to) = (a, b);
        else throw new LabException("generate needs --level N, or --from A --to B");
        var failed = 0;
        for (var level = from; level <= to; level++)
        {
            var plan = DifficultyPlan.For(level);
            if (o.TargetShare is { } target) plan = plan with { TargetShare = target };
            // A range tries at least 8 per level, so "--count 3" means 3 for one level but 8 in a
            // range.
            var candidates = generator.Candidates(plan, o.Seed, from == to ? o.Count : Math.Max(o.Count, 8));
            if (candidates.Count == 0)
            {
                Console.WriteLine($"Level_{level}: no candidate won with a losing choice left");
                failed++;
                continue;
            }
            if (from == to)
            {
                Console.WriteLine($"Level_{level}: target share {plan.TargetShare:0.0000}");
                for (var i = 0; i < candidates.Count; i++)
                {
                    var r = candidates[i].Report;
                    Console.WriteLine($"  #{i}: {r.WinningOrders}/{r.AllOrders} win (share {r.WinShare:0.0000}), margin {LevelSummary.Margin(r)}, score {candidates[i].Score:0.00}");
                }
            }
            // Relies on the generator returning its candidates best first; nothing is sorted here.
            var best = candidates[0];
            if (o.OutDir is not null) LevelFile.Write(Path.Combine(o.OutDir, $"Level_{level}.json"), best.Data);
            if (from != to) Console.WriteLine($"Level_{level}: share {best.Report.WinShare:0.0000} (target {plan.TargetShare:0.0000}), margin {LevelSummary.Margin(best.Report)}");
        }
        return failed == 0 ? 0 : 1;
    }
}
