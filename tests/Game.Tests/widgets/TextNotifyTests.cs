/*
 * Checks the notice line itself: hidden at first, shown by the static Show, rising for
 * timeDisapear seconds and then hidden. The fixture sets a rise of 300 over one second, so heights
 * and times are easy to follow.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Widgets;

public sealed class TextNotifyTests : WidgetFixture
{
    private readonly Label _text;

    public TextNotifyTests()
    {
        _text = MakeLabel("Notice");
        var holder = Ui.Create("Notify");
        holder.AddComponent(new TextNotify { txt_Notify = _text, hightMore = 300f, timeDisapear = 1f });
        SceneObject.Attach(holder, Overlay.Transform);
        Host.Step();
    }

    private float Height => _text.Rect.AnchoredPosition.Y;

    [Fact]
    public void The_line_is_hidden_until_a_notice_is_shown()
    {
        Assert.False(_text.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_notice_rises_to_its_height_and_then_disappears()
    {
        TextNotify.Show("Coming soon!");
        Host.Step();
        Assert.True(_text.SceneObject.ActiveSelf);
        Assert.Equal("Coming soon!", _text.Text);

        Host.RunFor(0.5);
        Assert.InRange(Height, 1f, 299f);
        Assert.True(_text.SceneObject.ActiveSelf);

        // Brings the total just past one second, where the line stands at its full height and is
        // already hidden.
        Host.RunFor(0.55);
        Assert.Equal(300f, Height, 3);
        Assert.False(_text.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_notice_replaces_the_first_and_rises_from_the_bottom_again()
    {
        TextNotify.Show("Hero is attacking");
        Host.RunFor(0.8);
        var firstHeight = Height;

        TextNotify.Show("Ads are not ready");
        // Read before any step, so Show itself must put the line back at the bottom.
        Assert.Equal(Vector2.Zero, _text.Rect.AnchoredPosition);
        Host.Step();
        Assert.True(Height < firstHeight);
        Assert.Equal("Ads are not ready", _text.Text);

        // The first rise would have ended here; the replacement is still on screen.
        Host.RunFor(0.4);
        Assert.True(_text.SceneObject.ActiveSelf);
        // Some 1.1 seconds after the second Show, its own full second is over and the line must be
        // gone.
        Host.RunFor(0.7);
        Assert.False(_text.SceneObject.ActiveSelf);
    }
}
