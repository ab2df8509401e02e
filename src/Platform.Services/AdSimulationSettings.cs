using System.Globalization;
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

    /// <summary>Longest wait that any timed setting accepts: a house advert runs for at most a minute, as real ones do.</summary>
    public const float MaxSeconds = 60f;

    /// <summary>
    /// Brings every value into its range, logging one warning per value that was out of it: chances to 0 … 1,
    /// times to 0 … <see cref="MaxSeconds"/> (a countdown of a billion seconds would make an advert that can
    /// never be closed). A value that is not a number takes its default.
    /// </summary>
    public AdSimulationSettings Normalized()
    {
        var d = new AdSimulationSettings();
        FillRate = InRange(FillRate, 0f, 1f, d.FillRate, nameof(FillRate));
        DisplayFailureRate = InRange(DisplayFailureRate, 0f, 1f, d.DisplayFailureRate, nameof(DisplayFailureRate));
        InitializeSeconds = InRange(InitializeSeconds, 0f, MaxSeconds, d.InitializeSeconds, nameof(InitializeSeconds));
        MinLoadSeconds = InRange(MinLoadSeconds, 0f, MaxSeconds, d.MinLoadSeconds, nameof(MinLoadSeconds));
        MaxLoadSeconds = InRange(MaxLoadSeconds, 0f, MaxSeconds, d.MaxLoadSeconds, nameof(MaxLoadSeconds));
        if (MaxLoadSeconds < MinLoadSeconds) MaxLoadSeconds = MinLoadSeconds;
        InterstitialSeconds = InRange(InterstitialSeconds, 0f, MaxSeconds, d.InterstitialSeconds, nameof(InterstitialSeconds));
        RewardedSeconds = InRange(RewardedSeconds, 0f, MaxSeconds, d.RewardedSeconds, nameof(RewardedSeconds));
        AppOpenSeconds = InRange(AppOpenSeconds, 0f, MaxSeconds, d.AppOpenSeconds, nameof(AppOpenSeconds));
        AutoCloseSeconds = InRange(AutoCloseSeconds, 0f, MaxSeconds, d.AutoCloseSeconds, nameof(AutoCloseSeconds));
        FailingUnits = WithoutNulls(FailingUnits, nameof(FailingUnits));
        Adapters = WithoutNulls(Adapters, nameof(Adapters));
        foreach (var a in Adapters)
        {
            if (a.Name is not null) continue;
            Log.Warning($"Advert setting {nameof(Adapters)} has an adapter without a name; using \"\".");
            a.Name = "";
        }
        return this;
    }

    private static float InRange(float value, float least, float most, float fallback, string name)
    {
        if (value >= least && value <= most) return value;
        var used = float.IsNaN(value) ? fallback : Math.Clamp(value, least, most);
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Advert setting {name} = {value} is not between {least} and {most}; using {used}."));
        return used;
    }

    // The file may hold nulls whatever the declared type says.
    private static List<T> WithoutNulls<T>(List<T>? list, string name) where T : class
    {
        if (list is null)
        {
            Log.Warning($"Advert setting {name} is null; using an empty list.");
            return new();
        }
        var kept = new List<T>(list.Count);
        foreach (T? item in list) if (item is not null) kept.Add(item);
        if (kept.Count != list.Count) Log.Warning($"Advert setting {name} has {list.Count - kept.Count} empty entries; they are left out.");
        return kept;
    }
}
