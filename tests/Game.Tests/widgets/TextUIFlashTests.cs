/*
 * Checks a component that fades a label's alpha out and in. The test samples the colour at every
 * step, then disables and re-enables the object.
 */
using Platform.Graphics;

namespace Game.Tests.Widgets;

public sealed class TextUIFlashTests : WidgetFixture
{
    [Fact]
    public void The_text_pulses_its_alpha_keeping_its_colour_until_disabled_for_good()
    {
        var label = MakeLabel("Tap");
        var gold = new Color(1f, 0.8f, 0.2f, 1f);
        label.Color = gold;
        var flash = label.SceneObject.AddComponent(new TextUIFlash { text = label, timeDuration = 0.5f });
        Host.Step();

        var seen = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            Host.Step();
            Assert.Equal((gold.R, gold.G, gold.B), (label.Color.R, label.Color.G, label.Color.B));
            seen.Add(label.Color.A);
        }
        // Samples need not land exactly on 0 or 1, so the limits leave a small margin.
        Assert.True(seen.Min() < 0.05f);
        Assert.True(seen.Max() > 0.95f);
        // Back-and-forth: after fading out it comes back in.
        var lowest = seen.IndexOf(seen.Min());
        Assert.True(seen.Skip(lowest).Max() > 0.9f);

        label.SceneObject.SetActive(false);
        Host.Step();
        label.SceneObject.SetActive(true);
        // Alpha must now hold still: re-enabling does not restart the pulse, although the
        // component reports itself enabled.
        var still = label.Color.A;
        Host.RunFor(0.3);
        Assert.Equal(still, label.Color.A);
        Assert.True(flash.Enabled);
    }
}
