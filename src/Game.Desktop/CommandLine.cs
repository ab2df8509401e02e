/*
 * Turns the argument list into one CommandLine object in a single left-to-right pass. Parse takes
 * each option, pulls its value through a local helper that moves the loop's own index, and
 * converts it with WholeNumber, SecondsValue or PathValue. Those converters report trouble by
 * throwing FormatException, which Parse catches and hands back as the error text. Conflict judges
 * combinations of options only once the whole pass has succeeded. The object returned is not null
 * even on a problem and may then be half filled, so a caller has to look at the error first.
 */
using System.Globalization;

namespace Game.Desktop;

/// <summary>The options of the executable, read from its arguments.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    /// <summary>
    /// Null unless --frames was given; a given value is at least 1.
    /// </summary>
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>When to take the screenshot, in seconds; 0 (the first frame) unless --at was given.</summary>
    public double ScreenshotAt => _at ?? 0;
    public string? DataDir { get; private set; }
    public int? Seed { get; private set; }
    public string? Report { get; private set; }
    public string? Gallery { get; private set; }
    public string? ExportAudio { get; private set; }
    /// <summary>
    /// Null, not 0, marks the option as absent, because 0 is the first level.
    /// </summary>
    public int? Level { get; private set; }
    public bool Autoplay { get; private set; }

    /// <summary>4× multisampling forced on or off; none lets the window decide by the GL driver.</summary>
    public bool? Msaa { get; private set; }
    public bool Verbose { get; private set; }
    public bool CheckLayout { get; private set; }
    public bool Help { get; private set; }

    /// <summary>
    /// Kept nullable beside ScreenshotAt so that Conflict can tell "--at 0" from no --at at all.
    /// </summary>
    private double? _at;

    /// <summary>True when the run opens a window (and so needs a display).</summary>
    public bool NeedsWindow => !Headless && !CheckLayout && ExportAudio is null;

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
          --msaa on|off       4x multisampling in the window (default: on, except where OpenGL is drawn in software)
          --report FILE       write a JSON summary of the run (frames, levels, errors, frame times, memory)
          --gallery [NAME]    show a gallery page instead of the game (default: toolkit)
          --export-audio DIR  write every sound effect and music loop as a WAV file into DIR, then exit
          --verbose           also log the debug lines (press traces, camera points, animation callbacks)
          --check-layout      load every shipped level headless and report overlapping or hidden numbers and figures;
                              exit 0 when there are none, 1 otherwise
          --help              show this text
        """;

    /// <summary>The one line printed under a complaint about the command line.</summary>
    public const string UsageHint = "Usage: brim-towers [options]   (brim-towers --help lists them)";

    /// <summary>Longest run that --seconds and --at accept: a year of loop time, far past any real run, short of where time sums lose their precision.</summary>
    public const double MaxSeconds = 365 * 24 * 3600;

    /// <summary>Reads the arguments; answers the first problem when they make no sense.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, out string? error)
    {
        var c = new CommandLine();
        error = null;
        // Looked for before anything is parsed, so help wins over mistakes elsewhere: "--frames
        // abc --help" gives Help and no error. It also wins where a value was expected, as in
        // "--report -h".
        if (args.Any(a => a is "--help" or "-h"))
        {
            c.Help = true;
            return c;
        }
        // Ordinal comparison here and in the switch makes options case-sensitive: "--Seed" is
        // unknown.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            for (var i = 0; i < args.Count; i++)
            {
                var a = args[i];
                // A plain word gets here only when no option before it took it as a value: in
                // "--frames 5 6" the 6 is refused. A bare "--" is refused too.
                if (!a.StartsWith("--", StringComparison.Ordinal) || a.Length == 2) throw new FormatException($"unknown option '{a}'");
                // A repeat is an error rather than the last one winning, even for switches without
                // a value.
                if (!seen.Add(a)) throw new FormatException($"{a} is given more than once");
                // Captures the loop's i and moves it past the value, so the next turn starts at
                // the following option. Call it once per value, since each call consumes an
                // argument.
                string Next()
                {
                    // Text starting with two dashes counts as a missing value, so "--report --seed
                    // 4" complains about --report. A single dash passes, which lets "--seed -5"
                    // through.
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"{a} needs a value");
                    return args[++i];
                }
                switch (a)
                {
                    case "--headless": c.Headless = true; break;
                    case "--frames": c.Frames = WholeNumber(a, Next(), 1); break;
                    case "--seconds": c.Seconds = SecondsValue(a, Next()); break;
                    case "--screenshot": c.Screenshot = PathValue(a, Next(), "file"); break;
                    case "--at": c._at = SecondsValue(a, Next()); break;
                    case "--data-dir": c.DataDir = PathValue(a, Next(), "folder"); break;
                    // The lowest int as the bound admits negative seeds and also makes WholeNumber
                    // leave the lower limit out of its first complaint.
                    case "--seed": c.Seed = WholeNumber(a, Next(), int.MinValue); break;
                    case "--report": c.Report = PathValue(a, Next(), "file"); break;
                    case "--gallery":
                        // The page name is optional, so Next, which throws when there is none,
                        // cannot be used. "--gallery --verbose" takes the default page and leaves
                        // --verbose for the next turn.
                        c.Gallery = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : GalleryPages.Default;
                        break;
                    case "--export-audio": c.ExportAudio = PathValue(a, Next(), "folder"); break;
                    case "--level": c.Level = WholeNumber(a, Next(), 0); break;
                    case "--autoplay": c.Autoplay = true; break;
                    case "--msaa":
                        c.Msaa = Next() switch
                        {
                            "on" => true,
                            "off" => false,
                            _ => throw new FormatException("--msaa needs on or off"),
                        };
                        break;
                    case "--verbose": c.Verbose = true; break;
                    case "--check-layout": c.CheckLayout = true; break;
                    default: throw new FormatException($"unknown option '{a}'");
                }
            }
        }
        catch (FormatException e)
        {
            // Options read before the faulty one stay set on the object; those after it were never
            // looked at.
            error = e.Message;
            return c;
        }
        // Checked after the loop so that the order of options does not matter: "--at 3
        // --screenshot a.png" is accepted.
        error = Conflict(c);
        return c;
    }

    /// <summary>Options that each make sense but not together.</summary>
    private static string? Conflict(CommandLine c)
    {
        if (c.Screenshot is not null && c.Headless) return "--screenshot needs a window; it cannot be combined with --headless";
        if (c._at is not null && c.Screenshot is null) return "--at says when to take the screenshot; it needs --screenshot FILE";
        // Equal times pass: --at 5 with --seconds 5 is accepted, 5.1 is not. Without --seconds the
        // pattern fails and nothing is compared.
        if (c._at is { } at && c.Seconds is { } s && at > s)
            return $"--at {Text(at)} is after the run ends (--seconds {Text(s)}), so the screenshot would never be taken";
        if (c.Gallery is not null && (c.Level is not null || c.Autoplay)) return "--gallery shows a page, not the game; it cannot be combined with --level or --autoplay";
        // Page names are checked here, not while parsing, so a problem in a later argument is
        // reported before an unknown page.
        if (c.Gallery is not null && !GalleryPages.Has(c.Gallery)) return $"no gallery page '{c.Gallery}' (pages: {string.Join(", ", GalleryPages.Names)})";
        if (c.CheckLayout && (c.Gallery is not null || c.Level is not null || c.Autoplay || c.Screenshot is not null))
            return "--check-layout plays its own levels headless; it cannot be combined with --gallery, --level, --autoplay or --screenshot";
        // Unlike the check above, this one also refuses --report.
        if (c.ExportAudio is not null && (c.Gallery is not null || c.Level is not null || c.Autoplay || c.Screenshot is not null || c.Report is not null))
            return "--export-audio writes the sounds and exits; it cannot be combined with options of a run";
        return null;
    }

    /// <summary>
    /// Parses into a long first, so that a number too big for int still gets the message about the
    /// range: "--frames 3000000000" is read and then refused by the limit. Digits beyond even long
    /// get the "needs a whole number" message instead.
    /// </summary>
    private static int WholeNumber(string option, string text, int least)
    {
        if (!TryWholeNumber(text, out var v))
        {
            // Worded only on a complaint: formatting a number is the first use of the culture data, which takes milliseconds to load.
            var what = least == int.MinValue ? "a whole number" : $"a whole number, {least} or more";
            throw new FormatException($"{option} needs {what}, not '{text}'");
        }
        if (v < least || v > int.MaxValue)
            throw new FormatException($"{option} needs a whole number from {least} to {int.MaxValue}, not {text}");
        // The range check above guarantees that this cast loses nothing.
        return (int)v;
    }

    /// <summary>
    /// An optional sign and decimal digits, as the invariant culture reads a whole number. Read by hand: the
    /// library's first number parse sets up its culture data, milliseconds the window would wait for.
    /// </summary>
    private static bool TryWholeNumber(string text, out long value)
    {
        // On a false return this may hold the digits read so far, so it is only meaningful when
        // the method answers true.
        value = 0;
        var negative = text.StartsWith('-');
        var at = negative || text.StartsWith('+') ? 1 : 0;
        // Catches the empty text (0 equals 0) and a lone sign (1 equals 1), which would otherwise
        // read as 0.
        if (at == text.Length) return false;
        for (; at < text.Length; at++)
        {
            var digit = text[at] - '0';
            // The cast turns characters below '0' into huge numbers, so one comparison covers both
            // sides: '/' gives -1, which becomes 4294967295, and ':' gives 10. A second sign or a
            // space fails here as well.
            if ((uint)digit > 9) return false;
            // Counted towards the sign's side, so long's whole range reads and nothing beyond it overflows.
            if (negative ? value < (long.MinValue + digit) / 10 : value > (long.MaxValue - digit) / 10) return false;
            // "-12" goes 0, -1, -12. Building a negative number downwards is what lets
            // long.MinValue be read, as its positive counterpart does not fit in a long.
            value = value * 10 + (negative ? -digit : digit);
        }
        return true;
    }

    private static double SecondsValue(string option, string text)
    {
        // The invariant culture fixes the decimal point whatever the machine's language: "2.5" and
        // "1e3" are read, "1,5" is refused. NaN is turned away here because both comparisons below
        // would be false for it and let it through.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || double.IsNaN(v))
            throw new FormatException($"{option} needs a number of seconds, not '{text}'");
        // Zero and MaxSeconds themselves are allowed; infinity parses as a number and is stopped
        // here.
        if (v < 0 || v > MaxSeconds)
            throw new FormatException($"{option} needs a number of seconds from 0 to {Text(MaxSeconds)}, not {text}");
        return v;
    }

    /// <summary>
    /// Looks only at the text, not at whether the path exists; kind serves just to word the
    /// complaint.
    /// </summary>
    private static string PathValue(string option, string text, string kind)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new FormatException($"{option} needs a {kind} name, not an empty one");
        // .NET's file calls throw an ArgumentException on such a path; refusing it here makes it
        // an ordinary command-line error.
        if (text.IndexOf('\0') >= 0) throw new FormatException($"{option}: the {kind} name holds a NUL character");
        return text;
    }

    /// <summary>
    /// At most three decimals and no trailing zeros: 2.50 prints as 2.5 and MaxSeconds as 31536000.
    /// </summary>
    private static string Text(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
