using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The JSON contracts of the game's content records and of the sound settings it stores, generated at
/// build time so that reading them needs no reflection. The options are the content rules of
/// <see cref="Platform.Storage.JsonText"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, WriteIndented = true)]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(CharRecord))]
[JsonSerializable(typeof(ItemData))]
[JsonSerializable(typeof(SkinItemData))]
[JsonSerializable(typeof(QuestData))]
[JsonSerializable(typeof(CastleWorldData))]
[JsonSerializable(typeof(EconomyData))]
[JsonSerializable(typeof(ItemStack))]
[JsonSerializable(typeof(SettingSave))]
public sealed partial class GameJson : JsonSerializerContext;
