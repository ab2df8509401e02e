/*
 * Checks the ways a tween can be stopped: by a plain kill, by a kill that completes it, and from
 * within its own callbacks. Most tests use the Linear helper, which moves one field and counts
 * updates and completions, then step the host at 60 frames a second. The rule behind them is that
 * a completion runs at most once and never after a plain kill. Delayed calls follow the same rule.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public sealed class TweenKillTests : HostFixture
{
    private float _value;
    private int _completions;
    private int _updates;

    /// <summary>
    /// Installs its own completion handler, so a test that sets another one can tell from
    /// _completions whether this one was replaced.
    /// </summary>
    private Tween Linear(float end, float seconds) =>
        Tween.To(() => _value, v => _value = v, end, seconds).SetEase(Ease.Linear)
            .OnUpdate(() => _updates++).OnComplete(() => _completions++);

    [Fact]
    public void Kill_stops_where_the_tween_is_and_never_completes()
    {
        var tween = Linear(1f, 1f);
        Host.Step(30);
        tween.Kill();
        // Remembers the count at the kill, so that a single further update in the next 60 frames
        // would be noticed.
        var updatesAtKill = _updates;
        Host.Step(60);
        Assert.Equal(0.5f, _value, 3);
        Assert.Equal(0, _completions);
        Assert.Equal(updatesAtKill, _updates);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_completes_exactly_once()
    {
        var tween = Linear(8f, 1f);
        Host.Step(10);
        tween.Kill(true);
        Assert.Equal(8f, _value);
        Assert.Equal(1, _completions);
        Assert.True(tween.IsComplete);

        // Neither form of kill may complete a tween again once it has ended.
        tween.Kill(true);
        tween.Kill();
        Host.Step(60);
        Assert.Equal(1, _completions);
    }

    [Theory]
    // the form set last (with its owner as argument, or a bound delegate), and how the tween ends
    [InlineData(true, "plays out")]
    [InlineData(false, "plays out")]
    [InlineData(true, "killed with completion")]
    [InlineData(false, "killed with completion")]
    [InlineData(true, "in a sequence")]
    [InlineData(false, "in a sequence")]
    public void A_completion_replaces_the_one_set_before_it_whatever_the_form_of_either(bool withOwnerLast, string ending)
    {
        var heard = new List<string>();
        var tween = Linear(8f, 1f);
        // The static lambda cannot capture the list, so the list is handed over as the owner
        // argument.
        if (withOwnerLast) tween.OnComplete(() => heard.Add("bound")).OnComplete(static h => ((List<string>)h).Add("with owner"), heard);
        else tween.OnComplete(static h => ((List<string>)h).Add("with owner"), heard).OnComplete(() => heard.Add("bound"));
        // The tween must join the sequence before the first step, because a tween that already
        // runs is refused.
        if (ending == "in a sequence") Engine.Tweens.Sequence().Append(tween);
        Host.Step(10);
        if (ending == "killed with completion") tween.Kill(true);
        Host.Step(70);
        Assert.Equal([withOwnerLast ? "with owner" : "bound"], heard);
        // The handler set by Linear must be gone as well, not only the first of the two set here.
        Assert.Equal(0, _completions);
    }

    [Theory]
    // loops, type, value ended on
    [InlineData(2, LoopType.Restart, 8f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 8f)]
    [InlineData(-1, LoopType.Yoyo, 8f)]
    public void Kill_with_completion_lands_on_the_value_the_tween_would_end_on(int loops, LoopType type, float expected)
    {
        Linear(8f, 1f).SetLoops(loops, type);
        // 70 frames are about 1.17 s. Two yoyo loops end back at 0 and three at 8; an endless yoyo
        // has no last loop and lands on its end value, 8.
        Host.Step(70); // inside the second loop, going back for a yoyo
        Engine.Tweens.KillAll(complete: true);
        Assert.Equal(expected, _value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Kill_with_completion_during_the_delay_reads_the_start_first()
    {
        _value = 3f;
        // The tween has never run, so its start of 3 must be read during the kill for the relative
        // end to be 3 + 2 = 5.
        Linear(2f, 1f).SetDelay(5f).SetRelative().Kill(true);
        Assert.Equal(5f, _value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Completion_that_kills_its_own_tween_does_not_run_twice()
    {
        Tween? tween = null;
        // The variable is declared before the tween so that the callback can refer to the tween it
        // belongs to.
        tween = Tween.To(() => _value, v => _value = v, 1f, 0.1f).OnComplete(() => { _completions++; tween!.Kill(true); });
        Host.Step(10);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Kill_from_a_step_callback_prevents_the_completion()
    {
        Tween? tween = null;
        // The kill comes in the very first update, long before the end, so stepping past the full
        // length must not complete the tween.
        tween = Tween.To(() => _value, v => _value = v, 1f, 0.5f).OnUpdate(() => tween!.Kill()).OnComplete(() => _completions++);
        Host.Step(60);
        Assert.Equal(0, _completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_stale_handle_never_touches_a_newer_tween()
    {
        var first = Linear(1f, 0.1f);
        Host.Step(10);
        var second = Tween.To(() => _value, v => _value = v, 5f, 1f);
        // The first tween has already ended, so killing it must leave the second one running,
        // although both write the same value.
        first.Kill();
        Host.Step();
        Assert.True(second.IsActive);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_delayed_call_runs_once_and_can_be_cancelled_or_forced()
    {
        var runs = new List<string>();
        Tween.DelayedCall(0.5f, () => runs.Add("late"));
        var cancelled = Tween.DelayedCall(0.5f, () => runs.Add("cancelled"));
        var forced = Tween.DelayedCall(9f, () => runs.Add("forced"));
        // Stops one frame short of 0.5 s, so none of the calls is due yet.
        Host.Step(29);
        Assert.Empty(runs);
        cancelled.Kill();
        // Runs the call at once, which is why "forced" comes before "late" although it was set for
        // 9 s.
        forced.Kill(true);
        Host.Step();
        Host.Step(100);
        Assert.Equal(new[] { "forced", "late" }, runs);
    }
}
