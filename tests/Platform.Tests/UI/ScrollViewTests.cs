/*
 * Drives a ScrollView with scripted drags and checks its offset, velocity and limits, and how it
 * shares the pointer with a button inside it. Offset.Y grows as the content moves up, and the
 * fixture's 3000-high content in a 1000-high view allows 0 to 2000.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ScrollViewTests : ScrollListFixture
{
    [Fact]
    public void Dragging_up_scrolls_down_and_the_content_follows()
    {
        Host.Step();
        // The pointer stays down, so no fling adds to the 300 dragged.
        Pointer.Drag(Host, InView(800), InView(500), steps: 6, release: false);
        Assert.True(Scroll.IsDragging);
        Assert.Equal(300, Scroll.Offset.Y, 2);
        Near(new Vector2(100, 1800), Scroll.Content!.Position); // the content's top-left corner moved up by 300
    }

    [Fact]
    public void A_fling_coasts_on_and_slows_down_after_the_release()
    {
        Host.Step();
        Pointer.Drag(Host, InView(900), InView(600), steps: 3);
        var released = Scroll.Offset.Y;
        Host.Step(10);
        var later = Scroll.Offset.Y;
        Assert.True(later > released + 100, $"coasted from {released} to {later}");
        var speed = Scroll.Velocity.Y;
        Host.Step(30);
        Assert.True(Scroll.Velocity.Y < speed * 0.5f);
        // Long enough for the speed to reach exactly zero, not just become small.
        Host.RunFor(10);
        Assert.Equal(Vector2.Zero, Scroll.Velocity);
    }

    [Fact]
    public void Scrolling_stops_at_the_ends_of_the_content()
    {
        Host.Step();
        Pointer.Drag(Host, InView(100), InView(900), steps: 4); // pull down at the top
        Assert.Equal(0, Scroll.Offset.Y);
        Scroll.Offset = new Vector2(0, 99999);
        Assert.Equal(2000, Scroll.Offset.Y); // 3000 of content in a 1000 view
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_instead_of_clicking()
    {
        // The centre is measured from the content's bottom-left, so 2800 of 3000 is 200 below the
        // top, right under the start of the drag.
        var item = Box("item", Scroll.Content!, new Vector2(300, 2800), new Vector2(400, 150));
        var button = item.SceneObject.AddComponent(new Button());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();
        // The button moves up with the pointer, which is still over it on release, so the drag
        // itself has to cancel the click.
        Pointer.Drag(Host, InView(200), InView(50), steps: 5);
        Assert.Equal(0, clicks);
        Assert.True(Scroll.Offset.Y > 100);
        // The position is read after scrolling, so the tap lands where the button is now.
        Pointer.Tap(Host, Screen(Canvas, button.Transform.Position));
        Assert.Equal(1, clicks);
    }
}
