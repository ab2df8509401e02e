/*
 * Checks which clock drives a tween or a delayed call, by changing the game's time scale and
 * stepping the host. Game-time tweens advance by the scaled frame time, real-time ones by the
 * unscaled 1/60 s. The tests cover a frozen clock, a clock that starts again, and a switch between
 * clocks half way.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

/// <summary>Game time can be frozen (time scale 0); real-time tweens and calls run on regardless.</summary>
public sealed class TweenClockTests : HostFixture
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Tweens_run_while_game_time_is_frozen_only_on_real_time(bool realTime, bool runs)
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetRealTime(realTime);
        Engine.Time.TimeScale = 0f;
        // One frame more than the 1 s duration, so the real-time tween has surely ended.
        Host.Step(61);
        Assert.Equal(runs ? 1f : 0f, value);
        Assert.Equal(!runs, tween.IsActive);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Delayed_calls_run_while_game_time_is_frozen_only_on_real_time(bool realTime, bool runs)
    {
        var ran = false;
        Tween.DelayedCall(0.5f, () => ran = true, realTime);
        Engine.Time.TimeScale = 0f;
        Host.RunFor(2);
        Assert.Equal(runs, ran);
    }

    [Fact]
    public void A_frozen_game_time_tween_resumes_where_it_was()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        Host.Step(30);
        Engine.Time.TimeScale = 0f;
        Host.Step(60);
        Assert.Equal(0.5f, value, 3);
        // At double speed 15 frames give 0.5 s of game time, just what the half-finished tween
        // still needs.
        Engine.Time.TimeScale = 2f;
        Host.Step(15);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Switching_clocks_keeps_the_progress_made()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        Engine.Time.TimeScale = 0.5f;
        Host.Step(60); // half a second of game time
        // 60 frames at half speed made 0.5 of progress; 15 frames of real time add 0.25. Staying
        // on game time would give 0.625 instead.
        tween.SetRealTime();
        Host.Step(15);
        Assert.Equal(0.75f, value, 3);
    }
}
