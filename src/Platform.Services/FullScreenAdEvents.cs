namespace Platform.Services;

/// <summary>
/// The notifications of one kind of full-screen advert (interstitial or rewarded), each with the advert
/// unit it concerns. All of them are raised on the main loop. A show ends in exactly one
/// <see cref="Hidden"/> or <see cref="DisplayFailed"/>.
/// </summary>
public sealed class FullScreenAdEvents
{
    /// <summary>An advert finished loading and is ready.</summary>
    public event Action<string>? Loaded;

    /// <summary>A load failed, with its error code.</summary>
    public event Action<string, int>? LoadFailed;

    /// <summary>A show failed to put the advert on screen, with its error code.</summary>
    public event Action<string, int>? DisplayFailed;

    /// <summary>The advert is on screen.</summary>
    public event Action<string>? Displayed;

    /// <summary>The player clicked the advert.</summary>
    public event Action<string>? Clicked;

    /// <summary>The advert was closed.</summary>
    public event Action<string>? Hidden;

    /// <summary>A rewarded advert was watched to the end: its reward is earned.</summary>
    public event Action<string>? RewardReceived;

    /// <summary>The advert earned revenue, in the network's currency units.</summary>
    public event Action<string, double>? RevenuePaid;

    internal void RaiseLoaded(string unit) => Loaded?.Invoke(unit);
    internal void RaiseLoadFailed(string unit, int code) => LoadFailed?.Invoke(unit, code);
    internal void RaiseDisplayFailed(string unit, int code) => DisplayFailed?.Invoke(unit, code);
    internal void RaiseDisplayed(string unit) => Displayed?.Invoke(unit);
    internal void RaiseClicked(string unit) => Clicked?.Invoke(unit);
    internal void RaiseHidden(string unit) => Hidden?.Invoke(unit);
    internal void RaiseRewardReceived(string unit) => RewardReceived?.Invoke(unit);
    internal void RaiseRevenuePaid(string unit, double value) => RevenuePaid?.Invoke(unit, value);
}
