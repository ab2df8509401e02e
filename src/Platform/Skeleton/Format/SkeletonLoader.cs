using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Platform.Diagnostics;
using Platform.Resources;

namespace Platform.Skeleton.Format;

/// <summary>
/// Loads skeleton data by resource path ("Skeletons/Hero" is content/Skeletons/Hero.json) and keeps it,
/// per catalogue, so every figure made from one path shares one <see cref="SkeletonData"/>. A file
/// that cannot be read or does not make a figure is refused with one error line naming it.
/// </summary>
public static class SkeletonLoader
{
    /// <summary>The file's contract (see <see cref="SkeletonJson"/> for its reading rules).</summary>
    public static JsonTypeInfo<SkeletonFile> FileFormat => SkeletonJson.Default.SkeletonFile;

    private static readonly ConditionalWeakTable<ResourceCatalog, Dictionary<string, SkeletonData>> Loaded = new();
    private static readonly ConditionalWeakTable<ResourceCatalog, Dictionary<string, Func<SkeletonData>>> Builders = new();

    /// <summary>The skeleton data at <paramref name="path"/>, or none (logged) when the file is missing or refused.</summary>
    public static SkeletonData? Load(ResourceCatalog catalog, string path)
    {
        var cache = Loaded.GetOrCreateValue(catalog);
        if (cache.TryGetValue(path, out var data)) return data;
        if (Builders.GetOrCreateValue(catalog).Remove(path, out var build)) return cache[path] = build();
        var file = Path.Combine(catalog.ContentRoot, path + ".json");
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Skeleton file '{path}.json' could not be read: {e.Message}");
            return null;
        }
        data = Parse(text, path);
        if (data is not null) cache[path] = data;
        return data;
    }

    /// <summary>True when data for <paramref name="path"/> needs no file (registered, as data or as a builder, or loaded before).</summary>
    public static bool IsLoaded(ResourceCatalog catalog, string path) =>
        Loaded.GetOrCreateValue(catalog).ContainsKey(path) || Builders.GetOrCreateValue(catalog).ContainsKey(path);

    /// <summary>Puts data in memory under <paramref name="path"/>, in front of any file (generated figures, tests).</summary>
    public static void Register(ResourceCatalog catalog, string path, SkeletonData data)
    {
        Builders.GetOrCreateValue(catalog).Remove(path);
        Loaded.GetOrCreateValue(catalog)[path] = data;
    }

    /// <summary>
    /// Puts <paramref name="build"/> under <paramref name="path"/>, in front of any file: the data is built
    /// on the first <see cref="Load"/> of that path, so figures nobody shows cost nothing.
    /// </summary>
    public static void Register(ResourceCatalog catalog, string path, Func<SkeletonData> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Loaded.GetOrCreateValue(catalog).Remove(path);
        Builders.GetOrCreateValue(catalog)[path] = build;
    }

    /// <summary>Builds data from JSON text; <paramref name="name"/> names it in messages. Answers none (logged) when refused.</summary>
    public static SkeletonData? Parse(string json, string name)
    {
        try
        {
            var file = JsonSerializer.Deserialize(json, FileFormat)
                ?? throw new SkeletonFormatException("it is empty.");
            return SkeletonFileReader.Build(file, name);
        }
        catch (Exception e) when (e is JsonException or SkeletonFormatException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"Skeleton file '{name}.json' is refused: {e.Message}");
            return null;
        }
    }
}
