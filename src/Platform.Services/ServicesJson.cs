using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Services;

/// <summary>The JSON contracts of the services' settings files (<see cref="AdSimulationSettings"/>, <see cref="ServiceSettings"/>).</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, WriteIndented = true)]
[JsonSerializable(typeof(ServiceSettings))]
[JsonSerializable(typeof(AdSimulationSettings))]
public sealed partial class ServicesJson : JsonSerializerContext;
