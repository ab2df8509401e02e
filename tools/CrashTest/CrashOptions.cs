/*
 * Turns the crash test's command line into settings for the kill loop and the SIGTERM check. Parse
 * walks the arguments once, and its local helpers move the shared index past a value they take, so
 * the value is not read as an option. The first problem stops the walk and comes back through the
 * error parameter beside a partly filled object. Callers must therefore look at error before using
 * the settings, though Program.Main honours Help first.
 */
using System.Globalization;

namespace CrashTest;

/// <summary>The options of the crash test, read from its arguments.</summary>
public sealed class CrashOptions
{
    public string? Executable { get; private set; }
    public int Kills { get; private set; } = 500;
    public int Seed { get; private set; } = 1;
    /// <summary>
    /// Null makes Program.Main create a temporary folder and delete it at the end; a folder named
    /// by the user is kept.
    /// </summary>
    public string? DataDir { get; private set; }
    public int MinDelayMs { get; private set; } = 50;
    /// <summary>
    /// Inclusive: the kill loop adds 1 to it, because Random.Next excludes its upper bound.
    /// </summary>
    public int MaxDelayMs { get; private set; } = 2500;
    public int FreshAtLevel { get; private set; } = 9;
    public bool Terminate { get; private set; } = true;
    public bool Help { get; private set; }

    /// <summary>
    /// The defaults below are plain text, so a changed property initialiser needs the same change
    /// here.
    /// </summary>
    public const string Usage = """
        Usage: crash-test [options]

        Runs the game's headless bot, kills it with SIGKILL at random moments and starts it again on the same
        data folder. After every kill both save files must parse, and the saved level must be at least every
        level the killed process announced ("[DATA] Level reached: N", logged the frame after the win).
        Ends by stopping one run with SIGTERM, which must save and exit with status 143.

          --exe PATH          the game's executable (default: the Release build beside this tool's tree)
          --kills N           how many kills (default 500)
          --seed N            seed of the kill moments; run k plays with seed N + k (default 1)
          --data-dir DIR      the data folder (default: a new temporary folder, removed afterwards)
          --min-ms N          shortest run before a kill, in milliseconds (default 50)
          --max-ms N          longest run before a kill, in milliseconds (default 2500)
          --fresh-at LEVEL    start a new player once the saved level reaches LEVEL (default 9)
          --no-term           skip the SIGTERM check
          --help              show this text
        """;

    /// <summary>Reads the arguments; answers the problem when they make no sense.</summary>
    public static CrashOptions Parse(string[] args, out string? error)
    {
        var o = new CrashOptions();
        string? problem = null;
        for (var i = 0; i < args.Length && problem is null; i++)
        {
            // Takes whatever follows, even another option: "--exe --kills" makes "--kills" the
            // path. Null means the arguments ran out.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            int NextInt(string name)
            {
                var text = Next();
                if (text is not null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0) return v;
                // Reached on a missing, malformed, negative or too large number. The 0 returned is
                // still stored in the option, but problem ends the loop and makes the result an
                // error.
                problem = $"{name} needs a whole number of 0 or more";
                return 0;
            }
            switch (args[i])
            {
                case "--exe": o.Executable = Next() ?? Fail(ref problem, "--exe needs a path"); break;
                case "--kills": o.Kills = NextInt("--kills"); break;
                case "--seed": o.Seed = NextInt("--seed"); break;
                case "--data-dir": o.DataDir = Next() ?? Fail(ref problem, "--data-dir needs a folder"); break;
                case "--min-ms": o.MinDelayMs = NextInt("--min-ms"); break;
                case "--max-ms": o.MaxDelayMs = NextInt("--max-ms"); break;
                case "--fresh-at": o.FreshAtLevel = NextInt("--fresh-at"); break;
                case "--no-term": o.Terminate = false; break;
                case "--help": o.Help = true; break;
                default: problem = $"unknown option {args[i]}"; break;
            }
        }
        // Checked after the loop because the two options may come in either order, and one may be
        // left at its default: "--min-ms 3000" alone fails against the default 2500. Equal values
        // pass and give a fixed delay.
        if (problem is null && o.MaxDelayMs < o.MinDelayMs) problem = "--max-ms must not be below --min-ms";
        error = problem;
        return o;
    }

    /// <summary>
    /// Returns null so that it can stand to the right of ?? in the switch, recording the message
    /// and leaving the property null in one expression.
    /// </summary>
    private static string? Fail(ref string? error, string message)
    {
        error = message;
        return null;
    }
}
