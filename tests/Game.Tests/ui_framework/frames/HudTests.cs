/*
 * Tests the frame stack itself: what push, pop, hide and clear do to the frames, the factory's
 * pools and the callbacks, and how the back and hide buttons reach it. The probe frames have no
 * animations, so the stack tests read results straight after each call. Tests with input or button
 * components step the host first or after the press, to let those components start and act.
 */
using Kiln.Engine.UI;
using Platform.Input;

namespace Game.Tests.UiFramework.Frames;

public sealed class HudTests : HudFixture
{
    [Fact]
    public void Pushing_pauses_the_frame_below_and_popping_recycles_the_top_before_resuming_the_one_below()
    {
        var a = Push<AlphaFrame>();
        var b = Push<BetaFrame>();
        Assert.True(a.Paused);
        Assert.False(b.Paused);
        Assert.Same(b, Hud.Peek());
        // Writes into the same journal as the frames, so one list proves the order: pause below,
        // hide the top, resume below.
        Hud.OnHidden.AddListener(f => Journal.Add("hidden " + f.SceneObject.Name));

        var popped = Hud.Pop();

        Assert.Same(b, popped);
        Assert.Equal(["pause AlphaFrame", "hidden BetaFrame", "resume AlphaFrame"], Journal);
        Assert.False(b.SceneObject.ActiveSelf);
        // The popped frame has moved from the factory's released set to its collected set, where a
        // later push can find it.
        Assert.True(Factory.ContainsCollected(b));
        Assert.False(Factory.ContainsReleased(b));
        Assert.False(a.Paused);
        Assert.Equal(1, Hud.Count);
    }

    [Fact]
    public void Pushing_a_shown_type_again_stacks_a_second_instance_and_a_popped_one_is_reused()
    {
        var first = Push<AlphaFrame>();
        var second = Push<AlphaFrame>();
        Assert.NotSame(first, second);
        Assert.Equal(2, Hud.Count);
        Assert.True(Hud.Contains(first));

        Hud.Pop();
        // The second instance was collected by the pop and the first is still shown, so this push
        // takes the second. Both are then released and none is left collected.
        var third = Push<AlphaFrame>();

        Assert.Same(second, third);
        Assert.Equal(2, Factory.GetAllReleased().Count);
        Assert.Empty(Factory.GetAllCollected());
    }

    [Fact]
    public void Stack_enumerates_from_the_top_down_and_clear_hides_every_frame()
    {
        var frames = new ProbeFrame[] { Push<AlphaFrame>(), Push<BetaFrame>(), Push<GammaFrame>(), Push<DeltaFrame>() };
        var seen = new List<Frame>();
        foreach (var f in Hud) seen.Add(f);
        Assert.Equal<Frame>([frames[3], frames[2], frames[1], frames[0]], seen);
        var hidden = new List<Frame>();
        Hud.OnHidden.AddListener(hidden.Add);

        Hud.Clear();

        Assert.Equal(0, Hud.Count);
        Assert.Equal<Frame>([frames[3], frames[2], frames[1], frames[0]], hidden);
        Assert.All(frames, f => Assert.False(f.SceneObject.ActiveSelf));
        // On an empty stack Pop and Peek return null and do not throw.
        Assert.Null(Hud.Pop());
        Assert.Null(Hud.Peek());
    }

    [Fact]
    public void Hiding_or_going_back_on_a_frame_below_the_top_does_nothing()
    {
        var a = Push<AlphaFrame>();
        var b = Push<BetaFrame>();
        var called = false;

        // Alpha lies under beta, so neither call may hide it, and the callback is dropped without
        // being run.
        a.Hide(() => called = true);
        a.Back();

        Assert.False(called);
        Assert.True(a.Showed);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(2, Hud.Count);
        Assert.True(Hud.IsTop(b));
        Assert.False(Hud.IsTop(a));
        Assert.False(Hud.IsTop(null));
    }

