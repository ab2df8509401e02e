/*
 * Compiles and solves one level, then gathers its figures into one row. The size counts come from
 * the authored level data, while the winning figures come from the solver's report on the compiled
 * level.
 */
namespace LevelLab;

/// <summary>The figures the lab reports for one level.</summary>
public sealed record LevelSummary(string Name, int Towers, int Floors, int Occupants, int TallestTower, SolveReport Report, string Kinds)
{
    public static LevelSummary Of(string name, LevelData data, OccupantKinds kinds)
    {
        var level = PlayLevel.Compile(data, kinds, name);
        var report = LevelSolver.Solve(level);
        var floors = 0;
        var occupants = 0;
        var tallest = 0;
        // A kind that occurs many times is listed once, and the sorting keeps the order the same
        // from level to level.
        var used = new SortedSet<CharID>();
        foreach (var t in data.lstTowerData)
        {
            floors += t.lstFloorData.Count;
            tallest = Math.Max(tallest, t.lstFloorData.Count);
            foreach (var f in t.lstFloorData)
            foreach (var c in f.lstCharData)
            {
                occupants++;
                used.Add(c.charID);
            }
        }
        return new LevelSummary(name, data.lstTowerData.Count, floors, occupants, tallest, report, string.Join(",", used));
    }

    /// <summary>
    /// The missing win is tested first, so the margin is read only for winnable levels; there
    /// int.MaxValue means no margin was recorded.
    /// </summary>
    public static string Margin(SolveReport r) =>
        !r.Winnable ? "-" : r.TightestMargin == int.MaxValue ? "none" : r.TightestMargin.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
