using System.Globalization;
using System.Text;

/// <summary>What the layout check found on one level: each fault with a line that says where it is.</summary>
public sealed class LevelLayout
{
    public LevelLayout(int level) => Level = level;

    public int Level { get; }

    /// <summary>Badges that overlap another badge.</summary>
    public List<string> Overlaps { get; } = new();

    /// <summary>Badges over a figure's head.</summary>
    public List<string> OnHeads { get; } = new();

    /// <summary>Badges that reach past their floor's frame (onto the plank of the floor above, or below the floor).</summary>
    public List<string> OffFloor { get; } = new();

    /// <summary>Badges, figures and roofs under the interface or out of the view at the camera's positions.</summary>
    public List<string> Covered { get; } = new();

    public int Problems => Overlaps.Count + OnHeads.Count + OffFloor.Count + Covered.Count;

    /// <summary>One line: the level as a player reads it and the count of each kind of fault.</summary>
    public string Summary()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"level {Level + 1} (--level {Level}): {Problems} problems");
        Part(line, Overlaps.Count, "overlapping labels");
        Part(line, OnHeads.Count, "labels on heads");
        Part(line, OffFloor.Count, "labels off their floor");
        Part(line, Covered.Count, "under the interface");
        return line.ToString();
    }

    /// <summary>Every fault, one per line.</summary>
    public IEnumerable<string> Details() => Overlaps.Concat(OnHeads).Concat(OffFloor).Concat(Covered);

    private static void Part(StringBuilder line, int count, string what)
    {
        if (count > 0) line.Append(CultureInfo.InvariantCulture, $", {count} {what}");
    }
}
