/*
 * Checks that FixUIBanner stretches its rectangle over the parent as soon as it is added, and
 * repeats this each second while enabled.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform.UI;

public sealed class FixUIBannerTests : GameHostFixture
{
    [Fact]
    public void The_root_is_stretched_over_its_parent_when_enabled_and_again_every_second_until_disabled()
    {
        var canvas = Ui.CreateCanvas(Engine.Scenes.ActiveScene, "Screen");
        var root = Ui.Create("Root", canvas.Transform);
        var rect = Ui.Rect(root);
        rect.Set(new Vector2(0.2f), new Vector2(0.4f), new Vector2(0.5f), new Vector2(10, 10), Vector2.Zero);
        var fix = root.AddComponent<FixUIBanner>();
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta));

        // One anchor is spoiled by hand; 1.1 seconds is just long enough for the next repeat to
        // restore it.
        rect.AnchorMin = new Vector2(0.3f);
        Host.RunFor(1.1);
        Assert.Equal(Vector2.Zero, rect.AnchorMin);

        fix.Enabled = false;
        rect.AnchorMin = new Vector2(0.3f);
        // Two seconds would cover a repeat, so the spoiled anchor surviving shows that disabling
        // stops them.
        Host.RunFor(2);
        Assert.Equal(new Vector2(0.3f), rect.AnchorMin);
    }
}
