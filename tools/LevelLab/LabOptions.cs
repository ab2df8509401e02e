/*
 * Collects the lab's named options and positional paths into one object. Parse reads from left to
 * right, and its helpers throw LabException on a bad value; the loop catches it, stores the
 * message in Error and stops. Parse thus reports such mistakes without throwing, and the caller
 * must check Error, since options read before the mistake stay set.
 */
namespace LevelLab;

/// <summary>The lab's arguments: positional paths and a few named options.</summary>
public sealed class LabOptions
{
    public List<string> Paths { get; } = new();
    public string? ContentDir { get; private set; }
    public string? OutDir { get; private set; }
    public int Seed { get; private set; } = 1;
    public int Count { get; private set; } = 12;
    public int? Level { get; private set; }
    public int? From { get; private set; }
    public int? To { get; private set; }
    public int Every { get; private set; } = 1;
    public bool PanelWeapon { get; private set; }
    /// <summary>
    /// Null keeps the share that the difficulty plan works out for the level.
    /// </summary>
    public double? TargetShare { get; private set; }
    public int MaxPositions { get; private set; } = LevelSolver.DefaultMaxPositions;
    public string? Error { get; private set; }

    public static LabOptions Parse(string[] args)
    {
        var o = new LabOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Moves the index on, so the value is not read again as an option or path. Both
            // helpers must be called inside the try below, which turns their exception into Error.
            string Next() => i + 1 < args.Length ? args[++i] : throw new LabException($"{a} needs a value");
            int NextInt() => int.TryParse(Next(), out var v) ? v : throw new LabException($"{a} needs a whole number");
            try
            {
                switch (a)
                {
                    case "--content": o.ContentDir = Next(); break;
                    case "--out": o.OutDir = Next(); break;
                    case "--seed": o.Seed = NextInt(); break;
                    // Raised to at least 1 rather than refused, so "--count 0" asks for one
                    // candidate.
                    case "--count": o.Count = Math.Max(1, NextInt()); break;
                    case "--level": o.Level = NextInt(); break;
                    case "--from": o.From = NextInt(); break;
                    case "--to": o.To = NextInt(); break;
                    case "--every": o.Every = Math.Max(1, NextInt()); break;
                    case "--panel-weapon": o.PanelWeapon = true; break;
                    case "--max-positions": o.MaxPositions = Math.Max(1, NextInt()); break;
                    case "--target":
                        // Parsed with the invariant culture, so "0.05" reads the same on every
                        // machine. The pattern also turns away 0, negative shares and NaN.
                        o.TargetShare = double.TryParse(Next(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var t) && t is > 0 and <= 1
                            ? t : throw new LabException("--target needs a share of winning orders above 0 and at most 1");
                        break;
                    default:
                        // Only a double dash marks an option; an argument such as "-x" is kept as
                        // a path.
                        if (a.StartsWith("--", StringComparison.Ordinal)) throw new LabException($"unknown option {a}");
                        o.Paths.Add(a);
                        break;
                }
            }
            catch (LabException e)
            {
                o.Error = e.Message;
                break;
            }
        }
        return o;
    }
}
