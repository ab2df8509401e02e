/*
 * Checks that a label behaves the same whether its content arrives as characters through SetText
 * or as a string through Text. The theory replays the rows of Steps on a single label, because the
 * risk lies in going from one content to the next, and compares both the text and the laid-out
 * characters. The last test covers the string made from written characters, which is kept and
 * handed out again.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class LabelTextTests : UiFixture
{
    private Label NewLabel()
    {
        var canvas = NewCanvas();
        return Ui.Create("label", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(2000, 100), Vector2.Zero)
            .AddComponent(new Label { FontSize = 10 });
    }

    /// <summary>
    /// Goes through the layout rather than Text, so it tells what would be drawn.
    /// </summary>
    private static string Shown(Label label) => new(label.Layout.Characters);

    // Each step either writes characters or sets the text; after each, the label reads and shows the expected text.
    public static TheoryData<string, (bool Written, string? Text)[], string> Steps => new()
    {
        { "a shorter number after a longer one", [(true, "12,345"), (true, "9")], "9" },
        { "a longer number after a shorter one", [(true, "9"), (true, "12,345")], "12,345" },
        { "set text after written characters", [(true, "12,345"), (false, "coins")], "coins" },
        { "written characters after set text", [(false, "coins"), (true, "77")], "77" },
        { "the same characters again", [(true, "77"), (true, "77")], "77" },
        { "characters equal to the set text", [(false, "77"), (true, "77")], "77" },
        { "nothing written over a text", [(false, "coins"), (true, "")], "" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Written_characters_read_and_show_as_a_set_text_would(string situation, (bool Written, string? Text)[] steps, string expected)
    {
        var label = NewLabel();
        foreach (var (written, text) in steps)
        {
            if (written) label.SetText(text.AsSpan());
            else label.Text = text;
            Assert.Equal(text, Shown(label)); // laid out between steps too, so a kept layout is never shown stale
        }
        // Assert.True is used for its message, which names the failing situation.
        Assert.True(expected == label.Text, situation);
        Assert.Equal(expected, Shown(label));
    }

    [Fact]
    public void Reading_the_text_of_written_characters_makes_it_once()
    {
        var label = NewLabel();
        label.SetText("1,000");
        var text = label.Text;
        Assert.Equal("1,000", text);
        // Compares references, not contents: a second read must return the same string instead of
        // making another.
        Assert.Same(text, label.Text);
        label.SetText("1,000");
        Assert.Same(text, label.Text); // the same characters change nothing
    }
}
