/*
 * Checks that the order component keeps sibling places and sorting orders in line with the stack,
 * both for frames pushed after it starts and for those already there. WithOrder makes the fixture
 * add the component, which starts on the first host step.
 */
namespace Game.Tests.UiFramework.Frames;

public sealed class FrameOrderTests : HudFixture
{
    protected override bool WithOrder => true;

    [Fact]
    public void A_pushed_frame_takes_the_last_sibling_place_and_its_sorting_order_is_that_place()
    {
        Host.Step(); // the order component starts
        var a = Push<AlphaFrame>();
        var b = Push<BetaFrame>();
        Hud.Pop();

        a.Transform.SetAsLastSibling(); // something else moved it; pushing puts the new frame above again
        var g = Push<GammaFrame>();

        // The expected place is counted from the HUD's children, not from the stack's size.
        var last = Hud.Transform.ChildCount - 1;
        Assert.Equal(last, g.Transform.SiblingIndex);
        Assert.Equal(last, g.SortingOrder);
        Assert.Equal(a.Transform.SiblingIndex, a.SortingOrder);
        Assert.True(a.SortingOrder < g.SortingOrder);
        Assert.False(Hud.Contains(b));
    }

    [Fact]
    public void Frames_stacked_before_the_order_starts_are_put_bottom_first()
    {
        var obj = Hud.SceneObject;
        var a = Push<AlphaFrame>();
        var b = Push<BetaFrame>();
        // Puts the siblings in the wrong order, beta 0 and alpha 1, for the start to correct.
        b.Transform.SetAsFirstSibling();

        Host.Step();

        Assert.Equal(0, a.Transform.SiblingIndex);
        Assert.Equal(1, b.Transform.SiblingIndex);
        Assert.Equal((0, 1), (a.SortingOrder, b.SortingOrder));
        Assert.Same(obj.Transform, a.Transform.Parent);
    }
}
