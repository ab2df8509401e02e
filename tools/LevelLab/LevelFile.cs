/*
 * Moves level data between JSON files and LevelData. Read turns input/output errors, bad JSON and
 * refused content into LabException, so callers can report them as one line. Write formats the
 * text by hand instead of using the serializer, to control the line breaks. Format names each
 * written field itself, so a field added to the level data is lost on writing until it is added
 * here too.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Platform.Resources;

namespace LevelLab;

/// <summary>Reads level files with the game's JSON settings, and writes them one occupant list per line.</summary>
public static class LevelFile
{
    public static LevelData Read(string file)
    {
        string text;
        try { text = File.ReadAllText(file); }
        catch (IOException e) { throw new LabException($"{file}: {e.Message}"); }
        LevelData? level;
        try
        {
            level = JsonSerializer.Deserialize(text, GameJson.Default.LevelData);
        }
        catch (JsonException e)
        {
            throw new LabException($"{file}: not a level record: {e.Message}");
        }
        // The JSON text "null" is valid and deserializes to null without an exception.
        if (level is null) throw new LabException($"{file}: empty");
        // The same check the game's catalogue makes, so the lab refuses what the game would refuse.
        var report = ContentValidation.Check(level, file, text);
        if (report.Refused) throw new LabException(report.RefusalText);
        // Warnings go to standard error, apart from a command's results on standard output, and do
        // not stop the read.
        if (report.Warnings.Count > 0) Console.Error.WriteLine("warning: " + report.WarningText);
        return level;
    }

    public static void Write(string file, LevelData level)
    {
        var dir = Path.GetDirectoryName(file);
        // A bare file name such as "Level_3.json" has an empty folder part, which CreateDirectory
        // would reject with an exception.
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(file, Format(level));
    }

    /// <summary>Readable and diff-friendly: each floor on one line, towers top floor first.</summary>
    public static string Format(LevelData level)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"floorHero\": ");
        AppendFloor(sb, level.floorHero);
        sb.Append(",\n  \"lstTowerData\": [");
        for (var t = 0; t < level.lstTowerData.Count; t++)
        {
            // The comma goes before every tower but the first, since JSON allows none after the
            // last; floors and occupants follow the same pattern.
            sb.Append(t == 0 ? "\n" : ",\n");
            sb.Append("    { \"lstFloorData\": [");
            var floors = level.lstTowerData[t].lstFloorData;
            for (var f = 0; f < floors.Count; f++)
            {
                sb.Append(f == 0 ? "\n" : ",\n");
                sb.Append("      ");
                AppendFloor(sb, floors[f]);
            }
            sb.Append("\n    ] }");
        }
        sb.Append("\n  ]\n}\n");
        return sb.ToString();
    }

    private static void AppendFloor(StringBuilder sb, FloorData floor)
    {
        sb.Append("{ \"lstCharData\": [");
        for (var i = 0; i < floor.lstCharData.Count; i++)
        {
            var c = floor.lstCharData[i];
            if (i > 0) sb.Append(',');
            // The kind is written as its enum number, and doubled braces stand for literal ones: a
            // kind numbered 3 with power 12 gives { "charID": 3, "power": 12 }. The invariant
            // culture keeps a local minus sign out of the file.
            sb.Append(CultureInfo.InvariantCulture, $" {{ \"charID\": {(int)c.charID}, \"power\": {c.power} }}");
        }
        sb.Append(" ] }");
    }
}
