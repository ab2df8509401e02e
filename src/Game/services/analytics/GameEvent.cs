using System.Globalization;
using System.Text;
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
    public override string ToString()
    {
        var text = new StringBuilder(name);
        foreach (var pair in eventParamaters) text.Append('\n').Append(pair.Key).Append(": ").Append(pair.Value);
        return text.ToString();
    }
}
