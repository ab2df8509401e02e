namespace Platform.Services;

/// <summary>A mediation adapter that the simulated app-open SDK reports at initialisation.</summary>
public sealed class AdapterSetting
{
    /// <summary>The adapter's name, as the SDK reports it.</summary>
    public string Name { get; set; } = "";

    /// <summary>True when the adapter reports itself ready.</summary>
    public bool Ready { get; set; } = true;
}
