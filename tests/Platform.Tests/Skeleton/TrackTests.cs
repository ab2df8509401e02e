/*
 * Checks the playing of animations on tracks: time, loops, events, completions, replacement and
 * crossfades. Tests start an animation through State.SetAnimation, hook handlers to the returned
 * entry or to the state, and advance the game with Host.RunFor or Host.Step. Handlers run during
 * those steps and note what they heard, often with the game time. The expected numbers come from
 * the Figures data: idle loops over 1 s with steps at 0 and 0.5 s, and attack hits at 0.3 s and
 * ends at 0.6 s. Reading Skeleton brings the pose up to date, so when it is read can matter.
 */
namespace Platform.Tests.Skeleton;

public sealed class TrackTests : FigureHost
{
    /// <summary>
    /// The host steps 60 times a second, and an end or event is noticed in the first step that
    /// reaches it. Times may therefore be up to one frame late, plus 0.001 for rounding.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void Looping_entry_completes_at_the_end_of_every_loop()
    {
        var ends = new List<float>();
        State.SetAnimation(0, "idle", loop: true).Complete += _ => ends.Add(Now);
        // The extra 0.1 s lets the third end, due at 3 s, arrive even when a frame late, and stays
        // well short of a fourth.
        Host.RunFor(3.1);
        Assert.Equal(3, ends.Count);
        for (var i = 0; i < 3; i++) Assert.InRange(ends[i], i + 1f - 0.001f, i + 1f + Frame + 0.001f);
    }

    [Fact]
    public void Single_play_completes_once_and_holds_its_last_pose()
    {
        var ends = new List<float>();
        var entry = State.SetAnimation(0, "attack", loop: false);
        entry.Complete += _ => ends.Add(Now);
        Host.RunFor(2);
        var end = Assert.Single(ends);
        Assert.InRange(end, 0.6f - 0.001f, 0.6f + Frame + 0.001f);
        Assert.True(entry.IsComplete);
        Assert.Equal(0.6f, entry.AnimationTime, 3);
        Assert.Equal(1.5f, Skeleton.FindBone("arm")!.X, 3); // set-up 0.5 + keyed 1
    }

    /// <summary>
    /// Time and events advance with each step, while bones are worked out when Skeleton is read.
    /// Unposed gives the same skeleton without that work.
    /// </summary>
    [Fact]
    public void A_figure_nobody_looks_at_is_not_posed_yet_hears_its_events_and_shows_the_pose_of_now_when_looked_at()
    {
        var hits = 0;
        State.SetAnimation(0, "attack", loop: false).Event += (_, e) => hits += e.Name == "hit" ? 1 : 0;
        Host.RunFor(0.1);
        // At 0.1 s the arm is a third of the way to the key: 0.5 + 0.1 / 0.3 ≈ 0.83.
        var early = Skeleton.FindBone("arm")!.X; // looked at on the way to the key at 0.3 s
        Assert.InRange(early, 0.6f, 1.2f);
        Host.RunFor(0.4);
        Assert.Equal(1, hits);
        // Must come before the next read of Skeleton, which would pose the figure and move the arm
        // to 1.5.
        Assert.Equal(early, Figure.Player!.Unposed.FindBone("arm")!.X); // advanced, never posed since
        Assert.Equal(1.5f, Skeleton.FindBone("arm")!.X, 3);
        Assert.Equal("fist", Skeleton.FindSlot("hand")!.Attachment?.Name);
    }

    [Fact]
    public void Replacing_an_entry_before_it_completes_silences_it()
    {
        var heard = new List<string>();
        var first = State.SetAnimation(0, "attack", loop: false);
        first.Complete += _ => heard.Add("attack done");
        first.Event += (_, e) => heard.Add("attack " + e.Name);
        // Stops before the hit at 0.3 s, so neither that event nor the end has been heard when the
        // idle takes over.
        Host.RunFor(0.2);
        var second = State.SetAnimation(0, "idle", loop: false);
        second.Complete += _ => heard.Add("idle done");
        Host.RunFor(1.5);
        Assert.Equal(["idle done"], heard.Where(h => h.EndsWith("done")));
        Assert.DoesNotContain("attack hit", heard);
        Assert.True(first.IsReplaced);
        Assert.Same(second, State.GetCurrent(0));
    }

    [Fact]
    public void Completion_handler_can_chain_the_next_animation()
    {
        var order = new List<string>();
        State.SetAnimation(0, "attack", false).Complete += _ =>
        {
            order.Add("attack");
            State.SetAnimation(0, "idle", false).Complete += _ => order.Add("idle");
        };
        Host.RunFor(2);
        Assert.Equal(["attack", "idle"], order);
    }

