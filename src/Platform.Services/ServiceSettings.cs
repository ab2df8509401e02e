using System.Globalization;
using Platform.Diagnostics;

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

    /// <summary>Shortest and longest wait a remote-configuration fetch may be given.</summary>
    public const float MinTimeoutSeconds = 0.1f, MaxTimeoutSeconds = 60f;

    /// <summary>
    /// Brings every value into a usable form, logging one warning per value that was not: a missing text
    /// takes its default, the fetch timeout is held to <see cref="MinTimeoutSeconds"/> … <see cref="MaxTimeoutSeconds"/>,
    /// and an address that cannot be fetched is named (the fetch then fails, as it would on a device).
    /// </summary>
    public ServiceSettings Normalized()
    {
        var d = new ServiceSettings();
        MediationSdkKey = Text(MediationSdkKey, d.MediationSdkKey, nameof(MediationSdkKey));
        InterstitialAdUnitId = Text(InterstitialAdUnitId, d.InterstitialAdUnitId, nameof(InterstitialAdUnitId));
        RewardedAdUnitId = Text(RewardedAdUnitId, d.RewardedAdUnitId, nameof(RewardedAdUnitId));
        BannerAdUnitId = Text(BannerAdUnitId, d.BannerAdUnitId, nameof(BannerAdUnitId));
        AppOpenTier1 = Text(AppOpenTier1, d.AppOpenTier1, nameof(AppOpenTier1));
        AppOpenTier2 = Text(AppOpenTier2, d.AppOpenTier2, nameof(AppOpenTier2));
        AppOpenTier3 = Text(AppOpenTier3, d.AppOpenTier3, nameof(AppOpenTier3));
        AttributionDevKey = Text(AttributionDevKey, d.AttributionDevKey, nameof(AttributionDevKey));
        AttributionAppId = Text(AttributionAppId, d.AttributionAppId, nameof(AttributionAppId));
        AttributionOtherAppId = Text(AttributionOtherAppId, d.AttributionOtherAppId, nameof(AttributionOtherAppId));
        RemoteConfigUrl = Text(RemoteConfigUrl, d.RemoteConfigUrl, nameof(RemoteConfigUrl));
        if (RemoteConfigAddress.Problem(RemoteConfigUrl) is { } problem)
            Log.Warning($"Service setting {nameof(RemoteConfigUrl)} = '{RemoteConfigUrl}' cannot be fetched ({problem}); remote configuration will keep its defaults.");
        var t = RemoteConfigTimeoutSeconds;
        if (!(t >= MinTimeoutSeconds && t <= MaxTimeoutSeconds))
        {
            var used = float.IsNaN(t) ? d.RemoteConfigTimeoutSeconds : Math.Clamp(t, MinTimeoutSeconds, MaxTimeoutSeconds);
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Service setting {nameof(RemoteConfigTimeoutSeconds)} = {t} is not between {MinTimeoutSeconds} and {MaxTimeoutSeconds}; using {used}."));
            RemoteConfigTimeoutSeconds = used;
        }
        return this;
    }

    // A text setting that the file set to null.
    private static string Text(string? value, string fallback, string name)
    {
        if (value is not null) return value;
        Log.Warning($"Service setting {name} is null; using '{fallback}'.");
        return fallback;
    }
}
