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

    /// <summary>The data folder (the command line's data folder); none = the platform's default folder for the game.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>When true (the default) the log is also written to a file in the data folder.</summary>
    public bool LogToFile { get; set; } = true;
}
