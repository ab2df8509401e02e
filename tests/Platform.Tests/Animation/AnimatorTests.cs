/*
 * Drives a small panel state machine with triggers and simulated time, and checks which state is
 * current, which is next and in what order states are entered and left. The constructor builds the
 * machine afresh for each test, since xUnit makes a new instance per test, and records entries and
 * exits in a journal. Tests set a trigger, advance the host by steps or seconds, then read layer
 * 0. A trigger has no visible effect until the host has stepped.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Tweens;

namespace Platform.Tests.Animation;

public sealed class AnimatorTests : HostFixture
{
    /// <summary>
    /// These must be hashed from the same texts the constructor gives its transitions as trigger
    /// names, or the triggers would match nothing.
    /// </summary>
    private static readonly int ShowHash = Animator.StringToHash("Show");
    private static readonly int HideHash = Animator.StringToHash("Hide");

    private readonly List<string> _journal = new();
    private readonly Animator _animator;

    public AnimatorTests()
    {
        // A panel: hidden at first; "Show" crosses in 0.25 s to Show; "Hide" crosses in 0.25 s to Hide,
        // which settles into Hidden once it has played.
        var controller = new AnimatorController("Panel");
        var layer = controller.AddLayer();
        // Added first, and it is where the animator stands before any trigger is set.
        var hidden = layer.AddState("Hidden");
        var show = layer.AddState("Show", 0.5f);
        var hide = layer.AddState("Hide", 0.5f);
        layer.AddAnyStateTransition(show, "Show", 0.25f);
        layer.AddAnyStateTransition(hide, "Hide", 0.25f);
        // With no trigger named, the exit time alone fires this: 1 is normalised time, so it waits
        // for Hide's full 0.5 s and then switches with a crossing of 0 s.
        hide.AddTransition(hidden, null, 0f, exitTime: 1f);
        // The handlers go on before the controller reaches the animator, so that "enter Hidden"
        // for the starting state is in the journal too.
        foreach (var s in layer.States)
        {
            var name = s.Name;
            s.Entered = _ => _journal.Add("enter " + name);
            s.Exited = _ => _journal.Add("exit " + name);
        }
        _animator = Engine.Scenes.ActiveScene.CreateObject("panel").AddComponent<Animator>();
        _animator.Controller = controller;
    }

    private string? Current => _animator.GetCurrentState(0).Name;

    [Fact]
    public void Trigger_runs_a_transition_for_its_duration_then_the_state_is_reached()
    {
        Assert.Equal("Hidden", Current);
        _animator.SetTrigger(ShowHash);
        Host.Step();
        Assert.True(_animator.IsInTransition(0));
        Assert.Equal("Hidden", Current); // still the state being left
        Assert.Equal("Show", _animator.GetNextState(0).Name);
        // The trigger is spent when the crossing starts, not when it ends.
        Assert.False(_animator.IsTriggerSet(ShowHash));

        Assert.True(Host.RunUntil(() => !_animator.IsInTransition(0), 1));
        Assert.Equal("Show", Current);
        Assert.True(_animator.GetCurrentState(0).IsName("Show"));
        // The new state is entered before the old one is left, because the two overlap while
        // crossing.
        Assert.Equal(["enter Hidden", "enter Show", "exit Hidden"], _journal);
    }

    [Fact]
    public void Exit_time_transition_follows_once_the_state_has_played()
    {
        _animator.SetTrigger(ShowHash);
        Host.RunFor(0.5);
        _animator.SetTrigger(HideHash);
        // 0.3 s outlasts the 0.25 s crossing but not Hide's 0.5 s, so Hide is caught still
        // playing. The next 0.5 s takes it past its end.
        Host.RunFor(0.3);
        Assert.Equal("Hide", Current);
        Host.RunFor(0.5);
        Assert.Equal("Hidden", Current);
        Assert.Equal(["enter Hidden", "enter Show", "exit Hidden", "enter Hide", "exit Show", "enter Hidden", "exit Hide"], _journal);
    }

    [Fact]
    public void Trigger_for_the_state_already_current_is_used_up()
    {
        _animator.SetTrigger(ShowHash);
        Host.RunFor(0.5);
        _animator.SetTrigger(ShowHash); // shown again while shown
        Host.Step();
        Assert.False(_animator.IsInTransition(0));
        // Although no crossing starts, the trigger must be cleared. Left set, it would fire from
        // any state and bring the panel back after the Hide below.
        Assert.False(_animator.IsTriggerSet(ShowHash));
        _animator.SetTrigger(HideHash);
        Host.RunFor(1);
        Assert.Equal("Hidden", Current); // no stale Show pulled it back
    }

    [Fact]
    public void Trigger_set_during_a_transition_waits_for_it_to_end()
    {
        _animator.SetTrigger(ShowHash);
        Host.Step();
        _animator.SetTrigger(HideHash);
        Host.Step();
        Assert.Equal("Show", _animator.GetNextState(0).Name);
        // The first crossing ends after 0.25 s and the waiting Hide trigger then starts its own,
        // which is still under way at this point.
        Host.RunFor(0.3);
        Assert.Equal("Hide", _animator.GetNextState(0).Name);
    }

    [Fact]
    public void Enabling_again_starts_over_in_the_default_state_without_old_triggers()
    {
        _animator.SetTrigger(ShowHash);
        Host.RunFor(0.5);
        // No step follows, so this trigger is still pending when the object is switched off.
        _animator.SetTrigger(HideHash);
        _animator.SceneObject.SetActive(false);
        _animator.SceneObject.SetActive(true);
        Host.RunFor(0.5);
        Assert.Equal("Hidden", Current);
        Assert.False(_animator.IsInTransition(0));
    }

    [Fact]
    public void Unknown_trigger_and_missing_layer_change_nothing()
    {
        _animator.SetTrigger("Spin");
        Host.RunFor(0.2);
        Assert.Equal("Hidden", Current);
        // The controller has one layer, so index 3 gives a state without a name instead of an
        // exception.
        Assert.Null(_animator.GetCurrentState(3).Name);
        Assert.False(_animator.IsInTransition(3));
    }

    [Fact]
    public void State_reports_normalised_time_while_it_plays()
    {
        var times = new List<float>();
        var layer = _animator.Controller!.Layers[0];
        layer.FindState("Show")!.Updated = (_, t) => times.Add(t);
        _animator.SetTrigger(ShowHash);
        Host.RunFor(0.5);
        Assert.NotEmpty(times);
        // The run is as long as Show itself, so the last value is near 1. That holds because play
        // time counts from the start of the crossing; counted from its end it would be about 0.5.
        Assert.Equal(1f, times[^1], 1);
        // Comparing with the sorted list shows that time never runs backwards, while equal
        // neighbours are allowed.
        Assert.True(times.SequenceEqual(times.Order()));
    }

    [Fact]
    public void State_entry_can_drive_a_tween_that_the_panel_shows_with()
    {
        var panel = _animator.Transform;
        panel.LocalScale = new Vector2(0.5f);
        // Assignment replaces the journal handler set in the constructor. Entry comes at the start
        // of the crossing, so a 0.25 s tween runs alongside it and both finish at about the same
        // time.
        _animator.Controller!.Layers[0].FindState("Show")!.Entered = a => a.Transform.ScaleTo(1f, 0.25f).SetLink(a);
        _animator.SetTrigger(ShowHash);
        Assert.True(Host.RunUntil(() => _animator.GetCurrentState(0).IsName("Show") && !_animator.IsInTransition(0), 1));
        // One more frame, in case the tween ends just after the crossing.
        Host.Step();
        Assert.Equal(Vector2.One, panel.LocalScale);
    }
}
