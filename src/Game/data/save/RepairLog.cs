/// <summary>
/// The repairs made while reading one save, as log lines. A repair that repeats with only a list
/// position changed (thousands of repeated stacks, say) is kept once, with a count, so a damaged file
/// can never flood the log. Also records which parts of the player's progress a repair lost.
/// </summary>
public sealed class RepairLog
{
    /// <summary>Kinds of repair listed one by one; the rest are summed up in one last line.</summary>
    public const int MAX_LINES = 32;

    private readonly List<string> _kinds = new();
    private readonly Dictionary<string, (string First, int Count)> _byKind = new();

    /// <summary>The progress parts whose saved value could not be kept.</summary>
    public ProgressParts Lost { get; private set; }

    /// <summary>How many repairs were noted, repeats included.</summary>
    public int Count { get; private set; }

    public void Note(string line)
    {
        Count++;
        var kind = WithoutPositions(line);
        if (_byKind.TryGetValue(kind, out var seen)) { _byKind[kind] = (seen.First, seen.Count + 1); return; }
        _byKind[kind] = (line, 1);
        _kinds.Add(kind);
    }

    public void Lose(ProgressParts parts) => Lost |= parts;

    /// <summary>One line per kind of repair, in the order first seen, at most <see cref="MAX_LINES"/> and a sum of the rest.</summary>
    public List<string> Lines()
    {
        var lines = new List<string>(Math.Min(_kinds.Count, MAX_LINES + 1));
        var others = 0;
        foreach (var kind in _kinds)
        {
            var (first, count) = _byKind[kind];
            if (lines.Count == MAX_LINES) { others += count; continue; }
            lines.Add(count == 1 ? first : $"{first} (and {count - 1} more like it)");
        }
        if (others > 0) lines.Add($"{others} other repairs");
        return lines;
    }

    /// <summary>The line with every "[n]" list position blanked, so repeats of one repair share a kind.</summary>
    private static string WithoutPositions(string line)
    {
        if (!line.Contains('[')) return line;
        var b = new System.Text.StringBuilder(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            b.Append(line[i]);
            if (line[i] != '[') continue;
            var j = i + 1;
            while (j < line.Length && char.IsAsciiDigit(line[j])) j++;
            if (j > i + 1 && j < line.Length && line[j] == ']') i = j - 1;
        }
        return b.ToString();
    }
}
