/*
 * Prints a fixed-width table with one row for each sampled level in a folder, taking the figures
 * from LevelSummary. It only reports, so unwinnable levels do not change its exit code of 0.
 */
using System.Globalization;

namespace LevelLab;

/// <summary><c>stats DIR</c>: one line of difficulty figures per level.</summary>
public static class StatsCommand
{
    public static int Run(LabOptions o)
    {
        if (o.Paths.Count != 1) throw new LabException("stats needs one folder");
        var kinds = new OccupantKinds(LabContent.LoadCharacters(LabContent.FindContentDir(o.ContentDir)));
        Console.WriteLine("level        towers floors tallest occupants  winning/all orders        share   margin  kinds");
        var i = 0;
        foreach (var file in LabContent.LevelFiles(o.Paths[0]))
        {
            // Counting starts at zero, so the first file is included: with Every at 3, files 0, 3
            // and 6 are shown. Skipped files are neither read nor solved.
            if (i++ % o.Every != 0) continue;
            var name = Path.GetFileNameWithoutExtension(file);
            var s = LevelSummary.Of(name, LevelFile.Read(file), kinds);
            var r = s.Report;
            var orders = $"{r.WinningOrders}/{r.AllOrders}";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-12} {s.Towers,6} {s.Floors,6} {s.TallestTower,7} {s.Occupants,9}  {orders,-24} {r.WinShare,7:0.0000} {LevelSummary.Margin(r),7}  {s.Kinds}"));
        }
        return 0;
    }
}
