using System.Globalization;
using System.Runtime.CompilerServices;
using Platform.Services;

/// <summary>
/// An analytics event: a name and its parameters (name and value text) in the order first added, built
/// with <see cref="Create"/> and chained <see cref="Add(string, string)"/> calls. Adding a name again
/// replaces its value and keeps its place.
/// </summary>
public sealed class GameEvent : ISpanFormattable
{
    // Events carry up to three parameters, so they live in the event itself; more spill into an array.
    private const int INLINE_PARAMETERS = 4;

    public readonly string name;
    private InlineParameters _inline;
    private AnalyticsParameter[]? _spilled;
    private int _count;

    private GameEvent(string name) => this.name = name;

    public string Name => name;

    /// <summary>The parameters in the order first added.</summary>
    public ReadOnlySpan<AnalyticsParameter> Parameters => Slots()[.._count];

    /// <summary>
    /// The parameters as a map of name to value text, in the order first added. Made when read: the event
    /// itself keeps them inline, so logging one allocates no map.
    /// </summary>
    public Dictionary<string, string> EventParamaters
    {
        get
        {
            var map = new Dictionary<string, string>(Math.Max(INLINE_PARAMETERS, _count));
            foreach (var p in Parameters) map[p.Name] = p.Value;
            return map;
        }
    }

    /// <summary>The parameters as analytics parameters, one text parameter per entry, in the order first added.</summary>
    public AnalyticsParameter[] BuildParameters() => Parameters.ToArray();

    /// <summary>A new event with no parameters.</summary>
    public static GameEvent Create(string name) => new(name);

    /// <summary>True for an event kept to be made again (<see cref="GameAnalytics.Reused"/>): whoever holds it past the call it was made for copies it.</summary>
    internal bool IsKept { get; private init; }

    /// <summary>A new event of <paramref name="name"/> to be kept and made again with <see cref="Emptied"/>.</summary>
    internal static GameEvent CreateKept(string name) => new(name) { IsKept = true };

    /// <summary>The same event with no parameters again, as <see cref="Create"/> makes one; answers the same event.</summary>
    internal GameEvent Emptied()
    {
        Slots()[.._count].Clear();
        _count = 0;
        return this;
    }

    /// <summary>A new event (not kept) with the same name and parameters.</summary>
    internal GameEvent Copy()
    {
        var copy = new GameEvent(name);
        foreach (var p in Parameters) copy.Add(p.Name, p.Value);
        return copy;
    }

    /// <summary>Stores <paramref name="parameterValue"/> under <paramref name="parameterName"/>; answers the same event.</summary>
    public GameEvent Add(string parameterName, string parameterValue)
    {
        var slots = Slots();
        for (var i = 0; i < _count; i++)
        {
            if (!string.Equals(slots[i].Name, parameterName, StringComparison.Ordinal)) continue;
            slots[i] = new AnalyticsParameter(parameterName, parameterValue);
            return this;
        }
        if (_count == slots.Length)
        {
            var bigger = new AnalyticsParameter[slots.Length * 2];
            slots.CopyTo(bigger);
            _spilled = bigger;
            slots = bigger;
        }
        slots[_count++] = new AnalyticsParameter(parameterName, parameterValue);
        return this;
    }

    /// <summary>Stores the decimal text of <paramref name="parameterValue"/>; answers the same event.</summary>
    public GameEvent Add(string parameterName, int parameterValue) =>
        Add(parameterName, parameterValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores the decimal text of <paramref name="parameterValue"/>; answers the same event.</summary>
    public GameEvent Add(string parameterName, long parameterValue) =>
        Add(parameterName, parameterValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>The name, then one line per parameter: its name, ": " and its value.</summary>
    public override string ToString() => WithPrefix("");

    /// <summary><paramref name="prefix"/> followed by <see cref="ToString()"/>, built as one string (every logged event makes one).</summary>
    public string WithPrefix(string prefix)
    {
        var length = prefix.Length + name.Length;
        foreach (var p in Parameters) length += 1 + p.Name.Length + 2 + p.Value.Length;
        return string.Create(length, (Prefix: prefix, Event: this), static (span, s) =>
        {
            s.Prefix.AsSpan().CopyTo(span);
            var at = s.Prefix.Length;
            s.Event.name.AsSpan().CopyTo(span[at..]);
            at += s.Event.name.Length;
            foreach (var p in s.Event.Parameters)
            {
                span[at++] = '\n';
                p.Name.AsSpan().CopyTo(span[at..]);
                at += p.Name.Length;
                span[at++] = ':';
                span[at++] = ' ';
                p.Value.AsSpan().CopyTo(span[at..]);
                at += p.Value.Length;
            }
        });
    }

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    /// <summary>Writes <see cref="ToString()"/> into <paramref name="destination"/>: an event's log line is put together without a text of the event.</summary>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        charsWritten = 0;
        var at = 0;
        if (!Put(destination, ref at, name)) return false;
        foreach (var p in Parameters)
        {
            if (!Put(destination, ref at, "\n") || !Put(destination, ref at, p.Name) || !Put(destination, ref at, ": ") || !Put(destination, ref at, p.Value)) return false;
        }
        charsWritten = at;
        return true;
    }

    private static bool Put(Span<char> destination, ref int at, ReadOnlySpan<char> text)
    {
        if (!text.TryCopyTo(destination[at..])) return false;
        at += text.Length;
        return true;
    }

    private Span<AnalyticsParameter> Slots() => _spilled is { } spilled ? spilled : _inline;

    [InlineArray(INLINE_PARAMETERS)]
    private struct InlineParameters
    {
        private AnalyticsParameter _first;
    }
}
