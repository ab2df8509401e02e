/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline and plays them. The
 * tests build a sequence from the MoveA and MoveB helpers, advance the host by a number of frames,
 * and then compare the two moved values and the journal of completions. A frame lasts 1/60 s, so
 * Step(30) is half a second. Building must be finished before the first step, since a started
 * sequence refuses changes.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public sealed class SequenceTests : HostFixture
{
    private float _a;
    private float _b;
    /// <summary>
    /// Children, callbacks and sequences write to the same list, so its order shows the order in
    /// which they ran.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// Linear easing keeps the expected values simple: half the time gives half the distance.
    /// SetEase and OnComplete return the tween, so tests can add further settings to the result.
    /// </summary>
    private Tween MoveA(float end, float seconds, string name) =>
        Tween.To(() => _a, v => _a = v, end, seconds).SetEase(Ease.Linear).OnComplete(() => _journal.Add(name));

    private Tween MoveB(float end, float seconds, string name) =>
        Tween.To(() => _b, v => _b = v, end, seconds).SetEase(Ease.Linear).OnComplete(() => _journal.Add(name));

    [Fact]
    public void Appended_items_play_one_after_another_and_joined_ones_alongside()
    {
        // Timeline: a1 runs 0–0.5 and b 0–1 beside it; a2 starts where the longer of the two ends
        // and runs 1–1.5, and the callback sits at 1.5.
        var seq = Tween.Sequence()
            .Append(MoveA(1f, 0.5f, "a1"))
            .Join(MoveB(2f, 1f, "b"))
            .Append(MoveA(0f, 0.5f, "a2"))
            .AppendCallback(() => _journal.Add("end"))
            .OnComplete(() => _journal.Add("sequence"));
        Assert.Equal(1.5f, seq.Duration, 4);

        Host.Step(15);
        Assert.Equal(0.5f, _a, 3);
        Assert.Equal(0.5f, _b, 3);
        // Now at 0.75 s: b is at 2 × 0.75 = 1.5, while a1 ended at 0.5 s and a2 has not begun.
        Host.Step(30);
        Assert.Equal(new[] { "a1" }, _journal);
        Assert.Equal(1.5f, _b, 3);
        Assert.Equal(1f, _a); // the second move waits for the join to end

        Host.Step(15);
        Host.Step(30);
        Assert.Equal(0f, _a);
        Assert.Equal(2f, _b);
        Assert.Equal(new[] { "a1", "b", "a2", "end", "sequence" }, _journal);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Intervals_and_inserts_place_items_on_the_timeline()
    {
        // Insert takes an absolute time and does not lengthen this sequence: the pause fills
        // 0–0.5, a runs 0.5–1, b 0.25–0.5, and the callback sits at 0.1.
        var seq = Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(MoveA(1f, 0.5f, "a"))
            .Insert(0.25f, MoveB(1f, 0.25f, "b"))
            .InsertCallback(0.1f, () => _journal.Add("early"));
        Assert.Equal(1f, seq.Duration, 4);

        Host.Step(6);
        Assert.Equal(new[] { "early" }, _journal);
        // 30 frames in all reach 0.5 s, exactly where b ends and a begins.
        Host.Step(24);
        Assert.Equal(new[] { "early", "b" }, _journal);
        Assert.Equal(0f, _a, 3); // only just past the opening interval
        Host.Step(30);
        Assert.Equal(1f, _a);
    }

    [Fact]
    public void A_big_frame_still_completes_skipped_items_in_timeline_order()
    {
        Tween.Sequence()
            .Append(MoveA(1f, 0.1f, "first"))
            .Append(MoveA(2f, 0.1f, "second"))
            .AppendCallback(() => _journal.Add("third"));
        // One frame of 0.25 s jumps over the whole 0.2 s timeline, so neither move gets a frame of
        // its own.
        Host.Engine.Frame(0.25f);
        Assert.Equal(new[] { "first", "second", "third" }, _journal);
        Assert.Equal(2f, _a);
    }

    [Fact]
    public void An_item_at_the_very_end_runs_however_the_lengths_add_up()
    {
        // Five 0.1 s steps add up to a hair over 0.5 s: the closing callback sits there, not at 0.5.
        var seq = Tween.Sequence();
        for (var i = 0; i < 5; i++) seq.Append(MoveA(i + 1f, 0.1f, "step"));
        seq.AppendCallback(() => _journal.Add("end"));
        // 40 frames are about 0.67 s, past the end whichever way the sum rounds.
        Host.Step(40);
        Assert.Equal(new[] { "step", "step", "step", "step", "step", "end" }, _journal);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_children_back_and_replays_their_callbacks()
    {
        var seq = Tween.Sequence()
            .Append(MoveA(1f, 0.5f, "a"))
            .AppendCallback(() => _journal.Add("loop"))
            .SetLoops(3);
        // 45 frames are 0.75 s, one full pass of 0.5 s and half of the next.
        Host.Step(45);
        Assert.Equal(0.5f, _a, 3); // second pass, half way: rewound to 0 and moving again
        Assert.Equal(new[] { "a", "loop" }, _journal);
        Host.Step(45);
        Assert.Equal(1f, _a);
        Assert.Equal(new[] { "a", "loop", "a", "loop", "a", "loop" }, _journal);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void On_a_later_pass_items_not_reached_yet_leave_a_shared_value_to_the_earlier_ones()
    {
        Tween.Sequence()
            .Append(MoveA(1f, 0.5f, "out"))
            .Append(MoveA(0f, 0.5f, "back"))
            .SetLoops(2);
        // The second move already knows its start, 1, from the first pass. If rewinding let it
        // write that value while it waits, it would overwrite the 0.5 the first move has just set.
        Host.Step(75); // second pass, half way through the first move
        Assert.Equal(0.5f, _a, 3);
        Host.Step(30);
        Assert.Equal(0.5f, _a, 3); // half way back
    }

    [Fact]
    public void A_sequence_inside_a_sequence_plays_in_its_place_and_replays_on_each_loop()
    {
        var inner = Tween.Sequence()
            .Append(MoveA(1f, 0.25f, "a"))
            .AppendCallback(() => _journal.Add("inner end"));
        // One pass is 0.25 s of pause, 0.25 s of inner sequence and 0.5 s of b, 1 s in all.
        var outer = Tween.Sequence()
            .AppendInterval(0.25f)
            .Append(inner)
            .Append(MoveB(1f, 0.5f, "b"))
            .SetLoops(2);
        Assert.Equal(1f, outer.Duration, 4);

        // 0.1 s of the inner 0.25 s move gives 0.4.
        Host.Step(21); // 0.35 s: 0.1 s into the inner move
        Assert.Equal(0.4f, _a, 3);
        Assert.Equal(0f, _b);
        Host.Step(24); // 0.75 s
        Assert.Equal(new[] { "a", "inner end" }, _journal);
        Assert.Equal(0.5f, _b, 3);

        // At 1.25 s the second pause has just run out, so the inner move stands at its start and b
        // has been put back to 0.
        Host.Step(30); // second pass, 0.25 s in: everything back at the start
        Assert.Equal(0f, _a, 3);
        Assert.Equal(0f, _b);
        Host.Step(45);
        Assert.Equal(new[] { "a", "inner end", "b", "a", "inner end", "b" }, _journal);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_children_backward()
    {
        Tween.Sequence()
            .Append(MoveA(1f, 0.5f, "a"))
            .Append(MoveB(1f, 0.5f, "b"))
            .SetLoops(2, LoopType.Yoyo);
        // The way back runs the timeline from its end, so b, the last child, is the first to be
        // undone.
        Host.Step(75); // 0.25 s into the way back: b is undone half way, a untouched
        Assert.Equal(1f, _a);
        Assert.Equal(0.5f, _b, 3);
        Host.Step(45);
        Assert.Equal(0f, _a);
        Assert.Equal(0f, _b);
    }

    [Fact]
    public void Relative_children_read_their_start_when_the_play_head_reaches_them()
    {
        _a = 1f;
        Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(MoveA(2f, 0.5f, "a").SetRelative());
        Host.Step(15);
        // Changing the value during the pause tells the two readings apart: 10 + 2 = 12 if the
        // start is read on arrival, 1 + 2 = 3 if it were read at creation.
        _a = 10f;
        Host.Step(45);
        Assert.Equal(12f, _a);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_completes_every_child_in_order()
    {
        var seq = Tween.Sequence()
            .Append(MoveA(1f, 0.5f, "a"))
            .Append(MoveB(3f, 0.5f, "b"))
            .OnComplete(() => _journal.Add("sequence"));
        Host.Step(5);
        // At this point a is partly done and b has not begun, yet both must reach their end values
        // and complete before the sequence does.
        seq.Kill(true);
        Assert.Equal(new[] { "a", "b", "sequence" }, _journal);
        Assert.Equal((1f, 3f), (_a, _b));

        var quiet = Tween.Sequence().Append(MoveA(5f, 0.5f, "never")).OnComplete(() => _journal.Add("never"));
        Host.Step(5);
        // Without the argument the kill completes neither the child nor the sequence, and stepping
        // on past their length must not do so later.
        quiet.Kill();
        Host.Step(60);
        Assert.DoesNotContain("never", _journal);
    }

    [Fact]
    public void A_sequence_refuses_tweens_that_already_run_ended_belong_elsewhere_or_contain_it()
    {
        // The step starts this tween on its own, which is what rules it out as a child.
        var running = MoveA(1f, 1f, "running");
        Host.Step();
        var ended = MoveB(1f, 1f, "ended");
        ended.Kill();
        var owned = MoveB(1f, 1f, "owned");
        var first = Tween.Sequence().Append(owned);
        var second = Tween.Sequence();
        // A refused Append still returns the sequence, so the chain goes on and each of the four
        // refusals writes one log line.
        second.Append(running).Append(ended).Append(owned).Append(second);

        Assert.Equal(0, second.Count);
        Assert.Equal(4, LogLines.Count("Sequence refused"));
        Assert.Same(first, owned.Parent);
        Host.Step(60);
        Assert.True(running.IsComplete); // it kept running on its own
    }

    [Fact]
    public void A_started_sequence_cannot_change()
    {
        var seq = Tween.Sequence().Append(MoveA(1f, 1f, "a"));
        // A single frame is enough to count as started; the later Append leaves the count at 1 and
        // logs a message.
        Host.Step();
        seq.Append(MoveB(1f, 1f, "b"));
        Assert.Equal(1, seq.Count);
        Assert.Equal(1, LogLines.Count("cannot change once it has started"));
    }

    [Fact]
    public void A_child_asked_to_loop_forever_plays_once()
    {
        // An endless child would leave the sequence without a length, so it counts as one pass of
        // 0.5 s and a message is logged.
        var seq = Tween.Sequence().Append(MoveA(1f, 0.5f, "a").SetLoops(-1));
        Assert.Equal(0.5f, seq.Duration, 4);
        Assert.True(LogLines.Contains("loops forever inside a sequence"));
        Host.Step(30);
        Assert.False(seq.IsActive);
    }
}
