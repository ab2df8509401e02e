/*
 * Checks the engine's list of active tweens: growing past the set capacity, dropping finished
 * tweens, and taking in new ones while a frame is being run.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public sealed class TweenEngineTests : HostFixture
{
    [Fact]
    public void Tweens_beyond_the_capacity_still_run_and_finished_ones_leave()
    {
        Engine.Tweens.SetCapacity(2, 1);
        var done = new bool[40];
        for (var i = 0; i < done.Length; i++)
        {
            // The loop variable is shared by all the closures, so each one needs its own copy to
            // mark its own slot.
            var index = i;
            Tween.DelayedCall(0.1f * (i % 4), () => done[index] = true);
        }
        Assert.Equal(40, Engine.Tweens.ActiveCount);
        // Ten calls are set for each of 0, 0.1, 0.2 and 0.3 s. After 10 frames, about 0.17 s, the
        // first two groups are gone and 20 remain.
        Host.Step(10);
        Assert.Equal(20, Engine.Tweens.ActiveCount);
        Host.Step(20);
        Assert.All(done, Assert.True);
        Assert.Equal(0, Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_started_from_a_completion_run_from_the_next_frame()
    {
        var value = 0f;
        Tween.DelayedCall(0.5f, () => Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear));
        // The call runs in the 30th frame; the tween it creates is listed at once but has not
        // moved yet.
        Host.Step(30);
        Assert.Equal(0f, value);
        Assert.Equal(1, Engine.Tweens.ActiveCount);
        Host.Step(15);
        Assert.Equal(0.5f, value, 3);
    }
}
