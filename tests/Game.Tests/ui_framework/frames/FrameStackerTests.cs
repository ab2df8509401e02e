/*
 * Tests a stacker that runs a list of push functions one after another, moving on when the current
 * frame is hidden. The first function runs inside the constructor, and each later one during the
 * pop before it, so no host steps are needed.
 */
using Kiln.Engine.UI;

namespace Game.Tests.UiFramework.Frames;

public sealed class FrameStackerTests : HudFixture
{
    [Fact]
    public void Each_frame_is_shown_only_after_the_one_before_is_hidden_and_the_completion_follows_the_last()
    {
        var completed = false;
        _ = new FrameStacker(() => completed = true,
            () => Push<AlphaFrame>(),
            () => Push<BetaFrame>(),
            () => Push<GammaFrame>());

        Assert.Equal(1, Hud.Count);
        Assert.IsType<AlphaFrame>(Hud.Peek());

        Hud.Pop();
        Assert.IsType<BetaFrame>(Hud.Peek());
        Assert.Equal(1, Hud.Count);

        Hud.Pop();
        Assert.IsType<GammaFrame>(Hud.Peek());
        Assert.False(completed);

        Hud.Pop();
        Assert.True(completed);
        Assert.Equal(0, Hud.Count);
    }

    [Fact]
    public void Functions_that_give_no_shown_frame_are_passed_over()
    {
        var completed = false;
        // Pushed and popped again, this is a real frame that is not shown. The stacker must pass
        // it over just as it does null.
        var unshown = Hud.Push<AlphaFrame>();
        Hud.Pop();

        var stacker = new FrameStacker(() => completed = true,
            () => null,
            () => unshown,
            () => Push<BetaFrame>());

        Assert.IsType<BetaFrame>(stacker.Current);
        Hud.Pop();
        Assert.True(completed);
    }
}
