using Platform.Services;

/// <summary>The banner: created hidden at the bottom centre once the SDK is ready; repeated requests for the same state cost nothing.</summary>
public sealed partial class GameAds
{
    public void ShowBanner(bool show)
    {
        if (show == isBannerShowing) return;
        isBannerShowing = show;
        if (show) _sdk.ShowBanner(BannerAdUnitId);
        else _sdk.HideBanner(BannerAdUnitId);
    }

    private void InitializeBannerAds()
    {
        var events = _sdk.BannerEvents;
        events.Loaded += OnBannerLoaded;
        events.LoadFailed += OnBannerLoadFailed;
        events.Clicked += OnBannerClicked;
        events.RevenuePaid += OnRevenuePaid;
        _sdk.CreateBanner(BannerAdUnitId, BannerPosition.BottomCenter);
        // A request made before the SDK was ready is kept in isBannerShowing; carry it out now.
        if (isBannerShowing) _sdk.ShowBanner(BannerAdUnitId);
    }

    private void UnregisterBanner()
    {
        var events = _sdk.BannerEvents;
        events.Loaded -= OnBannerLoaded;
        events.LoadFailed -= OnBannerLoadFailed;
        events.Clicked -= OnBannerClicked;
        events.RevenuePaid -= OnRevenuePaid;
    }

    private void OnBannerLoaded(string unit) => Debug(Tag + "Banner ad loaded");

    private void OnBannerLoadFailed(string unit, int errorCode) => Debug($"{Tag}Banner ad failed to load with error code: {errorCode}");

    private void OnBannerClicked(string unit) => Debug(Tag + "Banner ad clicked");
}
