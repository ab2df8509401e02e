/*
 * Checks the life of screens under a FrameManager: made from a template on first request, kept as
 * one object per type, shown by Push and hidden by Hide. Templates wait in lstFrameCollectes and
 * made screens are held in lstFrameReleases, so a second request finds the existing one. Timing
 * matters in many tests, so they advance the host by parts of the animation length and look at the
 * panel's scale and active flag in between. The last tests cover the close button and the lookup
 * of the scene's manager.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform.Scenes;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.UiFramework.Screens;

public sealed class FrameManagerTests : GameHostFixture
{
    private const float Anim = ScreenBuilders.AnimationSeconds;

    /// <summary>
    /// The templates are listed before the object is attached to the scene, because attaching wakes
    /// the manager. Called with no templates, it gives a manager that can make no screens.
    /// </summary>
    private FrameManager MakeManager(params Template[] templates)
    {
        var obj = Ui.Create("Screens");
        var manager = obj.AddComponent<FrameManager>();
        for (var i = 0; i < templates.Length; i++) manager.lstFrameCollectes.Add(templates[i].Get<FrameBase>()!);
        SceneObject.Attach(obj, null);
        return manager;
    }

    /// <summary>
    /// The path comes from the type name alone, so registering the same type twice in one test
    /// would use the same path.
    /// </summary>
    private Template Register<T>(bool animated = true) where T : FrameBase, new() =>
        Engine.Resources.RegisterTemplate("Frames/" + typeof(T).Name, () => ScreenBuilders.Screen<T>(typeof(T).Name, animated));

    [Fact]
    public void Pushing_a_type_twice_makes_one_screen_and_shows_it_again_from_the_start()
    {
        var manager = MakeManager(Register<ScoresScreen>());

        var first = manager.Push<ScoresScreen>();
        // The extra 0.1 carries the run past the end of the show animation, so the panel is at
        // full scale and a restart is visible afterwards.
        Host.RunFor(Anim + 0.1);
        Assert.Equal(Vector2.One, ScreenBuilders.Panel(first!).LocalScale);

        var second = manager.Push<ScoresScreen>();
        Host.Step();

        Assert.Same(first, second);
        Assert.Single(manager.lstFrameReleases);
        Assert.Equal(1, manager.Transform.ChildCount);
        // One step into a restarted animation the scale is still below 0.2; had the second push
        // left the shown screen alone, it would have stayed at 1.
        Assert.True(ScreenBuilders.Panel(first!).LocalScale.X < 0.2f, "the show animation restarts");
    }

    [Fact]
    public void GetFrame_makes_the_screen_without_showing_it_and_matches_derived_types()
    {
        var manager = MakeManager(Register<WideScoresScreen>(), Register<OptionsScreen>());

        // Only the derived WideScoresScreen has a template, so a request for the base type must
        // match by inheritance. Asking for the derived type later returns the same object rather
        // than a second one.
        var scores = manager.GetFrame<ScoresScreen>();

        Assert.IsType<WideScoresScreen>(scores);
        Assert.False(scores!.SceneObject.ActiveSelf);
        Assert.Same(manager, scores.uiManager);
        Assert.Same(scores, manager.GetFrame<WideScoresScreen>());
        Assert.Same(manager.Transform, scores.Transform.Parent);
    }

    [Fact]
    public void A_type_with_no_template_gives_none_and_shows_nothing()
    {
        var manager = MakeManager(Register<ScoresScreen>());
        var optionRan = false;

        // Push returns null for an unknown type before running the option, so callers must check
        // the result; nothing is made or listed.
        Assert.Null(manager.Push<UnlistedScreen>(_ => optionRan = true));
        Assert.Null(manager.GetFrame<UnlistedScreen>());
        Assert.False(optionRan);
        Assert.Empty(manager.lstFrameReleases);
        Assert.Equal(0, manager.Transform.ChildCount);
    }

    [Fact]
    public void Screens_are_drawn_in_the_order_they_were_made_whatever_the_order_they_are_shown()
    {
        var manager = MakeManager(Register<ScoresScreen>(), Register<OptionsScreen>());
        // GetFrame makes the scores screen first without showing it, which fixes it at sibling
        // index 0. The pushes below alternate the two screens, yet neither moves, so drawing order
        // follows creation and not showing.
        var scores = manager.GetFrame<ScoresScreen>()!;
        var options = manager.Push<OptionsScreen>()!;

        manager.Push<ScoresScreen>();
        manager.Push<OptionsScreen>();
        manager.Push<ScoresScreen>();

        Assert.Equal(0, scores.Transform.SiblingIndex);
        Assert.Equal(1, options.Transform.SiblingIndex);
    }

    [Fact]
    public void Push_runs_the_option_before_the_show_and_the_completion_before_the_show_animation_ends()
    {
        var manager = MakeManager(Register<ScoresScreen>());
        var steps = new List<string>();

        // The option callback receives the screen while it is still inactive, so it can prepare it
        // unseen. The completion runs inside the same Push call: both steps are recorded before
        // the host has advanced at all.
        var screen = manager.Push<ScoresScreen>(
            s => steps.Add(s.SceneObject.ActiveSelf ? "option after show" : "option"),
            () => steps.Add("completed"))!;

        Assert.Equal(["option", "completed"], steps);
        Assert.True(screen.SceneObject.ActiveSelf);
        Host.Step();
        Assert.True(ScreenBuilders.Panel(screen).LocalScale.X < 1f, "still animating");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Hiding_deactivates_when_the_hide_animation_ends_or_at_once_without_one(bool animated, bool instant)
    {
        var manager = MakeManager(Register<ScoresScreen>(animated));
        var screen = manager.Push<ScoresScreen>()!;
        Host.RunFor(Anim + 0.1);
        var hidden = 0;

        screen.Hide(() => hidden++, instant);

        // Only the case (true, false) waits. With no animation, or with the instant flag, the
        // screen is inactive and the callback has run by the time Hide returns.
        var waits = animated && !instant;
        Assert.Equal(waits ? 0 : 1, hidden);
        Assert.Equal(!waits, !screen.SceneObject.ActiveSelf);
        // For the waiting case, half the animation leaves the count at 0, and the further full
        // length brings the total to 1.5 lengths and the count to 1. In the other cases it must
        // stay at 1, so the callback never runs twice.
        Host.RunFor(Anim / 2);
        Assert.Equal(waits ? 0 : 1, hidden);
        Host.RunFor(Anim);
        Assert.Equal(1, hidden);
        Assert.False(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Showing_during_the_hide_animation_cancels_the_hide_and_plays_the_show()
    {
        var manager = MakeManager(Register<ScoresScreen>());
        var screen = manager.Push<ScoresScreen>()!;
        Host.RunFor(Anim + 0.1);
        var hidden = false;
        screen.Hide(() => hidden = true, false);
        // The hide is stopped halfway. The three lengths that follow the push are more than enough
        // for a hide left running to finish, call back and deactivate the screen.
        Host.RunFor(Anim / 2);

        manager.Push<ScoresScreen>();
        Host.RunFor(Anim * 3);

        Assert.False(hidden);
        Assert.True(screen.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.One, ScreenBuilders.Panel(screen).LocalScale);
    }

    [Fact]
    public void Hiding_a_screen_that_was_never_shown_still_plays_its_hide_and_completes()
    {
        var manager = MakeManager(Register<ScoresScreen>());
        var screen = manager.GetFrame<ScoresScreen>()!;
        var hidden = false;

        // The screen has been made by GetFrame but is inactive. Hide must still reach its
        // callback, or a caller waiting for it would hang.
        screen.Hide(() => hidden = true, false);
        Host.RunFor(Anim + 0.1);

        Assert.True(hidden);
        Assert.False(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Instant_show_skips_the_animation_and_completes_at_once()
    {
        var manager = MakeManager(Register<ScoresScreen>());
        var screen = manager.GetFrame<ScoresScreen>()!;
        var completed = false;

        // Calls the screen's own OnShow, not Push, with the instant flag set.
        screen.OnShow(() => completed = true, true);
        Host.Step();

        Assert.True(completed);
        Assert.True(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_first_frame_is_made_and_shown_when_the_manager_wakes_and_is_reused_by_a_push()
    {
        var template = Register<CountingScreen>(false);
        var obj = Ui.Create("Screens");
        var manager = obj.AddComponent<FrameManager>();
        // The first frame must be set before the object is attached, since waking is when the
        // manager makes and shows it. It is not added to lstFrameCollectes, so the push below
        // succeeds by finding the screen already made.
        manager.firstFrame = template.Get<FrameBase>();

        SceneObject.Attach(obj, null);

        var first = Assert.Single(manager.lstFrameReleases);
        var counting = Assert.IsType<CountingScreen>(first);
        Assert.True(counting.SceneObject.ActiveSelf);
        Assert.Equal(1, counting.Shows);
        Assert.Same(counting, manager.Push<CountingScreen>());
        // Reusing the screen still counts as another show: one at waking and one from the push.
        Assert.Equal(2, counting.Shows);
    }

    [Fact]
    public void The_close_button_hides_its_screen_with_the_screens_own_hide()
    {
        var template = Engine.Resources.RegisterTemplate("Frames/Counting", () =>
        {
            var root = ScreenBuilders.Screen<CountingScreen>("Counting", animated: false);
            var close = Ui.Create("Close", root.Transform);
            close.AddComponent<Button>();
            // ButtonClose sits on the same object as the Button, below the screen's root, and
            // nothing here connects it to the screen by hand.
            close.AddComponent<ButtonClose>();
            return root;
        });
        var manager = MakeManager(template);
        var screen = (CountingScreen)manager.Push<CountingScreen>()!;

        // The click is raised directly, so this covers the link from button to Hide without any
        // pointer or hit testing. Hides counts calls to the screen's own method.
        screen.GetComponentInChildren<Button>()!.OnClick.Invoke();

        Assert.Equal(1, screen.Hides);
        Assert.False(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_player_tapping_the_close_button_on_screen_closes_the_screen()
    {
        var pointer = ScriptedPointer.Attach(Engine);
        var canvas = Ui.CreateCanvas(Engine.Scenes.ActiveScene, "Canvas");
        var template = Engine.Resources.RegisterTemplate("Frames/Tappable", () =>
        {
            var root = ScreenBuilders.Screen<CountingScreen>("Tappable", animated: false);
            var close = Ui.Create("Close", root.Transform);
            // Unlike the directly invoked button above, this one also has an Image, as the tap has
            // to find something on the canvas.
            close.AddComponent<Image>();
            close.AddComponent<Button>();
            close.AddComponent<ButtonClose>();
            return root;
        });
        // The manager is created under a canvas that is already in the scene, so no separate
        // Attach is needed; its template only has to be listed before the push.
        var obj = Ui.Create("Screens", canvas.Transform);
        var manager = obj.AddComponent<FrameManager>();
        manager.lstFrameCollectes.Add(template.Get<FrameBase>()!);
        var screen = (CountingScreen)manager.Push<CountingScreen>()!;
        Host.Step();

        // The tap goes to the middle of the canvas: half its size, converted from canvas to screen
        // coordinates. The step before it lets the new screen go through a frame first.
        pointer.Tap(Host, canvas.CanvasToScreen(Ui.Rect(canvas.SceneObject).Size / 2));

        Assert.Equal(1, screen.Hides);
        Assert.False(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Instance_finds_the_scenes_manager()
    {
        var manager = MakeManager();

        Assert.Same(manager, FrameManager.Instance);
    }
}