    /// <summary>
    /// Replacement takes effect in the middle of an update: the end was passed in the same step as
    /// the hit, but its completion is no longer delivered.
    /// </summary>
    [Fact]
    public void Entry_replaced_by_its_own_event_handler_drops_the_rest_of_that_update()
    {
        var heard = new List<string>();
        State.Complete += e => heard.Add(e.Animation.Name + " done");
        var attack = State.SetAnimation(0, "attack", false);
        // One step now advances the entry by 60 / 60 = 1 s, beyond both 0.3 and 0.6.
        attack.TimeScale = 60f; // one frame passes the hit and the end together
        attack.Event += (_, e) =>
        {
            heard.Add(e.Name);
            State.SetAnimation(0, "idle", true);
        };
        Host.Step();
        Assert.Equal(["hit"], heard);
        Assert.Equal("idle", State.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Events_arrive_with_their_names_at_their_times_every_loop()
    {
        var seen = new List<(string Name, float At)>();
        State.SetAnimation(0, "idle", true).Event += (_, e) => seen.Add((e.Name, Now));
        // The four steps fall at 0, 0.5, 1 and 1.5 s; the third is the key at time 0 heard again
        // as the second loop begins.
        Host.RunFor(1.6);
        Assert.Equal(["step", "step", "step", "step"], seen.Select(s => s.Name));
        float[] expected = [0f, 0.5f, 1f, 1.5f];
        for (var i = 0; i < expected.Length; i++) Assert.InRange(seen[i].At, expected[i], expected[i] + Frame + 0.001f);
    }

    [Fact]
    public void Event_payload_and_state_wide_listeners_see_every_event_and_completion()
    {
        var seen = new List<string>();
        State.Event += (entry, e) => seen.Add($"{entry.Animation.Name}:{e.Name}:{e.Int}");
        State.Complete += entry => seen.Add($"{entry.Animation.Name}:done");
        State.SetAnimation(0, "attack", false);
        Host.RunFor(1);
        // The 3 comes from the event's definition in the data, as the attack's key gives just a
        // time and a name.
        Assert.Equal(["attack:hit:3", "attack:done"], seen);
    }

    /// <summary>
    /// The expected end is 0.6 divided by the scale: 0.6 / 0.25 = 2.4 s, still inside the 3 s run.
    /// Zero and negative scales hold the entry at its start, so it has no end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.6f)]
    [InlineData(0.25f, 2.4f)]
    [InlineData(2f, 0.3f)]
    [InlineData(0f, null)]
    [InlineData(-1f, null)]
    public void Time_scale_stretches_the_play(float timeScale, float? expectedEnd)
    {
        float? end = null;
        var entry = State.SetAnimation(0, "attack", false);
        entry.TimeScale = timeScale;
        entry.Complete += _ => end = Now;
        Host.RunFor(3);
        if (expectedEnd is null)
        {
            Assert.Null(end);
            Assert.Equal(0f, entry.TrackTime); // held, never run backwards
            return;
        }
        Assert.NotNull(end);
        Assert.InRange(end!.Value, expectedEnd.Value - 0.001f, expectedEnd.Value + Frame + 0.001f);
    }

    [Fact]
    public void Duration_and_track_time_are_reported()
    {
        var entry = State.SetAnimation(0, "attack", true);
        entry.TimeScale = 0.5f;
        Assert.Equal(0.6f, entry.Animation.Duration, 4);
        Assert.Equal(0f, entry.TrackTime);
        // Track time runs on over loops while animation time wraps: 96 steps are 1.6 s, at half
        // speed 0.8, and 0.8 - 0.6 leaves 0.2 in the second loop.
        Host.Step(48); // 0.8 s of game time at half speed
        Assert.Equal(0.4f, entry.TrackTime, 3);
        Host.Step(48);
        Assert.Equal(0.8f, entry.TrackTime, 3);
        Assert.Equal(0.2f, entry.AnimationTime, 3); // one loop done
        Assert.Equal(2f, State.Data.FindAnimation("wave")!.Duration, 4); // length from the last key
    }

    [Fact]
    public void Frozen_game_time_freezes_the_figure_unless_it_runs_on_real_time()
    {
        var entry = State.SetAnimation(0, "idle", true);
        Engine.Time.TimeScale = 0f;
        Host.Step(30);
        Assert.Equal(0f, entry.TrackTime);
        Figure.UseRealTime = true;
        Host.Step(30);
        // Thirty steps make 0.5 s. The thirty frozen steps before are not caught up on, or this
        // would read 1.
        Assert.Equal(0.5f, entry.TrackTime, 3);
    }

    [Fact]
    public void Unknown_animation_logs_once_leaves_the_figure_and_completes_at_once()
    {
        var playing = State.SetAnimation(0, "idle", true);
        Host.RunFor(0.25);
        var rotation = Skeleton.FindBone("body")!.Rotation;
        var stateWide = 0;
        State.Complete += _ => stateWide++;
        var before = LogLines.Lines.Count;

        var missing = State.SetAnimation(0, "dance", false);
        var completions = 0;
        // The handler is added after the entry has already completed, so it has to be called
        // during the adding itself. Callers that chain on a completion thus go on even when the
        // animation is missing.
        missing.Complete += _ => completions++;

        Assert.Equal(1, completions);
        Assert.Equal(1, stateWide);
        Assert.True(missing.IsComplete);
        var line = Assert.Single(LogLines.Lines.Skip(before));
        Assert.Contains("'dance'", line.Message);
        Assert.Same(playing, State.GetCurrent(0));
        Assert.False(playing.IsReplaced);
        Assert.Equal(rotation, Skeleton.FindBone("body")!.Rotation);
        Host.Step();
        Assert.True(playing.TrackTime > 0.25f); // the old animation plays on
    }

    [Fact]
    public void Replacing_crossfades_bones_over_the_mix()
    {
        State.DefaultMix = 0.2f;
        State.SetAnimation(0, "idle", true);
        Host.RunFor(0.5); // body rotated to 10
        Assert.Equal(10f, Skeleton.FindBone("body")!.Rotation, 0);
        State.SetAnimation(0, "attack", false); // does not key the body: it returns to set-up (0)
        // The mix of 0.2 s lasts 12 steps, so 6 steps are halfway, near 5 degrees; the range is
        // wide because the exact value is not the point. Twelve more steps go safely past the end
        // of the mix.
        Host.Step(6);
        var midway = Skeleton.FindBone("body")!.Rotation;
        Assert.InRange(midway, 1f, 9f);
        Host.Step(12);
        Assert.Equal(0f, Skeleton.FindBone("body")!.Rotation, 3);
        Assert.Null(State.GetCurrent(0)!.MixingFrom);
    }

    /// <summary>
    /// A higher track overrides just what its animation keys. Attack moves the arm and has no key
    /// for the body's rotation, so idle's turn shows through.
    /// </summary>
    [Fact]
    public void Higher_track_plays_over_the_lower_one()
    {
        State.SetAnimation(0, "idle", true);
        State.SetAnimation(1, "attack", false);
        Host.RunFor(0.5);
        Assert.Equal(1.5f, Skeleton.FindBone("arm")!.X, 3); // attack's key on track 1
        Assert.NotEqual(0f, Skeleton.FindBone("body")!.Rotation); // idle on track 0 still turns the body
    }

    [Fact]
    public void A_plain_completion_runs_at_every_end_before_the_entrys_handlers_and_stops_when_replaced()
    {
        var heard = new List<string>();
        var idle = State.SetAnimation(0, "idle", loop: true);
        idle.Complete += _ => heard.Add("handler");
        // Added after the handler yet heard before it, so the order is by kind and not by time of
        // adding.
        idle.AddCompletion(() => heard.Add("plain"));
        Host.RunFor(2.1);
        Assert.Equal(["plain", "handler", "plain", "handler"], heard);

        State.SetAnimation(0, "attack", loop: false);
        // Idle's third end would have fallen at 3 s, inside this run, which is why an unchanged
        // count proves the silence.
        Host.RunFor(1.1);
        Assert.Equal(4, heard.Count); // the replaced loop says nothing more

        var ranAtOnce = false;
        State.SetAnimation(0, "no-such-animation", loop: false).AddCompletion(() => ranAtOnce = true);
        Assert.True(ranAtOnce);
    }

    /// <summary>
    /// An end that is being delivered is delivered in full: the replacement made by the plain
    /// completion does not take the handler's turn away. Compare the event handler test above,
    /// where replacing the entry cancels a completion not yet begun.
    /// </summary>
    [Fact]
    public void A_plain_completion_that_sets_the_next_animation_leaves_the_other_handlers_of_that_end_to_run()
    {
        var heard = new List<string>();
        var attack = State.SetAnimation(0, "attack", loop: false);
        attack.AddCompletion(() => { heard.Add("plain"); State.SetAnimation(0, "idle", loop: true); });
        attack.Complete += _ => heard.Add("handler");
        Host.RunFor(1);
        Assert.Equal(["plain", "handler"], heard);
        Assert.Equal("idle", State.GetCurrent(0)!.Animation.Name);
    }
}
