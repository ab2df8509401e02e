using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Tests.Framework.Singletons;
using Game.Tests.Framework.Utilities;

namespace Game.Tests.Support;

/// <summary>The JSON contracts of the tests' own data assets, under the content rules the game's contracts follow.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, WriteIndented = true)]
[JsonSerializable(typeof(DataAssetDatabaseTests.LootTable))]
[JsonSerializable(typeof(DataAssetDatabaseTests.MissingTable))]
[JsonSerializable(typeof(DataAssetSingletonTests.TuningAsset))]
[JsonSerializable(typeof(DataAssetSingletonTests.AbsentAsset))]
internal sealed partial class TestAssetJson : JsonSerializerContext;
