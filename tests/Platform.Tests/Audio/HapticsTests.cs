/*
 * Follows one vibration from rest through its event, log lines and image shake back to rest,
 * stepping the host to let the shake begin and run out.
 */
using System.Numerics;

namespace Platform.Tests.Audio;

public sealed class HapticsTests : HostFixture
{
    [Fact]
    public void A_vibration_is_announced_logged_and_shakes_the_image_briefly()
    {
        var haptics = Engine.Audio.Haptics;
        var durations = new List<float>();
        haptics.Vibrated += durations.Add;
        Host.Step(10);
        Assert.Equal(Vector2.Zero, haptics.ShakeOffset());

        // Added after the recording listener. Its exception must not get out of Vibrate, or the
        // test would end there.
        haptics.Vibrated += _ => throw new InvalidOperationException("no motor"); // a failing listener is only logged
        haptics.Vibrate();
        Assert.Equal(new[] { Platform.Audio.Haptics.DefaultDuration }, durations);
        Assert.True(LogLines.Contains("Vibrate 0.3 s"));
        Assert.Equal(1, haptics.Count);
        Assert.True(LogLines.Contains("no motor"));

        Host.Step(3);
        Assert.True(haptics.IsShaking());
        Assert.NotEqual(Vector2.Zero, haptics.ShakeOffset());
        Assert.InRange(haptics.ShakeOffset().Length(), 0f, Platform.Audio.Haptics.ShakeAmplitude);

        // Three steps have already gone by, so a full duration more ends well past the shake.
        Host.RunFor(Platform.Audio.Haptics.DefaultDuration);
        Assert.False(haptics.IsShaking());
        Assert.Equal(Vector2.Zero, haptics.ShakeOffset());
    }
}
