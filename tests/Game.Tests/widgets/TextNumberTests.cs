/*
 * Checks a label that shows a number at once or counts up or down to it, and can show a text
 * instead. cur_int holds the last settled number, from which the next count starts, and a callback
 * reports the end. The tests read both after advancing the clock.
 */
namespace Game.Tests.Widgets;

public sealed class TextNumberTests : WidgetFixture
{
    private readonly TextNumber _number;

    public TextNumberTests()
    {
        var label = MakeLabel("Power");
        _number = label.SceneObject.AddComponent(new TextNumber { txtNumber = label });
        Host.Step();
    }

    private string? Shown => _number.TxtNumber!.Text;

    [Fact]
    public void A_plain_show_groups_thousands_and_calls_back_at_once()
    {
        var called = 0;
        _number.Show(12500, false, 0.5f, () => called++);
        Assert.Equal("12,500", Shown);
        Assert.Equal(12500, _number.cur_int);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_smooth_count_shows_plain_digits_on_the_way_and_ends_on_the_number()
    {
        var called = 0;
        _number.Show(1200, true, 0.5f, () => called++);
        Host.RunFor(0.25);
        // Parsing would throw on a thousands comma, so this also checks that a smooth count shows
        // plain digits.
        var midway = int.Parse(Shown!);
        Assert.InRange(midway, 1, 1199);
        Assert.Equal(0, called);

        Host.RunFor(0.3);
        Assert.Equal("1200", Shown);
        Assert.Equal(1200, _number.cur_int);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_new_count_finishes_the_running_one_and_counts_on_from_its_target()
    {
        var first = 0;
        _number.Show(100, true, 1f, () => first++);
        Host.RunFor(0.2);

        // The count to 100 settles at once: its callback runs and cur_int becomes 100. The new one
        // then falls towards 50, so halfway it reads between 51 and 99.
        _number.Show(50, true, 1f);
        Assert.Equal(1, first);
        Assert.Equal(100, _number.cur_int);
        Host.RunFor(0.5);
        Assert.InRange(int.Parse(Shown!), 51, 99);
        Host.RunFor(0.6);
        Assert.Equal("50", Shown);
    }

    [Fact]
    public void Disabling_drops_a_running_count_without_its_callback()
    {
        var called = 0;
        _number.Show(500, true, 0.5f, () => called++);
        Host.RunFor(0.2);
        _number.SceneObject.SetActive(false);
        Host.RunFor(1);
        Assert.Equal(0, called);
        // The dropped count never settled, so cur_int keeps its value from before, 0.
        Assert.Equal(0, _number.cur_int);
    }

    [Fact]
    public void A_text_replaces_the_number()
    {
        // A non-zero number comes first, so the reset of cur_int by the text is visible.
        _number.Show(40);
        var called = 0;
        _number.Show("MAX", () => called++);
        Assert.Equal("MAX", Shown);
        Assert.Equal(0, _number.cur_int);
        Assert.Equal(1, called);
    }
}
