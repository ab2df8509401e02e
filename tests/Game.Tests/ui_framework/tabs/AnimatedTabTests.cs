/*
 * Drives tabs whose pages animate in and out, and checks what becomes of a page once it loses the
 * selection. One test plays scale tweens for show and hide, the other an Animator with Show and
 * Hide states. Both build the pages and the TabController under a root that is attached last, then
 * select a tab and advance the host clock by slices of the shared duration.
 */
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.Animation;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Tabs;

public sealed class AnimatedTabTests : GameHostFixture
{
    private const float Seconds = 0.3f;

    /// <summary>
    /// The animation sits on a child of the page while its scale targets the page itself, so one
    /// page can hold a show and a hide animation side by side.
    /// </summary>
    private static Kiln.Engine.UI.UIAnimation Scale(SceneObject page, string name, float from, float to)
    {
        var holder = Ui.Create(name, page.Transform);
        var scale = holder.AddComponent(new Kiln.Engine.UI.UIScale { from = new(from), to = new(to), duration = Seconds, target = page.Transform });
        var animation = holder.AddComponent<Kiln.Engine.UI.UIAnimation>();
        animation.transitions = [scale];
        return animation;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_tab_plays_its_show_and_hide_and_without_a_hide_animation_is_put_away(bool withHide)
    {
        var root = Ui.Create("Tabs");
        var pages = new TweenTab[2];
        for (var i = 0; i < 2; i++)
        {
            var page = Ui.Create("Page" + i, root.Transform);
            pages[i] = page.AddComponent(new TweenTab { index = i });
            pages[i].showAnimation = Scale(page, "Show", 0f, 1f);
            if (withHide) pages[i].hideAnimation = Scale(page, "Hide", 1f, 0f);
        }
        root.AddComponent<TabController>();
        SceneObject.Attach(root, null);
        pages[0].Select();
        Host.RunFor(Seconds + 0.1);
        Assert.Equal(1f, pages[0].Transform.LocalScale.X);

        pages[1].Select();
        Host.Step();
        // One frame is a small part of 0.3 s, so a scale below 0.2 shows that the page started
        // from 0 instead of appearing at full size.
        Assert.True(pages[1].Transform.LocalScale.X < 0.2f, "the new page scales in");
        Host.RunFor(Seconds + 0.1);

        Assert.Equal(1f, pages[1].Transform.LocalScale.X);
        // With a hide animation the old page stays active, shrunk to scale 0; without one there is
        // nothing to play and the page is switched off.
        Assert.Equal(withHide, pages[0].SceneObject.ActiveSelf);
        if (withHide) Assert.Equal(0f, pages[0].Transform.LocalScale.X);
    }

    [Fact]
    public void An_animated_tab_is_put_away_once_its_animator_reaches_the_hide_state()
    {
        var root = Ui.Create("Tabs");
        var page = Ui.Create("Page", root.Transform);
        var controller = new AnimatorController("Page");
        var layer = controller.AddLayer();
        layer.DefaultState = layer.AddState("Idle");
        layer.AddAnyStateTransition(layer.AddState("Show", 1f), "Show", duration: Seconds);
        layer.AddAnyStateTransition(layer.AddState("Hide", 1f), "Hide", duration: Seconds);
        var animator = page.AddComponent(new Animator { Controller = controller });
        var tab = page.AddComponent<AnimatedTab>();
        root.AddComponent<TabController>();
        SceneObject.Attach(root, null);

        tab.Select();
        // Waiting for the blend to end as well lets the deselect start from a settled Show state.
        Assert.True(Host.RunUntil(() => animator.GetCurrentState(0).IsName("Show") && !animator.IsInTransition(0), 2));
        tab.Deselect();
        // Half of the 0.3 s blend is 0.15 s, before the Hide state is reached, so the page must
        // still be active.
        Host.RunFor(Seconds / 2);
        Assert.True(page.ActiveSelf, "still animating away");

        Assert.True(Host.RunUntil(() => !page.ActiveSelf, 2));
        Assert.True(animator.GetCurrentState(0).IsName("Hide"));
    }
}