    [Fact]
    public void Showing_a_shown_frame_does_nothing_and_drops_the_new_callback()
    {
        var a = Push<AlphaFrame>();
        var calls = 0;

        a.Show(() => calls++);
        // Hiding the frame afterwards shows that the second callback was not merely kept for
        // later.
        a.Hide(null);

        Assert.Equal(0, calls);
        Assert.Equal(0, Hud.Count);
    }

    [Fact]
    public void Push_of_a_type_without_a_template_gives_none_and_changes_nothing()
    {
        Push<AlphaFrame>();

        // Calls the HUD directly, because the fixture's Push would throw on null.
        Assert.Null(Hud.Push<MissingFrame>());
        Assert.Equal(1, Hud.Count);
        Assert.Single(Factory.GetAllReleased());
    }

    [Fact]
    public void Show_and_hide_completions_run_and_the_frames_canvas_and_group_are_found()
    {
        var shown = 0;
        var hidden = 0;
        var a = Push<AlphaFrame>(() => shown++);
        Assert.NotNull(a.canvas);
        Assert.NotNull(a.canvasGroup);
        Assert.True(a.IsOnTop);

        // Both ways of hearing about a hide must run once each, which gives the total of 2.
        a.RegisterHideCallback(() => hidden++);
        Hud.Pop(() => hidden++);

        Assert.Equal(1, shown);
        Assert.Equal(2, hidden);
    }

    [Fact]
    public void Interactable_and_sorting_order_write_through_and_SetInteractable_reaches_every_stacked_frame()
    {
        var a = Push<AlphaFrame>();
        var b = Push<BetaFrame>();

        Hud.SetInteractable(false);
        b.SortingOrder = 7;
        b.Alpha = 0.5f;

        Assert.False(a.canvasGroup!.Interactable);
        Assert.False(b.Interactable);
        Assert.Equal(7, b.canvas!.SortingOrder);
        Assert.Equal(0.5f, b.canvasGroup!.Alpha);
    }

    [Fact]
    public void The_back_key_closes_only_the_top_frame()
    {
        ScriptedPointer pointer = ScriptedPointer.Attach(Engine);
        Hud.SceneObject.AddComponent<ButtonBackPhysic>();
        var a = Push<AlphaFrame>();
        var b = Push<BetaFrame>();

        pointer.PressBack();
        Host.Step();

        Assert.False(b.Showed);
        Assert.True(a.Showed);
        Assert.Same(a, Hud.Peek());
        // Three more steps without a new press must leave alpha open, so the press is not handled
        // again on later frames.
        Host.Step(3);
        Assert.True(a.Showed, "one press closes one frame");
    }

    /// <summary>
    /// The rows cover an empty stack, which stays at 0; a top frame without input, which stays at 1
    /// after key and button; and one with input, which the key closes, leaving the button an empty
    /// stack and a count of 0.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_back_routes_leave_an_empty_stack_or_a_top_frame_that_takes_no_input(bool withFrame, bool interactable)
    {
        ScriptedPointer pointer = ScriptedPointer.Attach(Engine);
        Hud.SceneObject.AddComponent<ButtonBackPhysic>();
        var button = Platform.UI.Ui.Create("Back", Hud.Transform);
        var click = button.AddComponent<Platform.UI.Button>();
        button.AddComponent<ButtonBack>();
        Host.Step();
        var top = withFrame ? Push<AlphaFrame>() : null;
        if (top is not null) top.Interactable = interactable;

        pointer.PressBack();
        Host.Step();
        click.OnClick.Invoke();

        Assert.Equal(withFrame && !interactable ? 1 : 0, Hud.Count);
    }

    [Fact]
    public void A_hide_button_hides_the_frame_it_sits_in()
    {
        var a = Push<AlphaFrame>();
        var button = Platform.UI.Ui.Create("Close", a.Transform);
        var click = button.AddComponent<Platform.UI.Button>();
        var hide = button.AddComponent<ButtonHide>();
        // The step lets the hide button start before it is clicked; the test then checks that it
        // found the frame above it.
        Host.Step();

        click.OnClick.Invoke();

        Assert.Same(a, hide.frame);
        Assert.False(a.Showed);
        Assert.Equal(0, Hud.Count);
    }
}
