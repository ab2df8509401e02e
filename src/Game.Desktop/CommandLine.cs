using System.Globalization;

namespace Game.Desktop;

/// <summary>The options of the executable, read from its arguments.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }
    public string? Screenshot { get; private set; }
    public double ScreenshotAt { get; private set; }
    public string? DataDir { get; private set; }
    public int? Seed { get; private set; }
    public string? Report { get; private set; }
    public string? Gallery { get; private set; }
    public string? ExportAudio { get; private set; }
    public int? Level { get; private set; }
    public bool Autoplay { get; private set; }
    public bool CheckLayout { get; private set; }
    public bool Help { get; private set; }

    public const string Usage = """
        Usage: brim-towers [options]

          --headless          run without a window or sound, on fixed 1/60 s steps, as fast as possible
          --frames N          exit after N frames
          --seconds S         exit after S seconds of game-loop time
          --screenshot FILE   save a 540x960 PNG of the game view (needs a window)
          --at S              when to take the screenshot, in seconds (default 0: the first frame)
          --data-dir DIR      keep saves, settings and logs in DIR
          --seed N            seed all randomness with N (the autoplay bot's too)
          --level N           start level N (0 is the first) straight after start-up, skipping the home screen
          --autoplay          a bot plays through the pointer: closes adverts, presses the buttons, picks floors with the solver
          --report FILE       write a JSON summary of the run (frames, levels, errors, frame times, memory)
          --gallery [NAME]    show a gallery page instead of the game (default: toolkit)
          --export-audio DIR  write every sound effect and music loop as a WAV file into DIR, then exit
          --check-layout      load every shipped level headless and report overlapping or hidden numbers and figures;
                              exit 0 when there are none, 1 otherwise
          --help              show this text
        """;

    /// <summary>Reads the arguments; answers the problem when they make no sense.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, out string? error)
    {
        var c = new CommandLine();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Next()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            try
            {
                switch (a)
                {
                    case "--headless": c.Headless = true; break;
                    case "--frames": c.Frames = PositiveInt(a, Next()); break;
                    case "--seconds": c.Seconds = NonNegative(a, Next()); break;
                    case "--screenshot": c.Screenshot = Next(); break;
                    case "--at": c.ScreenshotAt = NonNegative(a, Next()); break;
                    case "--data-dir": c.DataDir = Next(); break;
                    case "--seed": c.Seed = int.Parse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                    case "--report": c.Report = Next(); break;
                    case "--gallery":
                        c.Gallery = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : GalleryPages.Default;
                        break;
                    case "--export-audio": c.ExportAudio = Next(); break;
                    case "--level": c.Level = NonNegativeInt(a, Next()); break;
                    case "--autoplay": c.Autoplay = true; break;
                    case "--check-layout": c.CheckLayout = true; break;
                    case "--help" or "-h": c.Help = true; break;
                    default: throw new FormatException($"unknown option '{a}'");
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                error = e.Message.StartsWith("--", StringComparison.Ordinal) || e.Message.StartsWith("unknown", StringComparison.Ordinal)
                    ? e.Message : $"{a}: {e.Message}";
                return c;
            }
        }
        if (c.Screenshot is not null && c.Headless) error = "--screenshot needs a window; it cannot be combined with --headless";
        if (c.Gallery is not null && (c.Level is not null || c.Autoplay)) error = "--gallery shows a page, not the game; it cannot be combined with --level or --autoplay";
        if (c.CheckLayout && (c.Gallery is not null || c.Level is not null || c.Autoplay || c.Screenshot is not null))
            error = "--check-layout plays its own levels headless; it cannot be combined with --gallery, --level, --autoplay or --screenshot";
        if (c.Gallery is not null && !GalleryPages.Has(c.Gallery)) error = $"no gallery page '{c.Gallery}' (pages: {string.Join(", ", GalleryPages.Names)})";
        return c;
    }

    private static int PositiveInt(string option, string text)
    {
        var v = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (v <= 0) throw new FormatException($"{option} must be at least 1");
        return v;
    }

    private static int NonNegativeInt(string option, string text)
    {
        var v = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (v < 0) throw new FormatException($"{option} must be 0 or more");
        return v;
    }

    private static double NonNegative(string option, string text)
    {
        var v = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (v < 0 || double.IsNaN(v) || double.IsInfinity(v)) throw new FormatException($"{option} must be a number of seconds, 0 or more");
        return v;
    }
}
