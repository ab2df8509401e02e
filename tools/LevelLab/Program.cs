/*
 * Hands the first argument to one of four commands and turns the outcome into the process exit
 * code. The other arguments are parsed before the command name is looked up, so a bad option is
 * reported ahead of an unknown command. Usage mistakes and a LabException thrown by a command end
 * in 2, with the message on standard error.
 */
namespace LevelLab;

/// <summary>The level lab's command line: solve, verify, stats and generate.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // A bare call prints the usage but returns 2, while asking for help returns 0. Testing the
        // length first also keeps args[0] and args[1..] within range.
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            Console.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }
        var options = LabOptions.Parse(args[1..]);
        if (options.Error is not null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        // LabException is the one type reduced to its message here; any other exception escapes
        // Main.
        try
        {
            return args[0] switch
            {
                "solve" => SolveCommand.Run(options),
                "verify" => VerifyCommand.Run(options),
                "stats" => StatsCommand.Run(options),
                "generate" => GenerateCommand.Run(options),
                _ => Unknown(args[0]),
            };
        }
        catch (LabException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    private static int Unknown(string command)
    {
        Console.Error.WriteLine($"unknown command '{command}'");
        Console.Error.WriteLine(Usage);
        return 2;
    }

    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, so no line of text may
    /// start further left than they do.
    /// </summary>
    private const string Usage = """
        level lab: solve, check and make Brim Towers levels

          solve FILE [--panel-weapon]     a winning floor order, or why none exists
          verify DIR                      every level in DIR; exit 1 naming each one that cannot be won
          stats DIR [--every N]           towers, floors, occupants, winning orders, tightest margin, kinds
          generate --level N [--seed S] [--count K] [--target SHARE] [--out DIR]
                                          K seeded candidates for level N's difficulty (or for a wanted
                                          share of winning orders); the best is written to DIR
          generate --from A --to B [--seed S] [--out DIR]
                                          the best candidate of every level from A to B

        --content DIR          the content folder with Characters/ (found from the working folder by default)
        --max-positions N      the most positions one search looks at (default 500,000); past it the
                               counts cover only the part searched, and a win may go unfound
        """;
}
