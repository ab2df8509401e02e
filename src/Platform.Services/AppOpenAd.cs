namespace Platform.Services;

/// <summary>
/// A loaded app-open advert of the simulated mobile-ads SDK. <see cref="Show"/> puts it on screen as a
/// house advert; it ends in one <see cref="Closed"/> or one <see cref="FailedToPresent"/>. An advert
/// can be shown once.
/// </summary>
public sealed class AppOpenAd
{
    private readonly ServiceHub _hub;
    private bool _shown;

    internal AppOpenAd(ServiceHub hub, string unit)
    {
        _hub = hub;
        Unit = unit;
    }

    /// <summary>The unit it was loaded for.</summary>
    public string Unit { get; }

    /// <summary>The house advert on screen, or none.</summary>
    public AdOverlay? Overlay { get; private set; }

    /// <summary>The advert was closed.</summary>
    public event Action? Closed;

    /// <summary>The advert could not be put on screen, with the reason.</summary>
    public event Action<string>? FailedToPresent;

    /// <summary>The advert is on screen.</summary>
    public event Action? Presented;

    /// <summary>The advert's impression was counted.</summary>
    public event Action? ImpressionRecorded;

    /// <summary>The advert earned revenue.</summary>
    public event Action<AdValue>? Paid;

    /// <summary>Puts the advert on screen; notifications follow on the main loop.</summary>
    public void Show()
    {
        var settings = _hub.AdSettings;
        if (_shown)
        {
            _hub.NextFrame(() => FailedToPresent?.Invoke("The ad has already been shown."));
            return;
        }
        _shown = true;
        if (_hub.Random.Value < settings.DisplayFailureRate)
        {
            _hub.NextFrame(() => FailedToPresent?.Invoke("The ad could not be presented."));
            return;
        }
        Overlay = AdOverlay.Open(_hub.Engine, null, AdKind.AppOpen, Unit, "AppOpen", settings.AppOpenSeconds, settings.AutoCloseSeconds, null, OnClosed, static _ => { });
        _hub.NextFrame(() =>
        {
            Presented?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue("USD", 1200));
        });
    }

    private void OnClosed(AdOverlay overlay)
    {
        Overlay = null;
        Closed?.Invoke();
    }
}
