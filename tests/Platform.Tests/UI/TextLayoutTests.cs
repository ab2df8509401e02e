using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class TextLayoutTests
{
    private static readonly ITextMetrics Metrics = DefaultTextMetrics.Instance;

    private static TextLayout Lay(string text, TextSettings settings)
    {
        var layout = new TextLayout();
        layout.Layout(text, settings, Metrics);
        return layout;
    }

    private static string Visible(TextLayout l) => new(l.Characters);

    [Fact]
    public void Rich_tags_set_colour_bold_and_size_and_are_hidden()
    {
        var l = Lay("Win <color=#FF0000>100</color> <b>coins</b> <size=20>now</size>",
            new TextSettings(new Vector2(2000, 100), 40, RichText: true) { Color = Color.White });
        Assert.Equal("Win 100 coins now", Visible(l));
        var pieces = l.Pieces.Select(p => (Text: Visible(l).Substring(p.Start, p.Length), p.Color, p.Bold, p.Size)).ToList();
        Assert.Contains(("100", Color.Red, false, 40f), pieces);
        Assert.Contains(("coins", Color.White, true, 40f), pieces);
        Assert.Contains(("now", Color.White, false, 20f), pieces);
    }

    [Theory]
    [InlineData("a < b and c > d", "a < b and c > d")] // not tags: shown as written
    [InlineData("<i>slanted</i>", "<i>slanted</i>")]   // unknown tags are text
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x")] // a bad colour is text; the close still closes nothing
    [InlineData("<b>open", "open")]                     // an unclosed tag runs to the end
    [InlineData("<", "<")]
    public void Text_that_is_not_a_known_tag_shows_as_written(string text, string visible)
    {
        Assert.Equal(visible, Visible(Lay(text, new TextSettings(new Vector2(5000, 100), 40, RichText: true))));
    }

    [Fact]
    public void Plain_labels_show_tags_literally()
    {
        Assert.Equal("<b>x</b>", Visible(Lay("<b>x</b>", new TextSettings(new Vector2(500, 100), 40))));
    }

    [Fact]
    public void Words_wrap_at_spaces_and_lines_align()
    {
        // Each "ab" is 2 × 0.55 × 10 = 11 wide, a space 3: "ab ab" is 25, so a 30-wide box holds two words per line.
        var l = Lay("ab ab ab ab ab", new TextSettings(new Vector2(30, 100), 10, TextAlignment.UpperRight));
        Assert.Equal(3, l.LineCount);
        Assert.Equal(new Vector2(25, 36), l.Extent);
        var last = l.Pieces[^1];
        Assert.Equal(30 - 11, last.Origin.X, 3); // the short last line sits at the right edge
        Assert.Equal(-24, last.Origin.Y, 3);     // two lines of 12 down

        var centred = Lay("ab", new TextSettings(new Vector2(31, 100), 10, TextAlignment.MiddleCenter));
        Assert.Equal(new Vector2(10, -44), centred.Pieces[0].Origin);
    }

    [Theory]
    [InlineData(200f, 100f, 72f)]   // plenty of room: the maximum
    [InlineData(110f, 100f, 40f)]   // "abcde" at size s is 2.75·s wide: 40 fits in 110, 41 does not
    [InlineData(10f, 10f, 10f)]     // nothing fits: the minimum
    public void Auto_size_picks_the_largest_size_that_fits(float w, float h, float expected)
    {
        var l = Lay("abcde", new TextSettings(new Vector2(w, h), 30, AutoSize: true, MinSize: 10, MaxSize: 72, Wrap: false));
        Assert.Equal(expected, l.FontSize);
    }

    [Fact]
    public void Tagged_sizes_shrink_with_auto_size()
    {
        var l = Lay("ab<size=20>cd</size>", new TextSettings(new Vector2(22, 100), 40, RichText: true, AutoSize: true, MinSize: 5, MaxSize: 40, Wrap: false));
        // At base size s the text is 2·0.55·s + 2·0.55·s/2 = 1.65·s wide, so s = 13 is the largest that fits 22.
        Assert.Equal(13, l.FontSize);
        Assert.Equal(6.5f, l.Pieces[^1].Size, 3);
    }
}
