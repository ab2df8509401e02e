namespace Platform.Services;

/// <summary>The notifications of the banner advert, each with its unit; raised on the main loop.</summary>
public sealed class BannerAdEvents
{
    /// <summary>A banner advert was loaded into the strip.</summary>
    public event Action<string>? Loaded;

    /// <summary>A banner load failed, with its error code.</summary>
    public event Action<string, int>? LoadFailed;

    /// <summary>The player clicked the banner.</summary>
    public event Action<string>? Clicked;

    /// <summary>The banner earned revenue.</summary>
    public event Action<string, double>? RevenuePaid;

    internal void RaiseLoaded(string unit) => Loaded?.Invoke(unit);
    internal void RaiseLoadFailed(string unit, int code) => LoadFailed?.Invoke(unit, code);
    internal void RaiseClicked(string unit) => Clicked?.Invoke(unit);
    internal void RaiseRevenuePaid(string unit, double value) => RevenuePaid?.Invoke(unit, value);
}
