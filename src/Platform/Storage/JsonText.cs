using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Storage;

/// <summary>The JSON settings shared by content records, saves and settings: public fields included, enums as numbers.</summary>
public static class JsonText
{
    /// <summary>For reading authored content: comments and trailing commas allowed.</summary>
    public static readonly JsonSerializerOptions Content = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = false,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    /// <summary>For files the game writes: compact, fields included.</summary>
    public static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    /// <summary>Parses <paramref name="json"/>; on failure logs one line naming <paramref name="source"/> and answers none.</summary>
    public static T? TryParse<T>(string json, string source, JsonSerializerOptions? options = null) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, options ?? Content);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Diagnostics.Log.Error($"{source} is not valid JSON for {typeof(T).Name}: {e.Message}");
            return null;
        }
    }
}
