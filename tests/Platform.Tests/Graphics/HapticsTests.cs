/*
 * Checks that a vibration request is logged, counted and passed to listeners, and that an
 * exception from one listener is logged without stopping the next.
 */
using Platform.Graphics;
using Platform.Tests.Support;

namespace Platform.Tests.Graphics;

public sealed class HapticsTests : HostFixture
{
    [Fact]
    public void A_vibration_is_logged_and_reaches_the_host_and_a_failing_listener_is_only_logged()
    {
        var heard = new List<float>();
        Action<float> listener = heard.Add;
        Action<float> broken = _ => throw new InvalidOperationException("no motor");
        Haptics.Listen(broken); // first, so a failure must not keep the host from hearing
        Haptics.Listen(listener);
        try
        {
            // The counter is static, so it is compared with its earlier value.
            var before = Haptics.Requests;
            Haptics.Vibrate(0.4f);
            Assert.Equal(new[] { 0.4f }, heard);
            Assert.Equal(before + 1, Haptics.Requests);
            Assert.True(LogLines.Contains("Vibrate 0.4 s"));
            Assert.True(LogLines.Contains("no motor"));
        }
        finally
        {
            Haptics.Unlisten(listener);
            Haptics.Unlisten(broken);
        }
        // With both listeners removed, this request must not add to the list.
        Haptics.Vibrate();
        Assert.Single(heard);
    }
}
