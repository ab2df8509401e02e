/*
 * Checks how finished tween objects are used again, either passed directly as a spare or handed to
 * the engine with GiveBack. The central helper dirties a tween with settings and handlers, kills
 * it, has it taken again, and plays it beside a newly made one, comparing both frame by frame. The
 * remaining tests cover when a tween may be taken. It must have ended, belong to no sequence and
 * be of a suitable kind, and the engine must have run a frame since a kill to drop it from its
 * list.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.Tests.Support;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

/// <summary>
/// An owner may hand its finished tween back as the spare of its next one; the tween taken again must not
/// tell itself from a new one, and a tween anyone else may still see running is never taken.
/// </summary>
public sealed class TweenReuseTests : HostFixture
{
    /// <summary>One kind of tween that takes a spare: what it changes is read back as text, frame by frame.</summary>
    private sealed class Subject
    {
        /// <summary>
        /// Each kind changes only some of these fields or the transform; Seen shows them all, so a
        /// write to the wrong place is noticed too.
        /// </summary>
        private int _value;
        private float _float;
        private Vector2 _pair;
        private int _calls;
        private readonly Transform _moved;

        public Subject(string kind)
        {
            Kind = kind;
            _moved = SceneObject.Create("moved").Transform;
        }

        public string Kind { get; }

        /// <summary>
        /// Resets what the tweens change before making one, so two subjects of the same kind start
        /// out equal and can be compared. Without a spare, the engine may still use a tween that
        /// was given back.
        /// </summary>
        public Tween Start(TweenEngine tweens, Tween? spare, string? kind = null)
        {
            _value = 0;
            _float = 0f;
            _pair = Vector2.Zero;
            _calls = 0;
            _moved.LocalPosition = Vector2.Zero;
            _moved.LocalScale = Vector2.One;
            // "local move" is handled by the last arm, which also takes any name not listed above
            // it.
            return (kind ?? Kind) switch
            {
                "count" => tweens.ToInt(() => _value, v => _value = v, 100, 1f, spare),
                "count from" => tweens.FromToInt(v => _value = v, 40, 100, 1f, spare),
                "float" => tweens.FromTo(v => _float = v, 2f, 8f, 1f), // taken only from what was given back
                "scale" => _moved.ScaleTo(new Vector2(3f, 2f), 1f, spare),
                "local y move" => _moved.MoveLocalYTo(2f, 1f, spare),
                "move" => _moved.MoveTo(new Vector2(-3f, 5f), 1f, spare),
                "delayed call" => tweens.DelayedCall(1f, () => _calls++, realTime: false, spare),
                "pair" => tweens.To(() => _pair, v => _pair = v, new Vector2(3f, -4f), 1f, spare),
                "owned float" => tweens.To(this, static s => ((Subject)s)._float, static (s, v) => ((Subject)s)._float = v, 8f, 1f, spare),
                "owned float from" => tweens.FromTo(this, static (s, v) => ((Subject)s)._float = v, 2f, 8f, 1f, spare),
                "owned delayed call" => tweens.DelayedCall(1f, static s => ((Subject)s)._calls++, this, realTime: false, spare),
                _ => _moved.MoveLocalTo(new Vector2(4f, 2f), 1f, spare),
            };
        }

        public string Seen => $"{_value} {_float} {_pair} {_calls} {_moved.LocalPosition} {_moved.LocalScale}";
    }

    /// <summary>
    /// Kinds whose spare is passed directly. "float" is missing because its call in Start passes no
    /// spare.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "count", "count from", "delayed call", "local move", "local y move", "move", "scale", "pair", "owned float", "owned float from",
        "owned delayed call",
    };

    /// <summary>
    /// Kinds checked by way of GiveBack, where the next call gets the old tween without being
    /// handed it.
    /// </summary>
    public static TheoryData<string> GivenBackKinds => new()
    {
        "count", "count from", "float", "delayed call", "owned float", "owned float from", "owned delayed call", "local move", "scale",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tween_taken_again_plays_as_a_new_one_and_keeps_nothing_of_its_settings_or_handlers(string kind) =>
        AssertTakenAgainAsNew(kind, givenBack: false);

    [Theory]
    [MemberData(nameof(GivenBackKinds))]
    public void A_tween_given_back_becomes_the_next_of_its_kind_and_keeps_nothing_of_its_settings_or_handlers(string kind) =>
        AssertTakenAgainAsNew(kind, givenBack: true);

    [Theory]
    // a kind given back, then another kind made in it
    [InlineData("owned float", "float")]
    [InlineData("float", "owned float")]
    [InlineData("owned delayed call", "delayed call")]
    [InlineData("delayed call", "owned delayed call")]
    public void A_tween_given_back_keeps_nothing_of_how_its_last_owner_was_reached(string oldKind, string kind) =>
        AssertTakenAgainAsNew(kind, givenBack: true, oldKind);

    /// <summary>
    /// Shared body of the three tests above it. The old tween comes from oldKind if one is given,
    /// otherwise from the same subject that takes it again. givenBack chooses between returning it
    /// to the engine and passing it as the spare.
    /// </summary>
    private void AssertTakenAgainAsNew(string kind, bool givenBack, string? oldKind = null)
    {
        var owner = SceneObject.Create("owner").AddComponent<Recorder>();
        var used = new Subject(kind);
        var oldHeard = 0;
        var oldCompleted = new int[1];
        var former = oldKind is null ? used : new Subject(oldKind);
        // Sets many options away from their defaults, so that a setting left over from the first
        // use differs from the new tween in the comparison below.
        var old = former.Start(Engine.Tweens, null)
            .SetDelay(0.3f).SetLoops(3, LoopType.Yoyo).SetEase(Curve.Line(0f, 0f, 1f, 1f)).SetRelative().SetRealTime()
            .SetLink(owner, LinkBehaviour.KillOnDisable).OnUpdate(() => oldHeard++);
        // The old completion is of the other form than the new tween's own, so neither form may linger.
        if (kind.StartsWith("owned", StringComparison.Ordinal)) old.OnComplete(() => oldCompleted[0]++);
        else old.OnComplete(static c => ((int[])c)[0]++, oldCompleted);
        Host.Step(40);
        // Paused before the kill, so that a leftover pause would show in IsPlaying and hold the
        // reused tween still.
        old.Pause();
        old.Kill();
        if (givenBack) Assert.True(Engine.Tweens.GiveBack(old));
        Host.Step(); // the engine lets the killed tween go
        // Updates of the first run were allowed; from here on, one call to the old handler is one
        // too many.
        oldHeard = 0;
        var formerSeen = former.Seen;

        // Must come before the comparison tween is made: after a GiveBack the engine hands the old
        // tween to the first matching request, and that has to be this one.
        var again = used.Start(Engine.Tweens, givenBack ? null : old);
        var fresh = new Subject(kind);
        var made = fresh.Start(Engine.Tweens, null);
        Assert.Same(old, again);
        Assert.NotSame(old, made);
        Assert.Equal(
            (made.Delay, made.Loops, made.LoopType, made.Ease, made.Curve, made.IsRelative, made.IsRealTime, made.Link, made.IsPlaying, made.Kind),
            (again.Delay, again.Loops, again.LoopType, again.Ease, again.Curve, again.IsRelative, again.IsRealTime, again.Link, again.IsPlaying, again.Kind));
        owner.SceneObject.SetActive(false); // the old owner's fate is no longer the tween's

        for (var frame = 0; frame < 90; frame++)
        {
            // 90 frames outlast the 1 s tweens, so the comparison covers the whole run, the
            // completion and some frames after it.
            Host.Step();
            Assert.Equal(fresh.Seen, used.Seen);
            // The former subject must stay as it was left, which fails if the tween still writes
            // through its old owner's accessors.
            if (oldKind is not null) Assert.Equal(formerSeen, former.Seen);
            Assert.Equal(made.IsComplete, again.IsComplete);
        }
        Assert.True(again.IsComplete);
        Assert.Equal((0, 0), (oldHeard, oldCompleted[0]));
    }

    [Theory]
    // the kind given back, then the kind made in it
    [InlineData("move", "scale")]
    [InlineData("local y move", "move")]
    [InlineData("scale", "local y move")]
    public void A_transform_tween_given_back_moves_the_next_transform_as_a_new_one_and_leaves_its_old_one(string givenKind, string nextKind)
    {
        // Three transforms: one for the first use, one for the reused tween, and one for a new
        // tween to compare with.
        var first = SceneObject.Create("first").Transform;
        var used = SceneObject.Create("used").Transform;
        var fresh = SceneObject.Create("fresh").Transform;
        var oldHeard = 0;
        var old = Move(first, givenKind).SetEase(Ease.OutBack).SetLoops(2).OnComplete(() => oldHeard++);
        Host.Step(10);
        old.Kill();
        Assert.True(Engine.Tweens.GiveBack(old));
        Host.Step();
        SceneObject.Destroy(first.SceneObject); // the old target's end is no longer the tween's
        Host.Step();

        // No spare is passed, so the old tween can come only from what was given back. It serves
        // another property than before, since the two kinds differ in each case.
        var again = Move(used, nextKind);
        var made = Move(fresh, nextKind);
        Assert.Same(old, again);
        // The literal stands where the new tween's target would be, because the two targets differ
        // by design: the reused one must now point at "used".
        Assert.Equal((made.Kind, made.Ease, made.Loops, "used"), (again.Kind, again.Ease, again.Loops, again.Target!.Name));
        for (var frame = 0; frame < 90; frame++)
        {
            Host.Step();
            Assert.Equal((fresh.Position, fresh.LocalScale), (used.Position, used.LocalScale));
            Assert.Equal(made.IsComplete, again.IsComplete);
        }
        Assert.True(again.IsComplete);
        // The completion set on the first use must not run when the second use ends.
        Assert.Equal(0, oldHeard);
    }

    /// <summary>
    /// Passes no spare, so that a reused tween has to come from the engine; unlisted names give a
    /// world move.
    /// </summary>
    private static Tween Move(Transform t, string kind) => kind switch
    {
        "scale" => t.ScaleTo(new Vector2(3f, 2f), 1f),
        "local y move" => t.MoveLocalYTo(2f, 1f),
        _ => t.MoveTo(new Vector2(4f, -1f), 1f),
    };

    [Fact]
    public void Only_a_finished_tween_of_a_kept_kind_is_taken_back_and_not_before_the_engine_lets_it_go()
    {
        var value = 0;
        var running = Engine.Tweens.ToInt(() => value, v => value = v, 10, 5f);
        var inSequence = Engine.Tweens.ToInt(() => value, v => value = v, 10, 0.1f);
        Engine.Tweens.Sequence().Append(inSequence);
        var pair = Engine.Tweens.FromTo(_ => { }, Vector2.Zero, Vector2.One, 0.1f);
        // 20 frames are about 0.33 s, so the two 0.1 s tweens have ended while the 5 s one still
        // runs.
        Host.Step(20);
        pair.Kill();
        // Refused for three different reasons: the first still runs, the second belongs to a
        // sequence, and the third is a vector tween, a kind that is not kept.
        Assert.Equal((false, false, false), (Engine.Tweens.GiveBack(running), Engine.Tweens.GiveBack(inSequence), Engine.Tweens.GiveBack(pair)));
        Assert.True(running.IsActive);

        running.Kill();
        // Accepted right after the kill, but only handed out after the next frame: the first
        // request below gets another tween, the one after the step gets this one.
        Assert.True(Engine.Tweens.GiveBack(running));
        Assert.NotSame(running, Engine.Tweens.ToInt(() => value, v => value = v, 20, 1f)); // killed this frame: still listed
        Host.Step();
        Assert.Same(running, Engine.Tweens.ToInt(() => value, v => value = v, 20, 1f));
    }

    [Theory]
    // what the spare is when it is handed back
    [InlineData("still running")]
    [InlineData("killed this frame")]
    [InlineData("placed in a sequence")]
    [InlineData("of another kind")]
    public void A_spare_that_may_still_be_seen_running_is_not_taken(string state)
    {
        var value = 0;
        // Created with a short length, so that after 20 frames it has ended; the two states that
        // need a tween alive replace it below.
        Tween spare = state == "of another kind"
            ? Engine.Tweens.DelayedCall(0.1f, () => { })
            : Engine.Tweens.ToInt(() => value, v => value = v, 10, 0.1f);
        if (state == "placed in a sequence") Engine.Tweens.Sequence().Append(spare);
        Host.Step(20);
        if (state == "still running") spare = Engine.Tweens.ToInt(() => value, v => value = v, 10, 5f);
        if (state == "killed this frame") spare = Engine.Tweens.ToInt(() => value, v => value = v, 10, 5f);
        Host.Step();
        // Killed after the last step, so the engine has had no frame in which to drop it from its
        // list.
        if (state == "killed this frame") spare.Kill();

        var made = Engine.Tweens.ToInt(() => value, v => value = v, 20, 1f, spare);
        Assert.NotSame(spare, made);
        if (state == "still running") Assert.True(spare.IsActive); // and left to run on as it was
    }

    [Theory]
    // what the spare is when it is handed back
    [InlineData("killed this frame")]
    [InlineData("of another kind")]
    [InlineData("a move of another transform")]
    public void A_spare_that_is_not_taken_is_given_back_for_the_next_tween_of_its_kind(string state)
    {
        var value = 0;
        var moved = SceneObject.Create("moved").Transform;
        // In two states the spare ends by itself within the 20 frames; only the 5 s tween is still
        // alive when it is killed below.
        Tween spare = state switch
        {
            "of another kind" => Engine.Tweens.DelayedCall(0.1f, () => { }),
            "a move of another transform" => SceneObject.Create("other").Transform.MoveLocalYTo(1f, 0.1f),
            _ => Engine.Tweens.ToInt(() => value, v => value = v, 10, 5f),
        };
        Host.Step(20);
        if (state == "killed this frame") spare.Kill();

        // Offers the spare to a call that cannot take it as it stands, which should pass it on to
        // the engine instead of losing it.
        var made = state == "a move of another transform"
            ? moved.MoveLocalYTo(2f, 1f, spare)
            : Engine.Tweens.ToInt(() => value, v => value = v, 20, 1f, spare);
        Host.Step(); // the engine lets the spare go
        var next = state switch
        {
            "of another kind" => Engine.Tweens.DelayedCall(1f, () => { }),
            "a move of another transform" => moved.ScaleTo(2f, 1f),
            _ => Engine.Tweens.ToInt(() => value, v => value = v, 30, 1f),
        };
        // The transform move gets the spare already in the same call, since it was given back and
        // then fits any transform. In the other states it goes to the next tween of its kind.
        Assert.Same(spare, state == "a move of another transform" ? made : next);
    }

    [Fact]
    public void A_running_spare_is_not_given_back_and_runs_on()
    {
        var value = 0;
        var running = Engine.Tweens.ToInt(() => value, v => value = v, 10, 5f);
        Host.Step();
        // The getter and setter touch nothing, so the running tween remains the only one that
        // writes to value.
        var made = Engine.Tweens.ToInt(() => 0, _ => { }, 20, 1f, running);
        Host.Step();
        Assert.NotSame(running, made);
        // Asks once more without a spare, after a frame has passed: had the running tween been
        // kept for reuse, it would turn up here.
        Assert.NotSame(running, Engine.Tweens.ToInt(() => 0, _ => { }, 30, 1f));
        Assert.True(running.IsActive);
    }
}
