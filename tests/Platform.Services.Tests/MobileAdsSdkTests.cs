
/*
 * Exercises the simulated app-open advert SDK: adapter states at initialisation, load answers, and
 * the life of a shown advert. StartSdk only applies the settings and returns the SDK, so each test
 * calls Initialize itself and steps 0.3 seconds to pass the 0.2 second delay. Loads answer through
 * a callback after 0.5 seconds, and a loaded advert then reports its own events.
 */
namespace Platform.Services.Tests;

public sealed class MobileAdsSdkTests : HostFixture
{
    private MobileAdsSdk StartSdk(params AdapterSetting[] adapters)
    {
        ServiceHub.For(Engine).AdSettings = new AdSimulationSettings
        {
            InitializeSeconds = 0.2f, FillRate = 1f, MinLoadSeconds = 0.5f, MaxLoadSeconds = 0.5f, DisplayFailureRate = 0f, AppOpenSeconds = 1f,
            Adapters = adapters.ToList(),
        };
        return ServiceHub.For(Engine).MobileAds;
    }

    [Fact]
    public void Initialisation_reports_each_adapter_with_its_state()
    {
        var sdk = StartSdk(new AdapterSetting { Name = "A", Ready = true }, new AdapterSetting { Name = "B", Ready = false });
        IReadOnlyList<AdapterStatus>? states = null;
        sdk.Initialize(s => states = s);
        Assert.Null(states);
        Host.RunFor(0.3);
        Assert.True(sdk.IsInitialized);
        // An adapter that is not ready is reported as such and does not keep the SDK from counting
        // as initialised.
        Assert.Equal(new[] { ("A", true), ("B", false) }, states!.Select(s => (s.Name, s.IsReady)));
    }

    [Fact]
    public void A_load_answers_an_advert_or_an_error_after_its_latency()
    {
        var sdk = StartSdk();
        sdk.Initialize(_ => { });
        Host.RunFor(0.3);
        ServiceHub.For(Engine).AdSettings.FailingUnits.Add("bad");
        var answers = new List<string>();
        // A null advert marks a failed load, so the recorded text shows which of the two outcomes
        // arrived.
        sdk.LoadAppOpenAd("good", (ad, error) => answers.Add(ad?.Unit ?? "error: " + error));
        sdk.LoadAppOpenAd("bad", (ad, error) => answers.Add(ad?.Unit ?? "error"));
        // 0.4 seconds is short of the 0.5 second latency; the next 0.2 brings the total to 0.6.
        Host.RunFor(0.4);
        Assert.Empty(answers);
        Host.RunFor(0.2);
        Assert.Equal(new[] { "good", "error" }, answers);
        // Requests are logged in call order whether or not they fill.
        Assert.Equal(new[] { "good", "bad" }, sdk.LoadRequests);
    }

    [Fact]
    public void A_shown_advert_is_presented_then_closed_once_and_cannot_be_shown_again()
    {
        var sdk = StartSdk();
        sdk.Initialize(_ => { });
        Host.RunFor(0.3);
        AppOpenAd? ad = null;
        sdk.LoadAppOpenAd("u", (a, _) => ad = a);
        Host.RunFor(0.6);
        var log = new List<string>();
        ad!.Presented += () => log.Add("presented");
        ad.ImpressionRecorded += () => log.Add("impression");
        ad.Paid += v => log.Add($"paid {v.CurrencyCode}");
        ad.Closed += () => log.Add("closed");
        ad.FailedToPresent += _ => log.Add("failed");
        ad.Show();
        Host.Step();
        Assert.Equal(new[] { "presented", "impression", "paid USD" }, log);
        // One frame is far short of the 1 second countdown, so closing is refused.
        Assert.False(ad.Overlay!.Close());
        Host.RunFor(1.1);
        Assert.True(ad.Overlay!.Close());
        // A used advert answers a second Show with a failure event and does not repeat the
        // presentation events.
        ad.Show();
        Host.Step();
        Assert.Equal(new[] { "presented", "impression", "paid USD", "closed", "failed" }, log);
    }
}
