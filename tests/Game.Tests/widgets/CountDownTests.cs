/*
 * Checks a count-down that writes the remaining time to a label and runs an action at zero. Each
 * test calls Show and then advances the host's clock, so hours pass without real waiting.
 */
namespace Game.Tests.Widgets;

public sealed class CountDownTests : WidgetFixture
{
    private readonly CountDown _countDown;

    public CountDownTests()
    {
        var label = MakeLabel("Timer");
        _countDown = label.SceneObject.AddComponent(new CountDown { txt_Text = label });
        Host.Step();
    }

    private string? Shown => _countDown.txt_Text!.Text;

    [Fact]
    public void A_count_down_runs_second_by_second_and_shows_zero_before_its_action()
    {
        string? shownAtEnd = null;
        var called = 0;
        // 3725.9 seconds is 1 h 2 min 5.9 s, and the fraction is dropped. The action copies the
        // label, proving zero was written before it ran.
        _countDown.Show(TimeSpan.FromSeconds(3725.9), () => { called++; shownAtEnd = Shown; });
        Host.Step();
        Assert.Equal("01:02:05", Shown);

        Host.RunFor(65);
        Assert.Equal("01:01:00", Shown);
        // Leaves the clock one second short of 3725, so the next 1.1 seconds cross the end.
        Host.RunFor(3725 - 65 - 1);
        Assert.Equal(0, called);

        Host.RunFor(1.1);
        Assert.Equal(1, called);
        Assert.Equal("00:00:00", shownAtEnd);
    }

    [Fact]
    public void A_span_under_a_second_ends_at_once()
    {
        var called = 0;
        _countDown.Show(TimeSpan.FromMilliseconds(600), () => called++);
        Host.Step();
        Assert.Equal(1, called);
        Assert.Equal("00:00:00", Shown);
    }

    [Fact]
    public void A_new_count_down_or_a_disable_drops_the_running_action()
    {
        var first = 0;
        var second = 0;
        _countDown.Show(TimeSpan.FromSeconds(2), () => first++);
        Host.RunFor(1);
        _countDown.Show(TimeSpan.FromSeconds(3), () => second++);
        // By now 2.5 seconds have passed, beyond the first span's end, yet its action must not
        // have run.
        Host.RunFor(1.5);
        Assert.Equal(0, first);
        Assert.Equal("00:00:02", Shown);

        _countDown.SceneObject.SetActive(false);
        Host.RunFor(3);
        Assert.Equal(0, second);
    }
}
