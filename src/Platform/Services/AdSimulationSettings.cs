using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>
/// How the simulated advert networks behave: how often a load is filled, how long loads take, how
/// often a show fails, and how long the house adverts run. Kept in <see cref="FileName"/> in the data
/// folder (written with these defaults when missing); tests set the fields directly.
/// </summary>
public sealed class AdSimulationSettings
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "ads.json";

    /// <summary>Seconds (real time) an SDK takes to initialise.</summary>
    public float InitializeSeconds { get; set; } = 0.5f;

    /// <summary>Chance, 0 to 1, that a load is filled; the rest fail with a no-fill error.</summary>
    public float FillRate { get; set; } = 0.9f;

    /// <summary>Shortest load, in seconds of real time.</summary>
    public float MinLoadSeconds { get; set; } = 0.5f;

    /// <summary>Longest load, in seconds of real time; each load takes a random time between the two.</summary>
    public float MaxLoadSeconds { get; set; } = 2f;

    /// <summary>Chance, 0 to 1, that showing a ready advert fails to display.</summary>
    public float DisplayFailureRate { get; set; } = 0.02f;

    /// <summary>Countdown of an interstitial before it can be closed.</summary>
    public float InterstitialSeconds { get; set; } = 5f;

    /// <summary>How long a rewarded advert must be watched for its reward.</summary>
    public float RewardedSeconds { get; set; } = 15f;

    /// <summary>Countdown of an app-open advert before it can be closed.</summary>
    public float AppOpenSeconds { get; set; } = 3f;

    /// <summary>When above 0, a house advert closes by itself this many seconds after its countdown ends (for unattended runs); 0 waits for the player.</summary>
    public float AutoCloseSeconds { get; set; }

    /// <summary>Advert units that never fill, whatever the fill rate (to try the tier fall-back by hand).</summary>
    public List<string> FailingUnits { get; set; } = new();

    /// <summary>The mediation adapters the app-open SDK reports at initialisation, with their readiness.</summary>
    public List<AdapterSetting> Adapters { get; set; } = new() { new AdapterSetting { Name = "HouseAdapter", Ready = true } };

    /// <summary>Brings every value into its range, logging one warning per value that was out of it.</summary>
    public AdSimulationSettings Normalized()
    {
        FillRate = Clamp01(FillRate, nameof(FillRate));
        DisplayFailureRate = Clamp01(DisplayFailureRate, nameof(DisplayFailureRate));
        InitializeSeconds = NotNegative(InitializeSeconds, nameof(InitializeSeconds));
        MinLoadSeconds = NotNegative(MinLoadSeconds, nameof(MinLoadSeconds));
        MaxLoadSeconds = NotNegative(MaxLoadSeconds, nameof(MaxLoadSeconds));
        if (MaxLoadSeconds < MinLoadSeconds) MaxLoadSeconds = MinLoadSeconds;
        InterstitialSeconds = NotNegative(InterstitialSeconds, nameof(InterstitialSeconds));
        RewardedSeconds = NotNegative(RewardedSeconds, nameof(RewardedSeconds));
        AppOpenSeconds = NotNegative(AppOpenSeconds, nameof(AppOpenSeconds));
        AutoCloseSeconds = NotNegative(AutoCloseSeconds, nameof(AutoCloseSeconds));
        FailingUnits ??= new();
        Adapters ??= new();
        return this;
    }

    private static float Clamp01(float value, string name)
    {
        if (value is >= 0f and <= 1f) return value;
        Log.Warning($"Advert setting {name} = {value} is not between 0 and 1; using {Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f)}.");
        return Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    private static float NotNegative(float value, string name)
    {
        if (value >= 0f) return value;
        Log.Warning($"Advert setting {name} = {value} is negative; using 0.");
        return 0f;
    }
}
