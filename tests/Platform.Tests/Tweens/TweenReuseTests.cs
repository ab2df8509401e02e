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
        private int _value;
        private float _float;
        private int _calls;
        private readonly Transform _moved;

        public Subject(string kind)
        {
            Kind = kind;
            _moved = SceneObject.Create("moved").Transform;
        }

        public string Kind { get; }

        public Tween Start(TweenEngine tweens, Tween? spare)
        {
            _value = 0;
            _float = 0f;
            _calls = 0;
            _moved.LocalPosition = Vector2.Zero;
            _moved.LocalScale = Vector2.One;
            return Kind switch
            {
                "count" => tweens.ToInt(() => _value, v => _value = v, 100, 1f, spare),
                "count from" => tweens.FromToInt(v => _value = v, 40, 100, 1f, spare),
                "float" => tweens.FromTo(v => _float = v, 2f, 8f, 1f), // taken only from what was given back
                "scale" => _moved.ScaleTo(new Vector2(3f, 2f), 1f, spare),
                "local y move" => _moved.MoveLocalYTo(2f, 1f, spare),
                "move" => _moved.MoveTo(new Vector2(-3f, 5f), 1f, spare),
                "delayed call" => tweens.DelayedCall(1f, () => _calls++, realTime: false, spare),
                _ => _moved.MoveLocalTo(new Vector2(4f, 2f), 1f, spare),
            };
        }

        public string Seen => $"{_value} {_float} {_calls} {_moved.LocalPosition} {_moved.LocalScale}";
    }

    public static TheoryData<string> Kinds => new() { "count", "count from", "delayed call", "local move", "local y move", "move", "scale" };

    public static TheoryData<string> GivenBackKinds => new() { "count", "count from", "float", "delayed call" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tween_taken_again_plays_as_a_new_one_and_keeps_nothing_of_its_settings_or_handlers(string kind) =>
        AssertTakenAgainAsNew(kind, givenBack: false);

    [Theory]
    [MemberData(nameof(GivenBackKinds))]
    public void A_tween_given_back_becomes_the_next_of_its_kind_and_keeps_nothing_of_its_settings_or_handlers(string kind) =>
        AssertTakenAgainAsNew(kind, givenBack: true);

    private void AssertTakenAgainAsNew(string kind, bool givenBack)
    {
        var owner = SceneObject.Create("owner").AddComponent<Recorder>();
        var used = new Subject(kind);
        var oldHeard = 0;
        var old = used.Start(Engine.Tweens, null)
            .SetDelay(0.3f).SetLoops(3, LoopType.Yoyo).SetEase(Curve.Line(0f, 0f, 1f, 1f)).SetRelative().SetRealTime()
            .SetLink(owner, LinkBehaviour.KillOnDisable).OnUpdate(() => oldHeard++).OnComplete(() => oldHeard++);
        Host.Step(40);
        old.Pause();
        old.Kill();
        if (givenBack) Assert.True(Engine.Tweens.GiveBack(old));
        Host.Step(); // the engine lets the killed tween go
        oldHeard = 0;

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
            Host.Step();
            Assert.Equal(fresh.Seen, used.Seen);
            Assert.Equal(made.IsComplete, again.IsComplete);
        }
        Assert.True(again.IsComplete);
        Assert.Equal(0, oldHeard);
    }

    [Fact]
    public void Only_a_finished_tween_of_a_kept_kind_is_taken_back_and_not_before_the_engine_lets_it_go()
    {
        var value = 0;
        var running = Engine.Tweens.ToInt(() => value, v => value = v, 10, 5f);
        var inSequence = Engine.Tweens.ToInt(() => value, v => value = v, 10, 0.1f);
        Engine.Tweens.Sequence().Append(inSequence);
        var move = SceneObject.Create("moved").Transform.MoveTo(Vector2.One, 0.1f);
        Host.Step(20);
        move.Kill();
        Assert.Equal((false, false, false), (Engine.Tweens.GiveBack(running), Engine.Tweens.GiveBack(inSequence), Engine.Tweens.GiveBack(move)));
        Assert.True(running.IsActive);

        running.Kill();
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
        Tween spare = state == "of another kind"
            ? Engine.Tweens.DelayedCall(0.1f, () => { })
            : Engine.Tweens.ToInt(() => value, v => value = v, 10, 0.1f);
        if (state == "placed in a sequence") Engine.Tweens.Sequence().Append(spare);
        Host.Step(20);
        if (state == "still running") spare = Engine.Tweens.ToInt(() => value, v => value = v, 10, 5f);
        if (state == "killed this frame") spare = Engine.Tweens.ToInt(() => value, v => value = v, 10, 5f);
        Host.Step();
        if (state == "killed this frame") spare.Kill();

        var made = Engine.Tweens.ToInt(() => value, v => value = v, 20, 1f, spare);
        Assert.NotSame(spare, made);
        if (state == "still running") Assert.True(spare.IsActive); // and left to run on as it was
    }
}
