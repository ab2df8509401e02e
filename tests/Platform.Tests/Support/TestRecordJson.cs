using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Tests.Resources;

namespace Platform.Tests.Support;

/// <summary>The JSON contracts of the tests' own content records, under the content rules the game's contracts follow.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, WriteIndented = true)]
[JsonSerializable(typeof(ContentValidationTests.Tower))]
[JsonSerializable(typeof(ContentValidationTests.Shelf))]
[JsonSerializable(typeof(ResourceCatalogTests.LevelRecord))]
internal sealed partial class TestRecordJson : JsonSerializerContext;
