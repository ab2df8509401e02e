using Platform.Diagnostics;

namespace Platform.Resources;

/// <summary>
/// What the check of one content file found: problems that keep the record out of the game (it does not
/// fit its format) and warnings about what it will be read as (an identifier that names nothing). Fields
/// are named by their path in the file, such as "lstTowerData[0].lstFloorData[2].lstCharData[1]".
/// </summary>
public sealed class ContentReport
{
    private readonly List<string> _refusals = new();
    private readonly List<string> _warnings = new();

    public ContentReport(string source) => Source = source;

    /// <summary>The file the record came from, as the messages name it.</summary>
    public string Source { get; }

    public IReadOnlyList<string> Refusals => _refusals;
    public IReadOnlyList<string> Warnings => _warnings;

    /// <summary>True when the record must not be used.</summary>
    public bool Refused => _refusals.Count > 0;

    /// <summary>The record does not fit its format at <paramref name="field"/>.</summary>
    public void Refuse(string field, string problem) => _refusals.Add($"{field}: {problem}");

    /// <summary>The record is used, but <paramref name="field"/> is not what it should be.</summary>
    public void Warn(string field, string problem) => _warnings.Add($"{field}: {problem}");

    /// <summary>One line for the refusal: the file and every field that does not fit.</summary>
    public string RefusalText => $"Content file '{Source}' does not fit its format and is not used: {string.Join("; ", _refusals)}";

    /// <summary>One line for the warnings: the file and every field in question.</summary>
    public string WarningText => $"Content file '{Source}': {string.Join("; ", _warnings)}";

    /// <summary>Writes the refusal as an error line, else the warnings as a warning line; nothing when all is well.</summary>
    public void WriteToLog()
    {
        if (Refused) Log.Error(RefusalText);
        else if (_warnings.Count > 0) Log.Warning(WarningText);
    }
}
