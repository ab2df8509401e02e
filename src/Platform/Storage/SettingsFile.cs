using System.Globalization;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// The settings file's format: one JSON object with a section per kind of value,
/// <c>{"ints": {…}, "floats": {…}, "strings": {…}}</c>, keys sorted so that the file reads the same
/// from run to run. Reading keeps every value it can and lists what it could not.
/// </summary>
internal static class SettingsFile
{
    public const string IntsSection = "ints";
    public const string FloatsSection = "floats";
    public const string StringsSection = "strings";

    // JSON has no words for these; they are written as strings in the floats section.
    private const string NotANumber = "NaN";
    private const string PositiveInfinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    /// <summary>
    /// The file's bytes for <paramref name="values"/>, keys in ordinal order, written into
    /// <paramref name="scratch"/>; <paramref name="keys"/> is filled and sorted on the way (it is the caller's, to reuse).
    /// </summary>
    public static ReadOnlySpan<byte> Write(Dictionary<string, SettingValue> values, JsonScratch scratch, List<string> keys)
    {
        keys.Clear();
        foreach (var key in values.Keys) keys.Add(key);
        // A comparison rather than a comparer: sorting with a comparer makes a delegate of it at every save.
        keys.Sort(string.CompareOrdinal);
        var json = scratch.Begin();
        json.WriteStartObject();
        WriteSection(json, IntsSection, SettingKind.Int, keys, values);
        WriteSection(json, FloatsSection, SettingKind.Float, keys, values);
        WriteSection(json, StringsSection, SettingKind.String, keys, values);
        json.WriteEndObject();
        return scratch.Finish(endWithNewLine: true);
    }

    private static void WriteSection(Utf8JsonWriter json, string name, SettingKind kind, List<string> keys, Dictionary<string, SettingValue> values)
    {
        json.WriteStartObject(name);
        foreach (var key in keys)
        {
            var v = values[key];
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case SettingKind.Int: json.WriteNumber(key, v.Int); break;
                case SettingKind.String: json.WriteString(key, v.Text); break;
                default:
                    if (float.IsFinite(v.Float)) json.WriteNumber(key, v.Float);
                    else json.WriteString(key, float.IsNaN(v.Float) ? NotANumber : v.Float > 0 ? PositiveInfinity : NegativeInfinity);
                    break;
            }
        }
        json.WriteEndObject();
    }

    /// <summary>Reads <paramref name="text"/> into <paramref name="values"/>; answers the problems found (empty when the file is sound).</summary>
    public static List<string> Read(string text, Dictionary<string, SettingValue> values)
    {
        var problems = new List<string>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            problems.Add($"not JSON: {e.Message}");
            return problems;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"a JSON {root.ValueKind.ToString().ToLowerInvariant()} instead of an object");
                return problems;
            }
            ReadSection(root, IntsSection, SettingKind.Int, values, problems);
            ReadSection(root, FloatsSection, SettingKind.Float, values, problems);
            ReadSection(root, StringsSection, SettingKind.String, values, problems);
        }
        return problems;
    }

    private static void ReadSection(JsonElement root, string name, SettingKind kind, Dictionary<string, SettingValue> values, List<string> problems)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            problems.Add($"no \"{name}\" section");
            return;
        }
        if (section.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"\"{name}\" is not an object");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            if (!TryRead(entry.Value, kind, out var value))
            {
                problems.Add($"\"{name}\".\"{entry.Name}\" holds {Describe(entry.Value)}");
                continue;
            }
            if (!values.TryAdd(entry.Name, value)) problems.Add($"\"{entry.Name}\" appears more than once");
        }
    }

    private static bool TryRead(JsonElement element, SettingKind kind, out SettingValue value)
    {
        value = default;
        switch (kind)
        {
            case SettingKind.Int:
                if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var i)) return false;
                value = SettingValue.Of(i);
                return true;
            case SettingKind.String:
                if (element.ValueKind != JsonValueKind.String) return false;
                value = SettingValue.Of(element.GetString()!);
                return true;
            default:
                if (element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var d) && Math.Abs(d) <= float.MaxValue)
                {
                    value = SettingValue.Of((float)d);
                    return true;
                }
                if (element.ValueKind != JsonValueKind.String) return false;
                var special = element.GetString() switch
                {
                    NotANumber => float.NaN,
                    PositiveInfinity => float.PositiveInfinity,
                    NegativeInfinity => float.NegativeInfinity,
                    _ => (float?)null,
                };
                if (special is null) return false;
                value = SettingValue.Of(special.Value);
                return true;
        }
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => "the number " + element.GetRawText(),
        JsonValueKind.String => "the text " + element.GetRawText(),
        _ => "a JSON " + element.ValueKind.ToString().ToLowerInvariant(),
    };

    /// <summary>The name the damaged file is kept under, e.g. "settings.damaged-20260314-100000.json".</summary>
    public static string DamagedName(string path, DateTime when)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var stem = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        var stamp = when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = Path.Combine(folder, $"{stem}.damaged-{stamp}{extension}");
        for (var n = 2; File.Exists(candidate); n++)
            candidate = Path.Combine(folder, $"{stem}.damaged-{stamp}-{n}{extension}");
        return candidate;
    }
}
