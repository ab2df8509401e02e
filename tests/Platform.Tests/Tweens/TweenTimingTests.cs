/*
 * Drives tweens through a stepped host and compares the animated value, the completion count and
 * the active state with figures worked out by hand. Most tests build their tween with Linear,
 * which reads and writes _value and counts completions in _completions; the others call Tween
 * directly with callbacks of their own. Time moves only when a test calls Host.Step, Host.RunFor
 * or Engine.Frame, so the order of setting up, stepping and asserting is what a test means. Step
 * counts are often chosen one short of a boundary and then taken over it, so changing a duration
 * or delay means working out the counts again.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

/// <summary>Values at known moments: durations, delays, relative ends, loops, pause. One step is 1/60 s.</summary>
public sealed class TweenTimingTests : HostFixture
{
    /// <summary>
    /// The tween's getter and setter both use this field, so a test sets the start by assigning it
    /// before the start is read. xUnit makes a new instance for each test case, so it begins at 0.
    /// </summary>
    private float _value;
    private int _completions;

    /// <summary>
    /// Linear easing makes the expected value plain proportion: start plus the distance times the
    /// elapsed share. The tween is returned so that a delay, loops or another ease can be chained
    /// on.
    /// </summary>
    private Tween Linear(float end, float seconds) =>
        Tween.To(() => _value, v => _value = v, end, seconds).SetEase(Ease.Linear).OnComplete(() => _completions++);

    [Fact]
    public void A_tween_passes_through_its_values_and_completes_once_on_the_last_step()
    {
        _value = 2f;
        var tween = Linear(4f, 1f);

        // 30 steps are half of the 1 s, so the value is halfway from 2 to 4.
        Host.Step(30);
        Assert.Equal(3f, _value, 3);
        Assert.True(tween.IsActive);

        // This makes 59 steps of 60; the single step after it must be the one that completes.
        Host.Step(29);
        Assert.Equal(0, _completions);
        Host.Step();
        Assert.Equal(4f, _value);
        Assert.Equal(1, _completions);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);

        // Stepping on past the end shows that completion is not reported again and that the engine
        // no longer counts the tween as active.
        Host.Step(10);
        Assert.Equal(1, _completions);
        Assert.Equal(0, Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var tween = Tween.To(() => _value, v => _value = v, 1f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Host.Step(30);
        // Out-quad is 1 - (1 - t)², which at t = 0.5 gives 0.75; a linear ease would give 0.5.
        Assert.Equal(0.75f, _value, 3);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_and_a_relative_end_is_added_to_it()
    {
        _value = 1f;
        Linear(10f, 1f).SetDelay(0.5f).SetRelative();
        // The delay is 30 steps, so this stops in its middle. A start read at creation would be 1
        // and lead to 11, not 15.
        Host.Step(15);
        _value = 5f; // moved by someone else during the delay: the tween starts from here
        Host.Step(15);
        Assert.Equal(5f, _value, 3);

        Host.Step(30);
        Assert.Equal(10f, _value, 3); // half of +10
        Host.Step(30);
        Assert.Equal(15f, _value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Nothing_is_written_during_the_delay()
    {
        var writes = 0;
        Tween.To(() => 0f, _ => writes++, 1f, 1f).SetDelay(1f);
        // One step short of the 60-step delay. The two steps that follow go clearly past it, so
        // the check does not hang on rounding at the boundary itself.
        Host.Step(59);
        Assert.Equal(0, writes);
        Host.Step(2);
        Assert.True(writes > 0);
    }

    [Theory]
    // loops, type, steps taken, expected value; a loop lasts 1 s (60 steps) from 0 to 1, linear
    [InlineData(3, LoopType.Restart, 30, 0.5f)]
    [InlineData(3, LoopType.Restart, 75, 0.25f)]
    [InlineData(3, LoopType.Restart, 180, 1f)]
    [InlineData(2, LoopType.Yoyo, 30, 0.5f)]
    [InlineData(2, LoopType.Yoyo, 75, 0.75f)]
    [InlineData(2, LoopType.Yoyo, 120, 0f)]   // an even yoyo ends where it began
    [InlineData(3, LoopType.Yoyo, 180, 1f)]
    [InlineData(-1, LoopType.Yoyo, 675, 0.75f)]
    [InlineData(-1, LoopType.Restart, 615, 0.25f)]
    public void Loops_restart_or_go_back_and_forth(int loops, LoopType type, int steps, float expected)
    {
        // The share of the current loop gives the value. 75 steps are 1.25 loops: Restart shows
        // 0.25, while Yoyo is on its way back at 1 - 0.25 = 0.75. 675 steps are 11.25 loops, and
        // the twelfth pass of a yoyo runs backwards, so 0.75 again.
        Linear(1f, 1f).SetLoops(loops, type);
        Host.Step(steps);
        Assert.Equal(expected, _value, 3);
    }

    [Theory]
    [InlineData(2, LoopType.Restart)]
    [InlineData(3, LoopType.Yoyo)]
    public void A_looping_tween_completes_after_its_last_loop_only(int loops, LoopType type)
    {
        var tween = Linear(1f, 0.5f).SetLoops(loops, type);
        // A loop of 0.5 s takes 30 steps, so this stops at step 59 of 60 or 89 of 90.
        Host.Step(30 * loops - 1);
        Assert.Equal(0, _completions);
        Assert.True(tween.IsActive);
        Host.Step();
        Assert.Equal(1, _completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var tween = Linear(1f, 0.1f).SetLoops(-1, LoopType.Yoyo);
        // 30 seconds hold about 300 loops of 0.1 s.
        Host.RunFor(30);
        Assert.True(tween.IsActive);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_on_the_first_frame_even_when_looping_forever()
    {
        // With no length there is no loop to repeat, so the endless count must give way to a
        // single completion.
        var tween = Linear(3f, 0f).SetLoops(-1);
        Host.Step();
        Assert.Equal(3f, _value);
        Assert.Equal(1, _completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Pause_freezes_the_tween_and_play_resumes_where_it_stopped()
    {
        var tween = Linear(1f, 1f);
        Host.Step(15);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // Only 45 steps were left to run, so a tween that ignored the pause would have finished by
        // now.
        Host.Step(100);
        Assert.Equal(0.25f, _value, 3);
        Assert.True(tween.IsActive);

        tween.Play();
        Host.Step(15);
        Assert.Equal(0.5f, _value, 3);
    }

    [Theory]
    [InlineData(0, 10, 0.5f, 5)]
    [InlineData(0, 10, 0.2f, 2)]
    [InlineData(10, 0, 0.5f, 5)]
    [InlineData(0, 3, 0.5f, 2)] // 1.5 rounds away from zero
    public void An_integer_count_shows_whole_numbers(int from, int to, float secondsOfOne, int expected)
    {
        // No row expects this number, so a setter that is never called fails the test.
        var shown = int.MinValue;
        Tween.FromToInt(v => shown = v, from, to, 1f).SetEase(Ease.Linear);
        Host.RunFor(secondsOfOne);
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void An_authored_curve_shapes_the_tween()
    {
        Linear(10f, 1f).SetEase(Curve.EaseInOut(0f, 0f, 1f, 1f));
        Host.Step(15);
        // With flat tangents the curve is 3t² - 2t³; at t = 0.25 that is 0.15625, times the end
        // value 10.
        Assert.Equal(1.5625f, _value, 2);
    }

    [Fact]
    public void A_missing_curve_keeps_the_ease_and_warns()
    {
        // Two warnings are expected, one for the null and one for the curve without keys, and the
        // linear ease set by the helper survives both.
        var tween = Linear(1f, 1f).SetEase((Curve?)null).SetEase(new Curve());
        Assert.Equal(Ease.Linear, tween.Ease);
        Assert.Equal(2, LogLines.Count("the ease curve is missing or has no keys"));
    }

    [Theory]
    [InlineData(1f / 60f, 45)]
    [InlineData(1f / 30f, 22)]
    [InlineData(0.15f, 5)]
    public void The_value_depends_on_the_time_reached_not_on_the_frame_lengths(float frame, int frames)
    {
        Tween.To(() => _value, v => _value = v, 1f, 1f).SetEase(Ease.OutBack).SetDelay(0.25f);
        for (var i = 0; i < frames; i++) Engine.Frame(frame);
        // The tween lasts 1 s, so the time past the delay is also its progress: 45 / 60 - 0.25 =
        // 0.5. With frames of 0.15 s the delay ends inside the second frame, and the 0.05 s left
        // over must count.
        var reached = frame * frames - 0.25f;
        Assert.Equal(Easing.Evaluate(Ease.OutBack, reached), _value, 4);
    }

    [Fact]
    public void The_same_steps_give_the_same_values()
    {
        static List<float> Run()
        {
            // A fixture per run, disposed before the next one starts, keeps tweens and time from
            // carrying over.
            using var fixture = new HostFixture();
            var value = 0f;
            var seen = new List<float>();
            Tween.To(() => value, v => value = v, 1f, 0.7f).SetEase(Ease.OutBack).SetLoops(3, LoopType.Yoyo).SetDelay(0.1f)
                .OnUpdate(() => seen.Add(value));
            // The delay and three loops take 0.1 + 3 × 0.7 = 2.2 s, so the run covers the whole
            // tween.
            fixture.Host.RunFor(3);
            return seen;
        }

        var first = Run();
        Assert.Equal(first, Run());
        // Two empty lists would also be equal; this proves that updates were recorded. About 126
        // are due in 2.1 s.
        Assert.True(first.Count > 100);
    }
}
