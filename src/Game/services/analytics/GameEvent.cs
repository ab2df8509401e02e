using System.Globalization;
using Platform.Services;

/// <summary>
/// An analytics event: a name and a map of parameter names to value texts, built with
/// <see cref="Create"/> and chained <see cref="Add(string, string)"/> calls. Adding a name again
/// replaces its value and keeps its place.
/// </summary>
public sealed class GameEvent
{
    public readonly string name;
    public readonly Dictionary<string, string> eventParamaters = new(4);

    private GameEvent(string name) => this.name = name;

    public string Name => name;

    public Dictionary<string, string> EventParamaters => eventParamaters;

    /// <summary>A new event with no parameters.</summary>
    public static GameEvent Create(string name) => new(name);

    /// <summary>Stores <paramref name="parameterValue"/> under <paramref name="parameterName"/>; answers the same event.</summary>
    public GameEvent Add(string parameterName, string parameterValue)
    {
        eventParamaters[parameterName] = parameterValue;
        return this;
    }

    /// <summary>Stores the decimal text of <paramref name="parameterValue"/>; answers the same event.</summary>
    public GameEvent Add(string parameterName, int parameterValue) =>
        Add(parameterName, parameterValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores the decimal text of <paramref name="parameterValue"/>; answers the same event.</summary>
    public GameEvent Add(string parameterName, long parameterValue) =>
        Add(parameterName, parameterValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>The parameters as analytics parameters, one text parameter per entry, in the map's order.</summary>
    public AnalyticsParameter[] BuildParameters()
    {
        var parameters = new AnalyticsParameter[eventParamaters.Count];
        var i = 0;
        foreach (var pair in eventParamaters) parameters[i++] = new AnalyticsParameter(pair.Key, pair.Value);
        return parameters;
    }

    /// <summary>The name, then one line per parameter: its name, ": " and its value.</summary>
    public override string ToString() => WithPrefix("");

    /// <summary><paramref name="prefix"/> followed by <see cref="ToString"/>, built as one string (every logged event makes one).</summary>
    public string WithPrefix(string prefix)
    {
        var length = prefix.Length + name.Length;
        foreach (var pair in eventParamaters) length += 1 + pair.Key.Length + 2 + pair.Value.Length;
        return string.Create(length, (Prefix: prefix, Event: this), static (span, s) =>
        {
            s.Prefix.AsSpan().CopyTo(span);
            var at = s.Prefix.Length;
            s.Event.name.AsSpan().CopyTo(span[at..]);
            at += s.Event.name.Length;
            foreach (var pair in s.Event.eventParamaters)
            {
                span[at++] = '\n';
                pair.Key.AsSpan().CopyTo(span[at..]);
                at += pair.Key.Length;
                span[at++] = ':';
                span[at++] = ' ';
                pair.Value.AsSpan().CopyTo(span[at..]);
                at += pair.Value.Length;
            }
        });
    }
}
