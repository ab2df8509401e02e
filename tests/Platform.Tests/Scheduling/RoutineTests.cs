/*
 * Drives routines frame by frame and checks the frame on which each step runs. The iterator
 * methods call Note, which stamps a label with the current frame number into _journal, and tests
 * compare that list with exact entries. Starting a routine runs it at once up to its first wait,
 * so entries at frame 0 come from the start call itself and later ones need the host to run.
 */
using System.Collections;
using Platform.Scenes;
using Platform.Scheduling;
using Platform.Tests.Support;

namespace Platform.Tests.Scheduling;

public sealed class RoutineTests : HostFixture
{
    private readonly List<string> _journal = new();

    private void Note(string what) => _journal.Add($"{what}@{Engine.Time.FrameCount}");

    private IEnumerator Outer()
    {
        Note("outer");
        yield return Inner();
        Note("after inner");
        yield return Wait.Frames(2);
        Note("after frames");
        yield return Wait.Seconds(0.5f);
        Note("after seconds");
    }

    private IEnumerator Inner()
    {
        Note("inner");
        yield return null;
        Note("inner resumed");
    }

    [Fact]
    public void Nested_routines_and_waits_run_in_order_on_the_expected_frames()
    {
        var routine = Engine.Scheduler.StartRoutine(Outer());
        Assert.Equal(new[] { "outer@0", "inner@0" }, _journal); // the first step runs at once

        Host.RunFor(1);

        // Inner resumes on frame 1 and Outer goes on in that same frame. Two frames more make 3,
        // and half a second at 60 frames a second is 30 frames, which makes 33.
        Assert.Equal(new[] { "outer@0", "inner@0", "inner resumed@1", "after inner@1", "after frames@3", "after seconds@33" }, _journal);
        Assert.False(routine.IsActive);
    }

    private Routine? _selfKilling;

    private IEnumerator KillsItselfThenEnds()
    {
        yield return null;
        // The kill comes while this very step is running. It does not unwind the iterator, so the
        // note below is still written and the routine then also ends by itself.
        _selfKilling!.Kill();
        Note("after own kill");
    }

    [Fact]
    public void A_routine_that_kills_itself_in_its_last_step_ends_quietly()
    {
        _selfKilling = Engine.Scheduler.StartRoutine(KillsItselfThenEnds());
        var other = Engine.Scheduler.StartRoutine(Inner());

        Host.Step(2);

        // The second routine resumes in the same frame, after the kill, so the pass over the
        // routines was not cut short or shifted.
        Assert.Equal(new[] { "inner@0", "after own kill@1", "inner resumed@1" }, _journal);
        Assert.False(_selfKilling.IsActive);
        Assert.False(other.IsActive);
    }

    [Fact]
    public void A_routine_started_during_an_update_resumes_on_the_next_frame()
    {
        var started = false;
        SceneObject.Create("starter").AddComponent(new Recorder
        {
            OnUpdate = () =>
            {
                // The update runs each frame; without this flag a new routine would start on each
                // of the three.
                if (started) return;
                started = true;
                Engine.Scheduler.StartRoutine(Inner());
            },
        });
        Host.Step(3);
        // The start happens inside frame 1, and the wait for a frame must not be used up by what
        // remains of that frame.
        Assert.Equal(new[] { "inner@1", "inner resumed@2" }, _journal);
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_once_it_ends()
    {
        var inner = Engine.Scheduler.StartRoutine(Timed(0.25f, "inner done"));
        Engine.Scheduler.StartRoutine(WaitFor(inner));
        Host.RunFor(1);
        // A quarter of a second is 15 frames, and the waiting routine goes on in the same frame in
        // which the other ends.
        Assert.Equal(new[] { "inner done@15", "waited@15" }, _journal);
    }

    private IEnumerator Timed(float seconds, string what)
    {
        yield return Wait.Seconds(seconds);
        Note(what);
    }

    private IEnumerator WaitFor(Routine other)
    {
        yield return other;
        Note("waited");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Frozen_game_time_holds_game_time_waits_while_real_time_ones_run(bool realTime, bool resumesWhileFrozen)
    {
        Engine.Scheduler.StartRoutine(Waiting(realTime));
        Engine.Time.TimeScale = 0f;
        Host.RunFor(2);
        // Two seconds are enough for the one-second wait on real time, while the game clock has
        // not moved at all.
        Assert.Equal(resumesWhileFrozen, _journal.Count == 1);
    }

    private IEnumerator Waiting(bool realTime)
    {
        yield return realTime ? Wait.RealSeconds(1f) : Wait.Seconds(1f);
        Note("resumed");
    }

    [Fact]
    public void Until_and_while_waits_follow_their_condition()
    {
        var gate = false;
        Engine.Scheduler.StartRoutine(Gated(() => gate));
        Host.Step(3);
        Assert.Empty(_journal);
        gate = true;
        Host.Step(2);
        gate = false;
        Host.Step(2);
        // The gate opens after frame 3, so the first wait passes on 4. The second then sees it
        // open on 4 and 5, and passes on 6 once it has been closed.
        Assert.Equal(new[] { "until passed@4", "while passed@6" }, _journal);
    }

    private IEnumerator Gated(Func<bool> gate)
    {
        yield return Wait.Until(gate);
        Note("until passed");
        yield return Wait.While(gate);
        Note("while passed");
    }

    [Fact]
    public void A_failing_routine_is_logged_once_and_stops()
    {
        var routine = Engine.Scheduler.StartRoutine(Failing());
        Host.Step(3);
        Assert.False(routine.IsActive);
        Assert.Equal(1, LogLines.Count("Routine of no owner failed"));
        Assert.Equal(new[] { "before@0" }, _journal);
    }

    private IEnumerator Failing()
    {
        Note("before");
        yield return null;
        // Thrown after the first yield, so it surfaces while the host is stepping and not in the
        // call that starts the routine.
        throw new InvalidOperationException("bad step");
    }

    [Fact]
    public void A_killed_routine_takes_no_further_step()
    {
        var routine = Engine.Scheduler.StartRoutine(Outer());
        // Outer is waiting on Inner at this point; the absence of "inner resumed" shows that the
        // nested routine stops with it.
        routine.Kill();
        Host.RunFor(1);
        Assert.Equal(new[] { "outer@0", "inner@0" }, _journal);
    }
}
