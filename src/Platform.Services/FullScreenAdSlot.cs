namespace Platform.Services;

/// <summary>
/// One kind of full-screen advert inside a simulated SDK: idle, loading, ready or showing. A load takes
/// a random time and is filled at the fill rate; a show opens the house advert, and ends in one close or
/// one display failure, after which the kind is idle again and must be loaded anew.
/// </summary>
internal sealed class FullScreenAdSlot
{
    private enum State { Idle, Loading, Ready, Showing }

    private readonly ServiceHub _hub;
    private readonly AdKind _kind;
    private readonly Func<bool> _isInitialized;
    private State _state;
    private string _unit = "";
    // The advert last put on screen, shown again for the next show once it has closed.
    private AdOverlay? _built;
    private string _shownUnit = "";
    private readonly Action<AdOverlay> _onRewarded;
    private readonly Action<AdOverlay> _onClosed;
    private readonly Action<AdOverlay> _onClicked;
    private readonly Action _announceShown;

    public FullScreenAdSlot(ServiceHub hub, AdKind kind, Func<bool> isInitialized)
    {
        _hub = hub;
        _kind = kind;
        _isInitialized = isInitialized;
        _onRewarded = OnRewarded;
        _onClosed = OnClosed;
        _onClicked = OnClicked;
        _announceShown = AnnounceShown;
    }

    public FullScreenAdEvents Events { get; } = new();

    public AdOverlay? Overlay { get; private set; }

    public int LoadCount { get; private set; }

    public bool IsReady(string unit) => _state == State.Ready && _unit == unit;

    public void Load(string unit)
    {
        if (!_isInitialized())
        {
            _hub.NextFrame(() => Events.RaiseLoadFailed(unit, AdErrorCodes.NotInitialized));
            return;
        }
        if (_state == State.Showing || (_state == State.Loading && _unit == unit)) return;
        if (_state == State.Ready && _unit == unit)
        {
            _hub.NextFrame(() => Events.RaiseLoaded(unit));
            return;
        }
        _unit = unit;
        _state = State.Loading;
        LoadCount++;
        _hub.AfterLoadLatency(() => FinishLoad(unit));
    }

    public void Show(string unit, string placement)
    {
        if (!IsReady(unit))
        {
            _hub.NextFrame(() => Events.RaiseDisplayFailed(unit, AdErrorCodes.NotReady));
            return;
        }
        var settings = _hub.AdSettings;
        if (_hub.Random.Value < settings.DisplayFailureRate)
        {
            _state = State.Idle;
            _hub.NextFrame(() => Events.RaiseDisplayFailed(unit, AdErrorCodes.DisplayFailed));
            return;
        }
        _state = State.Showing;
        var seconds = _kind == AdKind.Rewarded ? settings.RewardedSeconds : settings.InterstitialSeconds;
        Overlay = _built = AdOverlay.Open(_hub.Engine, _built, _kind, unit, placement, seconds, settings.AutoCloseSeconds,
            _kind == AdKind.Rewarded ? _onRewarded : null, _onClosed, _onClicked);
        _shownUnit = unit;
        _hub.NextFrame(_announceShown);
    }

    // One show at a time, so the unit of the show being announced is a field, not a capture.
    private void AnnounceShown()
    {
        Events.RaiseDisplayed(_shownUnit);
        Events.RaiseRevenuePaid(_shownUnit, 0.001);
    }

    private void FinishLoad(string unit)
    {
        if (_state != State.Loading || _unit != unit) return;
        if (_hub.IsFilled(unit))
        {
            _state = State.Ready;
            Events.RaiseLoaded(unit);
        }
        else
        {
            _state = State.Idle;
            Events.RaiseLoadFailed(unit, AdErrorCodes.NoFill);
        }
    }

    private void OnRewarded(AdOverlay overlay) => Events.RaiseRewardReceived(overlay.Unit);

    private void OnClicked(AdOverlay overlay) => Events.RaiseClicked(overlay.Unit);

    private void OnClosed(AdOverlay overlay)
    {
        if (ReferenceEquals(Overlay, overlay)) Overlay = null;
        _state = State.Idle;
        Events.RaiseHidden(overlay.Unit);
    }
}
