using Platform.Scenes;
using Platform.Scheduling;

namespace Platform.Tests.Scheduling;

/// <summary>
/// A finished call handed back as a spare, or given back to the scheduler, is armed again as the next call;
/// it must not tell itself from a new one, and a call that may still be seen waiting is never taken.
/// </summary>
public sealed class ScheduledCallReuseTests : HostFixture
{
    private sealed class Owner : Component { }

    /// <summary>What a call did, counted: a kind of call is started on it and compared with a fresh one.</summary>
    private sealed class Subject
    {
        public int Runs;
        public bool Open;

        public ScheduledCall Start(Scheduler scheduler, string kind, Component? owner, ScheduledCall? spare) => kind switch
        {
            "delay" => scheduler.Delay(0.5f, () => Runs++, false, owner, spare),
            "real-time delay" => scheduler.Delay(0.5f, () => Runs++, true, owner, spare),
            _ => scheduler.When(static s => ((Subject)s).Open, static s => ((Subject)s).Runs++, this, owner, spare),
        };
    }

    public static TheoryData<string, string, bool> Cases => new()
    {
        // the old call's kind, the new one's, and whether it comes back as a spare (else given back)
        { "owned when", "delay", true },
        { "delay", "owned when", true },
        { "real-time delay", "delay", false },
        { "owned when", "real-time delay", false },
        { "delay", "delay", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_call_armed_again_runs_as_a_new_one_and_keeps_nothing_of_its_owner_or_what_it_waited_for(string oldKind, string newKind, bool asSpare)
    {
        var oldOwner = SceneObject.Create("old owner").AddComponent<Owner>();
        var old = new Subject { Open = true };
        var call = old.Start(Engine.Scheduler, oldKind, oldOwner, null);
        Host.RunFor(0.6);
        Assert.Equal((1, false), (old.Runs, call.IsActive));
        if (!asSpare) Assert.True(Engine.Scheduler.GiveBack(call));
        Host.Step(); // the scheduler lets the finished call go

        Engine.Time.TimeScale = 0.5f; // so that game-time and real-time delays end apart
        var used = new Subject();
        var fresh = new Subject();
        var again = used.Start(Engine.Scheduler, newKind, null, asSpare ? call : null);
        var made = fresh.Start(Engine.Scheduler, newKind, null, null);
        Assert.Same(call, again);
        Assert.NotSame(call, made);
        Assert.Equal((made.UsesRealTime, made.Owner, made.IsActive), (again.UsesRealTime, again.Owner, again.IsActive));
        oldOwner.SceneObject.SetActive(false); // the old owner's fate is no longer the call's

        for (var frame = 0; frame < 120; frame++)
        {
            if (frame == 30) used.Open = fresh.Open = true;
            Host.Step();
            Assert.Equal(fresh.Runs, used.Runs);
            Assert.Equal(made.IsActive, again.IsActive);
        }
        Assert.Equal((1, 1), (used.Runs, old.Runs));
    }

    [Theory]
    // what the call is when it is handed back
    [InlineData("still waiting")]
    [InlineData("killed this frame")]
    [InlineData("running its own action")]
    public void A_call_that_may_still_be_seen_waiting_is_not_taken_and_one_over_is_given_back(string state)
    {
        var runs = 0;
        ScheduledCall? call = null;
        ScheduledCall? next = null;
        call = Engine.Scheduler.Delay(state == "running its own action" ? 0f : 5f, () =>
        {
            runs++;
            if (state == "running its own action") next = Engine.Scheduler.Delay(0.1f, () => runs += 10, false, null, call);
        });
        Host.Step(2);
        if (state == "killed this frame") call.Kill();
        if (state == "still waiting") Assert.False(Engine.Scheduler.GiveBack(call));

        if (state != "running its own action") next = Engine.Scheduler.Delay(0.1f, () => runs += 10, false, null, call);
        Assert.NotSame(call, next);
        Host.RunFor(0.2);
        Assert.Equal(state == "running its own action" ? 11 : 10, runs);
        // A spare that was not taken is given back, unless it still waits.
        var later = Engine.Scheduler.Delay(1f, () => { });
        if (state == "still waiting") Assert.NotSame(call, later);
        else Assert.Same(call, later);
        if (state == "still waiting")
        {
            Host.RunFor(5);
            Assert.Equal(11, runs); // and left to run on as it was, once
        }
    }
}
