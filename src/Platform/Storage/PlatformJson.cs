using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Tweens;

namespace Platform.Storage;

/// <summary>The JSON contracts of the files the engine itself reads and writes: authored curves.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, WriteIndented = true)]
[JsonSerializable(typeof(Curve))]
public sealed partial class PlatformJson : JsonSerializerContext;
