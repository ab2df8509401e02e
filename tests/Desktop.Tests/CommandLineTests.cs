/*
 * Pins down how CommandLine.Parse treats an argument array: the options it returns and the error
 * it hands back through its out parameter. A null error means the line was accepted, so tests of
 * good lines check that before they look at any option. Refusals are driven by one table of
 * arguments and message fragments, while the remaining tests cover help, a full line, defaults and
 * whether a run needs a window. The tests share no mutable state and can run in any order.
 */
using Game.Desktop;

namespace Desktop.Tests;

/// <summary>Every malformed command line is refused with a message that says what is wrong; good ones are read as meant.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Rows pair the arguments with a fragment of the message. Several fix finer points: "--seconds
    /// --headless" lacks a value because an option name is not taken as one, yet "--frames -1" must
    /// reach the range check, so a leading minus alone does not make an option. Size matters too:
    /// 99999999999 overflows 32 bits but fits 64, and its message gives the range up to 2147483647,
    /// while 9223372036854775808, one past the 64-bit maximum, gets the "1 or more, not" wording.
    /// NaN counts as no number, but Infinity and 1e400 as out of range.
    /// </summary>
    public static TheoryData<string[], string> Malformed => new()
    {
        // Missing values.
        { ["--frames"], "--frames needs a value" },
        { ["--seconds", "--headless"], "--seconds needs a value" },
        { ["--report"], "--report needs a value" },
        { ["--data-dir"], "--data-dir needs a value" },
        { ["--export-audio"], "--export-audio needs a value" },
        { ["--screenshot", "--at", "1"], "--screenshot needs a value" },
        { ["--seed"], "--seed needs a value" },
        { ["--level"], "--level needs a value" },
        { ["--msaa"], "--msaa needs a value" },
        // Empty paths.
        { ["--data-dir", ""], "--data-dir needs a folder name" },
        { ["--report", ""], "--report needs a file name" },
        { ["--report", "  "], "--report needs a file name" },
        { ["--screenshot", ""], "--screenshot needs a file name" },
        { ["--export-audio", ""], "--export-audio needs a folder name" },
        // Not numbers, wrong kinds of number.
        { ["--frames", "x"], "--frames needs a whole number" },
        { ["--frames", "1e3"], "--frames needs a whole number" },
        { ["--frames", "2.5"], "--frames needs a whole number" },
        { ["--seed", "abc"], "--seed needs a whole number" },
        { ["--level", "one"], "--level needs a whole number" },
        { ["--frames", "-"], "--frames needs a whole number" },
        { ["--frames", "+"], "--frames needs a whole number" },
        { ["--frames", " 5"], "--frames needs a whole number" },
        { ["--frames", "5 "], "--frames needs a whole number" },
        { ["--level", "\u0663"], "--level needs a whole number" }, // a digit, but not an ASCII one
        { ["--seconds", "ten"], "--seconds needs a number of seconds" },
        { ["--msaa", "maybe"], "--msaa needs on or off" },
        { ["--msaa", "ON"], "--msaa needs on or off" },
        { ["--seconds", "NaN"], "--seconds needs a number of seconds" },
        { ["--screenshot", "a.png", "--at", "nan"], "--at needs a number of seconds" },
        // Out of range.
        { ["--frames", "0"], "--frames needs a whole number from 1" },
        { ["--frames", "-1"], "--frames needs a whole number from 1" },
        { ["--frames", "99999999999"], "--frames needs a whole number from 1 to 2147483647" },
        { ["--frames", "99999999999999999999999"], "--frames needs a whole number" },
        { ["--seed", "2147483648"], "--seed needs a whole number" },
        { ["--seed", "-9223372036854775808"], "--seed needs a whole number from -2147483648 to 2147483647" },
        { ["--seed", "-9223372036854775809"], "--seed needs a whole number, not" },
        { ["--frames", "9223372036854775808"], "--frames needs a whole number, 1 or more, not" },
        { ["--level", "-1"], "--level needs a whole number from 0" },
        { ["--seconds", "-0.5"], "--seconds needs a number of seconds from 0" },
        { ["--seconds", "1e400"], "--seconds needs a number of seconds from 0" },
        { ["--seconds", "Infinity"], "--seconds needs a number of seconds from 0" },
        { ["--seconds", "1e30"], "--seconds needs a number of seconds from 0" },
        // Unknown and repeated options.
        { ["--bogus"], "unknown option '--bogus'" },
        { ["-x"], "unknown option '-x'" },
        { ["frames"], "unknown option 'frames'" },
        { ["--"], "unknown option '--'" },
        { ["--headless", "10"], "unknown option '10'" },
        { ["--headless", "--headless"], "--headless is given more than once" },
        { ["--frames", "1", "--frames", "2"], "--frames is given more than once" },
        { ["--report", "a.json", "--report", "b.json"], "--report is given more than once" },
        // Options that do not go together.
        { ["--at", "1"], "--at says when to take the screenshot; it needs --screenshot" },
        { ["--screenshot", "a.png", "--at", "5", "--seconds", "1"], "--at 5 is after the run ends" },
        { ["--headless", "--screenshot", "a.png"], "--screenshot needs a window" },
        { ["--gallery", "nosuchpage"], "no gallery page 'nosuchpage'" },
        { ["--gallery", "--level", "1"], "--gallery shows a page, not the game" },
        { ["--gallery", "art", "--autoplay"], "--gallery shows a page, not the game" },
        { ["--export-audio", "clips", "--report", "r.json"], "--export-audio writes the sounds and exits" },
    };

    /// <summary>
    /// The fragment may match anywhere in the message, so wording around it can change without
    /// breaking a row. A refused line must also not come back as a request for help.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_line_is_refused_with_what_is_wrong(string[] args, string expected)
    {
        var cl = CommandLine.Parse(args, out var error);
        Assert.NotNull(error);
        Assert.Contains(expected, error);
        Assert.False(cl.Help);
    }

    /// <summary>
    /// Help stands last, behind an unknown option and a bad number that the table above shows are
    /// refused on their own. Parsing therefore cannot report the first mistake without regard to a
    /// later help option.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_wins_over_anything_else_on_the_line(string help)
    {
        var cl = CommandLine.Parse(["--bogus", "--frames", "x", help], out var error);
        Assert.True(cl.Help);
        Assert.Null(error);
    }

    /// <summary>
    /// Combines options that must be accepted together. The signs in "+600" and "-7" are legal, and
    /// the screenshot time of 1.5 falls before the run ends at 2.5 seconds; a later time than the
    /// end would be refused.
    /// </summary>
    [Fact]
    public void A_good_line_is_read_as_meant()
    {
        var cl = CommandLine.Parse(
            ["--frames", "+600", "--seconds", "2.5", "--screenshot", "shot.png", "--at", "1.5", "--data-dir", "d",
             "--seed", "-7", "--level", "1001", "--autoplay", "--report", "r.json"], out var error);
        Assert.Null(error);
        Assert.Equal(600, cl.Frames);
        // Exact comparison works here because 2.5 and 1.5 have exact binary forms.
        Assert.Equal(2.5, cl.Seconds);
        Assert.Equal("shot.png", cl.Screenshot);
        Assert.Equal(1.5, cl.ScreenshotAt);
        Assert.Equal("d", cl.DataDir);
        Assert.Equal(-7, cl.Seed);
        Assert.Equal(1001, cl.Level);
        Assert.True(cl.Autoplay);
        Assert.Equal("r.json", cl.Report);
        Assert.True(cl.NeedsWindow);
    }

    /// <summary>
    /// Without a name the page is "toolkit", and a following option such as --headless is not
    /// mistaken for the name. The upper-case row shows that a page name is accepted in capitals and
    /// returned as typed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--gallery" }, "toolkit")]
    [InlineData(new[] { "--gallery", "--headless" }, "toolkit")]
    [InlineData(new[] { "--gallery", "ART-HERO" }, "ART-HERO")]
    public void The_gallery_page_is_optional(string[] args, string page)
    {
        var cl = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(page, cl.Gallery);
    }

    /// <summary>
    /// Exporting audio and checking the layout need no window even without --headless. Limiting the
    /// frames does not remove the need for one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, false)]
    [InlineData(new[] { "--export-audio", "clips" }, false)]
    [InlineData(new[] { "--check-layout" }, false)]
    [InlineData(new[] { "--frames", "1" }, true)]
    [InlineData(new[] { "--gallery" }, true)]
    public void Only_runs_in_a_window_need_a_display(string[] args, bool needsWindow)
    {
        var cl = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(needsWindow, cl.NeedsWindow);
    }

    /// <summary>
    /// Msaa has three states: null records that the option was absent, so turning it into a plain
    /// bool would lose the first row. That row also shows that an empty command line is valid.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--msaa", "on" }, true)]
    [InlineData(new[] { "--msaa", "off" }, false)]
    public void Multisampling_is_left_to_the_window_unless_told(string[] args, bool? msaa)
    {
        var cl = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(msaa, cl.Msaa);
    }

    /// <summary>
    /// The dependency runs one way: --at alone is refused, but --screenshot alone is complete and
    /// its time reads as 0.
    /// </summary>
    [Fact]
    public void The_screenshot_is_taken_on_the_first_frame_unless_told_otherwise()
    {
        var cl = CommandLine.Parse(["--screenshot", "a.png"], out var error);
        Assert.Null(error);
        Assert.Equal(0, cl.ScreenshotAt);
    }
}
