using Platform.Diagnostics;
using Platform.Timing;

namespace Platform.Core;

/// <summary>How to set up an <see cref="Engine"/>; every field has a sensible default.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of all randomness; none = from the clock.</summary>
    public int? Seed { get; set; }

    /// <summary>The content folder; none = "content" next to the executable.</summary>
    public string? ContentRoot { get; set; }

    /// <summary>The calendar clock; none = the machine's clock.</summary>
    public IWallClock? WallClock { get; set; }

    /// <summary>Where log lines go; none = the console.</summary>
    public Logger? Logger { get; set; }
}
