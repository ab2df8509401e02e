/*
 * Tests frames that take time to show and hide, in two kinds: a popup driven by scale tweens and a
 * drawer driven by an animator. The constructor registers a template for each and hands their
 * prototypes to the factory of one HUD, through which the tests push and pop. The stack changes at
 * once, while completions and deactivation wait for the animation, so the tests run the host to
 * points just before and after its end.
 */
using System.Numerics;
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.Animation;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Frames;

public sealed class AnimatedFrameTests : GameHostFixture
{
    private const float Seconds = 0.3f;
    private readonly HUD _hud;

    public AnimatedFrameTests()
    {
        var popup = Engine.Resources.RegisterTemplate("Anim/Popup", BuildPopup).Get<Frame>()!;
        var drawer = Engine.Resources.RegisterTemplate("Anim/Drawer", BuildDrawer).Get<Frame>()!;
        var obj = Ui.Create("Hud");
        var factory = obj.AddComponent(new TemplateFrameFactory { templates = [popup, drawer] });
        _hud = obj.AddComponent(new HUD { factory = factory });
        // The HUD object joins the scene only after its factory and components are in place.
        SceneObject.Attach(obj, null);
    }

    private static SceneObject BuildPopup()
    {
        var root = Ui.Create("Popup");
        var frame = root.AddComponent<PopupFrame>();
        frame.showAnimation = Animation(root, "Show", 0f, 1f);
        frame.hideAnimation = Animation(root, "Hide", 1f, 0f);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Puts the tween on a child holder but aims it at the frame's own transform, so the whole
    /// popup scales and each of its two animations has its own object.
    /// </summary>
    private static Kiln.Engine.UI.UIAnimation Animation(SceneObject frame, string name, float from, float to)
    {
        var holder = Ui.Create(name, frame.Transform);
        var scale = holder.AddComponent(new Kiln.Engine.UI.UIScale { from = new Vector2(from), to = new Vector2(to), duration = Seconds, target = frame.Transform });
        var animation = holder.AddComponent<Kiln.Engine.UI.UIAnimation>();
        animation.transitions = [scale];
        return animation;
    }

    /// <summary>
    /// The states and triggers are named Show and Hide, and both are reachable from any state, so a
    /// hide can begin whatever state the drawer is in.
    /// </summary>
    private static SceneObject BuildDrawer()
    {
        var root = Ui.Create("Drawer");
        var controller = new AnimatorController("Drawer");
        var layer = controller.AddLayer();
        layer.DefaultState = layer.AddState("Idle");
        layer.AddAnyStateTransition(layer.AddState("Show", 0.5f), "Show", duration: Seconds);
        layer.AddAnyStateTransition(layer.AddState("Hide", 0.5f), "Hide", duration: Seconds);
        root.AddComponent(new Animator { Controller = controller });
        root.AddComponent<DrawerFrame>();
        root.SetActive(false);
        return root;
    }

    [Fact]
    public void A_tween_frame_completes_its_show_and_hide_when_the_animations_end_but_the_stack_changes_at_once()
    {
        var shown = false;
        var hidden = false;
        var popup = _hud.Push<PopupFrame>(onCompleted: () => shown = true)!;
        // Checks both sides of the 0.3 second tween: at 0.25 seconds it is unfinished, at 0.35 it
        // is done.
        Host.RunFor(Seconds - 0.05);
        Assert.False(shown);
        Host.RunFor(0.1);
        Assert.True(shown);

        _hud.Pop(() => hidden = true);
        Assert.Equal(0, _hud.Count);
        Assert.True(popup.SceneObject.ActiveSelf, "still animating away");
        Host.RunFor(Seconds - 0.05);
        Assert.False(hidden);
        Host.RunFor(0.1);

        Assert.True(hidden);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, popup.Transform.LocalScale);
    }

    [Fact]
    public void A_popped_tween_frame_pushed_again_mid_hide_is_reused_and_shows_instead_of_vanishing()
    {
        var hidden = false;
        var popup = _hud.Push<PopupFrame>()!;
        Host.RunFor(Seconds + 0.1);
        _hud.Pop(() => hidden = true);
        // The hide is stopped half way, at about 0.15 seconds. The 0.6 seconds run after the
        // second push would cover the rest of the hide and a full show, so a hide still running
        // would switch the frame off and set hidden.
        Host.RunFor(Seconds / 2);

        var again = _hud.Push<PopupFrame>();
        Host.RunFor(Seconds * 2);

        Assert.Same(popup, again);
        Assert.False(hidden);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.One, popup.Transform.LocalScale);
    }

    [Fact]
    public void An_animated_frame_completes_one_frame_after_its_animator_settles_in_the_named_state()
    {
        var shown = false;
        var drawer = _hud.Push<DrawerFrame>(onCompleted: () => shown = true)!;
        var animator = drawer.GetComponent<Animator>()!;
        Assert.True(drawer.SceneObject.ActiveSelf);

        // Waits until the transition is over and the current state is Show. Completion must still
        // be pending at that moment and arrive within the next two steps.
        Assert.True(Host.RunUntil(() => !animator.IsInTransition(0) && animator.GetCurrentState(0).IsName("Show"), 2));
        Assert.False(shown);
        Host.Step(2);
        Assert.True(shown);

        var hidden = false;
        _hud.Pop(() => hidden = true);
        // Half way through the transition the drawer has left the stack but must stay active, or
        // its hide animation could not be seen.
        Host.RunFor(Seconds / 2);
        Assert.True(drawer.SceneObject.ActiveSelf);
        Assert.False(hidden);
        Assert.True(Host.RunUntil(() => hidden, 2));
        Assert.False(drawer.SceneObject.ActiveSelf);
        Assert.True(animator.GetCurrentState(0).IsName("Hide"));
    }
}
