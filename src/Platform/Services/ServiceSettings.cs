namespace Platform.Services;

/// <summary>
/// The deployment settings of the services: advert unit identifiers, SDK and attribution keys, and the
/// remote-configuration address. Kept in <see cref="FileName"/> in the data folder (written with these
/// desktop defaults when missing), so no key lives in the code. The defaults name our simulated house
/// units; the simulated SDKs accept any identifier.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "services.json";

    /// <summary>The key of the advert mediation SDK.</summary>
    public string MediationSdkKey { get; set; } = "desktop-house-mediation";

    /// <summary>The interstitial advert unit.</summary>
    public string InterstitialAdUnitId { get; set; } = "00000000000000a1";

    /// <summary>The rewarded advert unit.</summary>
    public string RewardedAdUnitId { get; set; } = "00000000000000a2";

    /// <summary>The banner advert unit.</summary>
    public string BannerAdUnitId { get; set; } = "00000000000000a3";

    /// <summary>The app-open advert units, best paying first.</summary>
    public string AppOpenTier1 { get; set; } = "house-app-open/0000000001";

    /// <summary>The second app-open advert unit.</summary>
    public string AppOpenTier2 { get; set; } = "house-app-open/0000000002";

    /// <summary>The third app-open advert unit.</summary>
    public string AppOpenTier3 { get; set; } = "house-app-open/0000000003";

    /// <summary>The attribution service's developer key.</summary>
    public string AttributionDevKey { get; set; } = "desktop-attribution";

    /// <summary>The application's store identifier as the attribution service knows it.</summary>
    public string AttributionAppId { get; set; } = "brim-towers-desktop";

    /// <summary>The application identifier on the other store platform (kept, not used on the desktop).</summary>
    public string AttributionOtherAppId { get; set; } = "";

    /// <summary>True to run the attribution service in debug mode.</summary>
    public bool AttributionDebug { get; set; }

    /// <summary>True when the analytics service's dependencies are present (false acts out a broken install).</summary>
    public bool AnalyticsAvailable { get; set; } = true;

    /// <summary>Where remote configuration is fetched from: a path inside the content folder, a <c>file://</c> address or an <c>http://</c> one.</summary>
    public string RemoteConfigUrl { get; set; } = "RemoteConfig/remote_config.json";

    /// <summary>How long a remote-configuration fetch may take before it counts as failed.</summary>
    public float RemoteConfigTimeoutSeconds { get; set; } = 5f;
}
