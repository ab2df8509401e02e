/*
 * Checks the static helpers the widgets share: formatting seconds as hours, ending tweens, setting
 * label texts and images, and finding item records. The setters report success as a bool and log a
 * line on refusal, so the tests check the return value, the target and the log.
 */
using Platform.Tweens;
using Platform.Graphics;
using Platform.UI;

namespace Game.Tests.Widgets;

public sealed class ExtentionsTests : WidgetFixture
{
    /// <summary>
    /// Hours do not wrap into days: 86461 seconds is 24 h plus 61 s, giving 24:01:01, and 360000
    /// seconds needs three hour digits.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3725, "01:02:05")]
    [InlineData(86400 + 61, "24:01:01")]
    [InlineData(360000, "100:00:00")]
    public void Hours_are_counted_past_a_day_and_fields_are_padded(int seconds, string expected) =>
        Assert.Equal(expected, Extentions.GetHoursBySeconds(seconds));

    [Theory]
    [InlineData(true, 10f, 1)]
    [InlineData(false, 0f, 0)]
    public void Killing_a_running_tween_runs_its_end_only_when_asked(bool complete, float expectedValue, int expectedCompletions)
    {
        var value = 0f;
        var completions = 0;
        var tween = Engine.Tweens.FromTo(v => value = v, 0f, 10f, 1f).OnComplete(() => completions++);

        // The repeated call meets a tween that has already ended and must not complete it again; a
        // null tween is accepted too. With complete set, the value jumps to 10, otherwise it stays
        // at 0.
        Extentions.CheckKillTween(tween, complete);
        Extentions.CheckKillTween(tween, complete);
        Extentions.CheckKillTween(null, complete);
        Host.RunFor(1.2);

        Assert.Equal(expectedValue, value);
        Assert.Equal(expectedCompletions, completions);
    }

    [Fact]
    public void Setters_refuse_missing_targets_and_values_and_keep_what_was_shown()
    {
        var label = MakeLabel("Text");
        label.Text = "before";
        var image = Ui.Create("Icon", Overlay.Transform).AddComponent(new Image());
        var sprite = Sprite.FromImage("p", new PixelImage(2, 2));

        // An empty string is refused just like a missing label, so a text cannot be cleared
        // through this helper.
        Assert.False(Extentions.CheckSetString(label, ""));
        Assert.False(Extentions.CheckSetString(null, "x"));
        Assert.Equal("before", label.Text);
        Assert.True(LogLines.Contains("Fall: text or content == null"));
        Assert.True(Extentions.CheckSetString(label, "after"));
        Assert.Equal("after", label.Text);

        Assert.False(Extentions.CheckSetImage(image, null));
        Assert.False(Extentions.CheckSetImage(null, sprite));
        Assert.Null(image.Sprite);
        Assert.True(LogLines.Contains("Fall: img or sprite == null"));
        Assert.True(Extentions.CheckSetImage(image, sprite));
        Assert.Same(sprite, image.Sprite);
    }

    [Fact]
    public void Item_records_are_found_through_the_data_manager() =>
        Assert.IsType<SkinItemData>(Extentions.GetDataByID(ItemID.Skin_3));
}
