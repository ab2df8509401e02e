/*
 * Checks that an exception thrown by a tween's own code stays inside that tween. The first test
 * runs a failing tween between two healthy ones, with the thrown part chosen by name; the second
 * forces a completion that throws. Both read the log to see that the failure was reported once.
 */
using Platform.Diagnostics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public sealed class TweenFailureTests : HostFixture
{
    public static TheoryData<string> FailingParts() => new() { "getter", "setter", "update", "complete" };

    [Theory]
    [MemberData(nameof(FailingParts))]
    public void A_throwing_tween_is_logged_once_and_ends_while_the_others_run_on(string failing)
    {
        var before = 0f;
        var after = 0f;
        var beforeDone = false;
        var afterDone = false;
        // One healthy tween is created before the failing one and one after it, so the test
        // notices if the failure cuts the frame short for either neighbour.
        Tween.To(() => before, v => before = v, 1f, 0.5f).OnComplete(() => beforeDone = true);
        // Just one of the four callbacks throws in a run; the others do nothing, so the failure
        // can be pinned to that part.
        var bad = Tween.To(
                () => failing == "getter" ? throw new InvalidOperationException("boom") : 0f,
                v => { if (failing == "setter") throw new InvalidOperationException("boom"); },
                1f, 0.5f)
            .OnUpdate(() => { if (failing == "update") throw new InvalidOperationException("boom"); })
            .OnComplete(() => { if (failing == "complete") throw new InvalidOperationException("boom"); });
        Tween.To(() => after, v => after = v, 1f, 0.5f).OnComplete(() => afterDone = true);

        Host.Step(60);

        Assert.Equal(1f, before);
        Assert.Equal(1f, after);
        Assert.True(beforeDone && afterDone);
        Assert.False(bad.IsActive);
        // A count of one also shows that the tween is not tried again in the frames that follow,
        // since 60 frames are run for a 30-frame tween.
        Assert.Equal(1, LogLines.Count("Tween Value failed: InvalidOperationException: boom"));
        Assert.True(LogLines.Contains("boom", LogLevel.Error));
    }

    [Fact]
    public void A_completion_that_throws_during_a_forced_kill_is_logged_and_the_caller_goes_on()
    {
        var tween = Tween.DelayedCall(1f, () => throw new InvalidOperationException("late boom"));
        // The completion runs inside this call, so an exception that escaped would end the test
        // here.
        tween.Kill(true);
        Assert.False(tween.IsActive);
        Assert.Equal(1, LogLines.Count("Tween DelayedCall failed: InvalidOperationException: late boom"));
    }
}
