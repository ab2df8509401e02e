/*
 * Checks when delayed calls run, what stops them and how they are tied to an owning component.
 * Calls are queued either from the test body between frames or from inside an update through
 * OnFrame, because frames are counted from a different point in each case. The host then runs for
 * frames or seconds, and captured locals tell if and when an action ran. An ActiveCount of zero
 * shows that stopped work was also let go by the scheduler.
 */
using System.Collections;
using Platform.Scenes;
using Platform.Scheduling;
using Platform.Tests.Support;

namespace Platform.Tests.Scheduling;

public sealed class SchedulerTests : HostFixture
{
    /// <summary>Runs an action from its update once, on the frame the test chooses.</summary>
    private sealed class OnFrame : Component, IUpdateEveryFrame
    {
        public long Frame;
        public Action? Act;

        protected override void Update()
        {
            // Compared for equality, so the action runs on one frame only, and not at all if Frame
            // has already passed when the component starts updating.
            if (Time.FrameCount == Frame) Act?.Invoke();
        }
    }

    private long FrameNow => Engine.Time.FrameCount;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Frozen_game_time_holds_game_time_delays_while_real_time_ones_run(bool realTime, bool runsWhileFrozen)
    {
        var ran = false;
        Engine.Scheduler.Delay(1f, () => ran = true, realTime);
        Engine.Time.TimeScale = 0f;
        Host.RunFor(2);
        Assert.Equal(runsWhileFrozen, ran);

        Engine.Time.TimeScale = 1f;
        // The frozen time earned nothing towards the delay, so a full second must still pass; the
        // extra 0.05 leaves room for rounding.
        Host.RunFor(1.05);
        Assert.True(ran);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Frame_delays_asked_for_during_an_update_count_whole_frames(int frames)
    {
        long ranOn = -1;
        SceneObject.Create("asker").AddComponent(new OnFrame
        {
            Frame = 3,
            Act = () => Engine.Scheduler.AfterFrames(frames, () => ranOn = FrameNow),
        });
        Host.Step(3 + frames);
        // The frame that asks is not counted: asked for on frame 3, a delay of 1 runs on 4 and a
        // delay of 5 on 8.
        Assert.Equal(3 + frames, ranOn);
    }

    [Fact]
    public void Frame_delay_asked_for_between_frames_runs_in_the_next_frame()
    {
        long ranOn = -1;
        // The frame count is still 0 here, so the very next frame is the one counted.
        Engine.Scheduler.AfterFrames(1, () => ranOn = FrameNow);
        Host.Step(2);
        Assert.Equal(1, ranOn);
    }

    [Fact]
    public void When_runs_on_the_first_frame_its_condition_holds()
    {
        var open = false;
        long ranOn = -1;
        Engine.Scheduler.When(() => open, () => ranOn = FrameNow);
        Host.Step(4);
        open = true;
        Host.Step(2);
        // The condition turns true after frame 4 and is first seen on 5. The further step would
        // have moved this to 6 had the call run twice.
        Assert.Equal(5, ranOn);
    }

    [Fact]
    public void Killing_with_completion_runs_the_call_once_and_killing_without_drops_it()
    {
        var completed = 0;
        var dropped = 0;
        var a = Engine.Scheduler.Delay(5f, () => completed++);
        var b = Engine.Scheduler.Delay(5f, () => dropped++);

        a.Kill(true);
        b.Kill();
        a.Kill(true); // a second kill does nothing
        // Six seconds go past both five-second delays, so a call that outlived its kill would be
        // counted below.
        Host.RunFor(6);

        Assert.Equal(1, completed);
        Assert.Equal(0, dropped);
        Assert.False(a.IsActive);
        Assert.Equal(0, Engine.Scheduler.ActiveCount);
    }

    [Theory]
    [InlineData("disable component")]
    [InlineData("deactivate object")]
    [InlineData("destroy component")]
    [InlineData("destroy object")]
    public void Work_owned_by_a_component_stops_with_it(string how)
    {
        var obj = SceneObject.Create("owner");
        var owner = obj.AddComponent(new Recorder());
        var delayed = false;
        var steps = 0;
        owner.Delay(0.5f, () => delayed = true);
        // Both clocks are covered, since an owned real-time delay must stop just as a game-time
        // one does.
        owner.Delay(0.5f, () => delayed = true, realTime: true);
        owner.StartRoutine(Counting(() => steps++));
        Host.Step();
        var stepsBefore = steps;

        switch (how)
        {
            case "disable component": owner.Enabled = false; break;
            case "deactivate object": obj.SetActive(false); break;
            case "destroy component": Component.Destroy(owner); break;
            default: SceneObject.Destroy(obj); break;
        }
        Host.Step();
        if (how.StartsWith("disable") || how.StartsWith("deactivate"))
        {
            // Coming back does not revive work that was stopped.
            owner.Enabled = true;
            // Both switches are set whichever one was cleared; the other is already on.
            obj.SetActive(true);
        }
        // Outlasts both half-second delays, so one that had been revived would run here.
        Host.RunFor(1);

        Assert.False(delayed);
        Assert.InRange(steps, stepsBefore, stepsBefore + 1); // at most the step of the frame it was stopped in
        Assert.Equal(0, Engine.Scheduler.ActiveCount);
    }

    private static IEnumerator Counting(Action step)
    {
        // Never ends by itself, so only the owner's end can bring the active count down to zero.
        while (true)
        {
            step();
            yield return null;
        }
    }

    [Fact]
    public void A_component_that_is_not_active_cannot_start_a_routine()
    {
        var obj = SceneObject.Create("asleep");
        var owner = obj.AddComponent(new Recorder());
        owner.Enabled = false;
        var ran = false;
        // A started routine takes its first step at once, so an untouched flag shows the refusal
        // came before any step. The caller still gets a routine back, one that is not active.
        var routine = Engine.Scheduler.StartRoutine(Once(() => ran = true), owner);
        Assert.False(routine.IsActive);
        Assert.False(ran);
        Assert.Equal(1, LogLines.Count("Routine not started"));
    }

    private static IEnumerator Once(Action step)
    {
        step();
        // Makes the method an iterator that never waits; the action runs on the first step, not
        // when Once is called.
        yield break;
    }
}
