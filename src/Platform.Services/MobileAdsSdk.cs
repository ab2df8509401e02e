namespace Platform.Services;

/// <summary>
/// The simulated mobile-ads SDK that serves app-open adverts. Initialisation reports the state of each
/// mediation adapter; a load for a unit answers an <see cref="AppOpenAd"/> or an error message after
/// the configured latency, on the main loop. Reach it through <c>ServiceHub.For(Engine).MobileAds</c>.
/// </summary>
public sealed class MobileAdsSdk
{
    private readonly ServiceHub _hub;
    private bool _initializing;

    internal MobileAdsSdk(ServiceHub hub) => _hub = hub;

    /// <summary>True once initialisation has finished.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>How many app-open loads went out, per unit, in order.</summary>
    public List<string> LoadRequests { get; } = new();

    /// <summary>Initialises the SDK; <paramref name="completed"/> gets the adapters' states on the main loop. A second call does nothing.</summary>
    public void Initialize(Action<IReadOnlyList<AdapterStatus>> completed)
    {
        if (_initializing) return;
        _initializing = true;
        _hub.AfterRealSeconds(_hub.AdSettings.InitializeSeconds, () =>
        {
            IsInitialized = true;
            var adapters = _hub.AdSettings.Adapters;
            var states = new AdapterStatus[adapters.Count];
            for (var i = 0; i < adapters.Count; i++)
            {
                var a = adapters[i];
                states[i] = new AdapterStatus(a.Name, a.Ready, a.Ready ? "Ready" : "The adapter is not ready.");
            }
            completed(states);
        });
    }

    /// <summary>Loads an app-open advert for <paramref name="unit"/>; <paramref name="completed"/> gets the advert, or none and the error message.</summary>
    public void LoadAppOpenAd(string unit, Action<AppOpenAd?, string?> completed)
    {
        LoadRequests.Add(unit);
        if (!IsInitialized)
        {
            _hub.NextFrame(() => completed(null, "The mobile-ads SDK is not initialised."));
            return;
        }
        _hub.AfterLoadLatency(() =>
        {
            if (_hub.IsFilled(unit)) completed(new AppOpenAd(_hub, unit), null);
            else completed(null, $"No fill (code {AdErrorCodes.NoFill}).");
        });
    }
}
