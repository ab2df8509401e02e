/*
 * Checks the size, visibility and movement of the pill behind a notice. The constructor lets
 * NoticeLayer.Line build the text and pill, and the static TextNotify.Show then reaches that line
 * without a reference to it.
 */
using System.Numerics;
using Platform.UI;

namespace Game.Tests.Widgets;

/// <summary>The kit's notice line: its text sits on a pill that fits the text and rises with it.</summary>
public sealed class NoticeLineTests : WidgetFixture
{
    private readonly TextNotify _notice;

    public NoticeLineTests()
    {
        var holder = Ui.Create("Notice", Overlay.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(1000f, 110f), Vector2.Zero);
        _notice = NoticeLayer.Line(holder, 56f);
        Host.Step();
    }

    private RectTransform Pill => _notice.backing!;

    [Fact]
    public void The_pill_is_hidden_with_the_line_until_a_notice_is_shown()
    {
        Assert.False(Pill.SceneObject.ActiveSelf);
        TextNotify.Show("Coming soon!");
        Host.Step();
        Assert.True(Pill.SceneObject.ActiveSelf);
        Assert.NotNull(Pill.SceneObject.GetComponent<Image>()?.Sprite);
    }

    [Fact]
    public void The_pill_fits_its_text_and_never_grows_past_the_widest_line()
    {
        TextNotify.Show("Coming soon!");
        Host.Step();
        var shortWidth = Pill.Size.X;
        Assert.True(shortWidth > _notice.txt_Notify!.TextExtent.X, "the text reaches the pill's edge");

        // This text is long enough to widen the pill, which may grow only as far as maxWidth.
        TextNotify.Show("Ads are not ready, please try again in a little while");
        Host.Step();
        Assert.True(Pill.Size.X > shortWidth);
        Assert.True(Pill.Size.X <= _notice.maxWidth);
    }

    [Fact]
    public void The_pill_rises_with_the_text_and_goes_with_it()
    {
        TextNotify.Show("Unlock level 6");
        // Half the time puts the pill strictly between its start and hightMore, with its position
        // still inside the text's rectangle. The full time added below runs well past the end.
        Host.RunFor(_notice.timeDisapear * 0.5);
        Assert.InRange(Pill.AnchoredPosition.Y, 1f, _notice.hightMore - 1f);
        Assert.True(Ui.Rect(_notice.txt_Notify!.SceneObject).Contains(Pill.Position));

        Host.RunFor(_notice.timeDisapear);
        Assert.False(Pill.SceneObject.ActiveSelf);
    }
}
