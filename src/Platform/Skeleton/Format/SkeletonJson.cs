using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Skeleton.Format;

/// <summary>
/// The JSON contract of skeleton files: lower camel case names, comments and trailing commas allowed,
/// unknown fields refused (they are typos), absent parts left out when written.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    WriteIndented = true)]
[JsonSerializable(typeof(SkeletonFile))]
public sealed partial class SkeletonJson : JsonSerializerContext;
