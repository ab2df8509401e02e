using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Storage;

/// <summary>
/// Reading and writing JSON through source-generated contracts, which a natively compiled build needs.
/// Every context for files the game reads or writes follows the content rules:
/// <code>[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, WriteIndented = true)]</code>
/// (public fields included, enums as numbers, comments and trailing commas allowed in authored files);
/// <see cref="FollowsContentRules"/> tells whether a context's options do.
/// </summary>
public static class JsonText
{
    /// <summary>True when <paramref name="options"/> read and write as the content rules say.</summary>
    public static bool FollowsContentRules(JsonSerializerOptions options) =>
        options.IncludeFields && options.ReadCommentHandling == JsonCommentHandling.Skip && options.AllowTrailingCommas &&
        !options.PropertyNameCaseInsensitive && options.PropertyNamingPolicy is null &&
        options.DefaultIgnoreCondition == System.Text.Json.Serialization.JsonIgnoreCondition.Never;

    /// <summary>Parses <paramref name="json"/>; on failure logs one line naming <paramref name="source"/> and answers none.</summary>
    public static T? TryParse<T>(string json, string source, JsonTypeInfo<T> format) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, format);
        }
        catch (Exception e) when (IsParseFailure(e))
        {
            Diagnostics.Log.Error(NotValidLine<T>(source, e));
            return null;
        }
    }

    /// <summary>
    /// Parses UTF-8 <paramref name="json"/>; on failure answers none and the exception, so that the caller
    /// builds the line naming its source (<see cref="NotValidLine{T}"/>) only when there is one to write.
    /// </summary>
    public static T? TryParse<T>(ReadOnlySpan<byte> json, JsonTypeInfo<T> format, out Exception? failure) where T : class
    {
        failure = null;
        try
        {
            return JsonSerializer.Deserialize(json, format);
        }
        catch (Exception e) when (IsParseFailure(e))
        {
            failure = e;
            return null;
        }
    }

    /// <summary>The error line of a text from <paramref name="source"/> that could not be read as a <typeparamref name="T"/>.</summary>
    public static string NotValidLine<T>(string source, Exception failure) => $"{source} is not valid JSON for {typeof(T).Name}: {failure.Message}";

    private static bool IsParseFailure(Exception e) => e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException;

    /// <summary>
    /// <paramref name="value"/> as one line of JSON, whatever the contract's indentation: files the game
    /// writes for itself are compact, authored ones indented.
    /// </summary>
    public static string WriteCompact<T>(T value, JsonTypeInfo<T> format)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false, Encoder = format.Options.Encoder }))
            JsonSerializer.Serialize(writer, value, format);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
