using System.Globalization;

namespace Platform.Services;

/// <summary>
/// A remote-configuration value as text, readable in the forms a caller wants. A key with no value
/// reads as empty text, 0, false and 0.0. Flags accept "true"/"false", "1"/"0", "yes"/"no", "on"/"off".
/// </summary>
public readonly record struct RemoteConfigValue(string Text, RemoteValueSource Source)
{
    /// <summary>The value as text.</summary>
    public string StringValue => Text;

    /// <summary>The value as a whole number (0 when it is not one; a decimal value is truncated).</summary>
    public long LongValue =>
        long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l
        : double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && Math.Abs(d) < 9.2e18 ? (long)d
        : 0L;

    /// <summary>The value as a number (0 when it is not one).</summary>
    public double DoubleValue => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0.0;

    /// <summary>The value as a flag (false when it is not one).</summary>
    public bool BooleanValue => Text.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";
}
