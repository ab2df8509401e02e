/*
 * Exercises UIAnimation and its transitions with the host clock: who carries the completion, what
 * a replay, reset or stop does, and how delay, ease and snapping shape the values. The animation
 * lives on a shared holder object, while the transitions sit on targets of their own that are
 * attached to the scene. Timed tests sample just before and after an expected moment, because
 * frames advance in steps. The last test covers the tutorial highlight, which adds and removes a
 * canvas.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

namespace Game.Tests.UiFramework.Transitions;

/// <summary>The game's own animations (the copy the screens use).</summary>
public sealed class UIAnimationTests : GameHostFixture
{
    private readonly SceneObject _holder;

    public UIAnimationTests() => _holder = Ui.Create("Holder");

    /// <summary>
    /// The transitions are assigned directly, so they stay in the order given until Initialize
    /// sorts them.
    /// </summary>
    private UIAnimation Animation(params UITransition[] transitions)
    {
        var animation = _holder.AddComponent<UIAnimation>();
        animation.transitions = transitions;
        return animation;
    }

    /// <summary>
    /// Each call makes its own target, so two transitions never write to the same scale. With the
    /// default linear ease, the scale equals the fraction of the duration that has passed.
    /// </summary>
    private UIScale Scale(float duration, float delay = 0f, Ease ease = Ease.Linear)
    {
        var target = Ui.Create("Target");
        SceneObject.Attach(target, null);
        return target.AddComponent(new UIScale { from = Vector2.Zero, to = Vector2.One, duration = duration, delay = delay, ease = ease });
    }

    [Fact]
    public void An_animation_with_no_transitions_completes_at_once()
    {
        var completed = 0;

        // No host step follows: the callback has to run inside Play itself.
        Animation().Play(() => completed++);

        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(false, 0.2)]
    [InlineData(true, 1.0)]
    public void The_completion_rides_on_the_first_transition_until_the_animation_is_sorted(bool initialize, double expectedSeconds)
    {
        // Unsorted, the completion follows the first entry and comes at 0.2 s, while the 1.0 s
        // transition is still running. Initialize changes the order so that the longest one
        // carries it. The checks fall 0.05 s either side, for example at 0.15 s and 0.25 s.
        var animation = Animation(Scale(0.2f), Scale(1.0f));
        if (initialize) animation.Initialize();
        var completed = false;

        animation.Play(() => completed = true);
        Host.RunFor(expectedSeconds - 0.05);
        Assert.False(completed);
        Host.RunFor(0.1);

        Assert.True(completed);
    }

    [Fact]
    public void Playing_again_restarts_from_the_start_and_drops_the_interrupted_completion()
    {
        var scale = Scale(0.5f);
        var animation = Animation(scale);
        var completions = new List<string>();
        animation.Play(() => completions.Add("first"));
        Host.RunFor(0.3);

        animation.Play(() => completions.Add("second"));
        Host.Step();
        // The first run had reached about 0.6 after 0.3 s of 0.5 s. A value below 0.1 one frame
        // later proves that the replay started again from zero.
        Assert.True(scale.Transform.LocalScale.X < 0.1f);
        Host.RunFor(0.6);

        Assert.Equal(["second"], completions);
    }

    /// <summary>
    /// Expected values are the eases at half time: linear gives 0.5, OutQuad 1 - 0.5² = 0.75 and
    /// InQuad 0.5² = 0.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    public void A_transition_follows_its_ease_after_its_delay(Ease ease, float expectedHalfway)
    {
        var scale = Scale(duration: 1f, delay: 0.5f, ease: ease);

        scale.DoTransition(null);
        // 0.45 s is still inside the 0.5 s delay. Another 0.55 s makes 1.0 s, which is the delay
        // plus half of the 1 s duration.
        Host.RunFor(0.45);
        Assert.Equal(Vector2.Zero, scale.Transform.LocalScale);
        Host.RunFor(0.55);

        // Frames fall on 1/60 s steps, so "half way" is sampled within a frame of it.
        Assert.InRange(scale.Transform.LocalScale.X, expectedHalfway - 0.03f, expectedHalfway + 0.03f);
    }

    [Fact]
    public void A_transition_without_a_target_starts_nothing_and_never_completes()
    {
        var plain = new SceneObject("Plain"); // no rectangle transform to move
        SceneObject.Attach(plain, null);
        var move = plain.AddComponent(new UIAnchorPosition { to = new Vector2(10f, 0f), duration = 0.1f });
        var completed = false;

        // An empty animation completes at once, but here the completion belongs to a transition
        // that starts no tween, so it is not called. Code that waits for it would keep waiting.
        Animation(move).Play(() => completed = true);
        Host.RunFor(0.5);

        Assert.Null(move.target);
        Assert.Null(move.Tween);
        Assert.False(completed);
    }

    [Fact]
    public void Reset_puts_the_start_value_back_and_stops_without_completing()
    {
        var scale = Scale(0.5f);
        var animation = Animation(scale);
        var completed = false;
        animation.Play(() => completed = true);
        Host.RunFor(0.25);

        animation.ResetState();
        Host.RunFor(1.0);

        Assert.Equal(Vector2.Zero, scale.Transform.LocalScale);
        Assert.False(completed);
        // The tween object is still referenced after a reset, only inactive, so a null check alone
        // doesn't tell whether a transition is running.
        Assert.NotNull(scale.Tween);
        Assert.False(scale.Tween!.IsActive);
    }

    [Fact]
    public void Stop_leaves_the_target_where_it_was()
    {
        var scale = Scale(1f);
        var animation = Animation(scale);
        animation.Play();
        Host.RunFor(0.5);

        animation.Stop();
        var stoppedAt = scale.Transform.LocalScale;
        Host.RunFor(1.0);

        // The stop comes half way through a linear second, so the scale is near 0.5, and the
        // further second must not move it.
        Assert.InRange(stoppedAt.X, 0.4f, 0.6f);
        Assert.Equal(stoppedAt, scale.Transform.LocalScale);
    }

    [Fact]
    public void A_snapping_move_lands_on_whole_units_on_the_way()
    {
        var target = Ui.Create("Moving");
        SceneObject.Attach(target, null);
        var move = target.AddComponent(new UIAnchorPosition { from = Vector2.Zero, to = new Vector2(10f, 5f), duration = 1f, snapping = true });

        move.DoTransition(null);
        // Even progress would put x near 3.7 at this moment, so an unrounded value would fail the
        // whole-number checks.
        Host.RunFor(0.37);

        var at = Ui.Rect(target).AnchoredPosition;
        Assert.Equal(MathF.Round(at.X), at.X);
        Assert.Equal(MathF.Round(at.Y), at.Y);
        Assert.InRange(at.X, 3f, 4f);
    }

    [Fact]
    public void Copying_states_takes_the_targets_current_values()
    {
        var scale = Scale(1f);
        // The two components differ, and so do the start and finish values, so swapped axes or
        // swapped states would be caught.
        scale.Transform.LocalScale = new Vector2(2f, 3f);
        scale.CopyStartState();
        scale.Transform.LocalScale = new Vector2(4f, 5f);
        scale.CopyFinishState();

        Assert.Equal(new Vector2(2f, 3f), scale.from);
        Assert.Equal(new Vector2(4f, 5f), scale.to);
    }

    [Fact]
    public void The_highlight_lifts_a_control_onto_the_tutorial_layer_and_lowering_removes_its_canvas()
    {
        var control = Ui.Create("Control");
        SceneObject.Attach(control, null);

        UIHightLight.SetUIHighlight(control, true);
        var canvas = control.GetComponent<Canvas>();
        Assert.NotNull(canvas);
        Assert.True(canvas!.OverrideSorting);
        Assert.Equal(SortingLayers.Tutorial, canvas.SortingLayer);
        Assert.Equal(1, canvas.SortingOrder);

        UIHightLight.SetUIHighlight(control, false);
        // The canvas is looked for after a step, so its removal need not be immediate.
        Host.Step();
        Assert.Null(control.GetComponent<Canvas>());
    }
}
