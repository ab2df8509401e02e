/*
 * Writes JSON files into a content folder of the test's own, loads them through a ResourceCatalog
 * opened on that folder, and compares the result and the captured log with what is expected. The
 * six constants are sound files; most rows of the two tables damage one of them by text
 * replacement, and LoadAs turns a row's kind word into the record type Load needs. The tables'
 * theories load once and then expect exactly one log line, so a row must hold a single fault. The
 * last two tests start from the shipped content: one loads it as it is, the other copies it around
 * a broken level and asks DataManager for that level.
 */
using Game.Tests.Support;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Scenes;

namespace Game.Tests.Data;

/// <summary>
/// Damaged copies of each kind of content file: one that does not fit its format is refused with a line
/// naming the file and the field, one that names nothing is used with a warning naming the file, and the
/// game goes on with the fallback it has for a missing record.
/// </summary>
public sealed class ContentFileCheckTests : GameHostFixture
{
    /// <summary>
    /// The rows below repeat pieces of these texts character for character, because Replace matches
    /// exactly. A changed space or field order here would leave a row's text undamaged, and the row
    /// would then fail for loading without a line.
    /// </summary>
    private const string Level = """{"floorHero": {"lstCharData": [{"charID": 1, "power": 10}]}, "lstTowerData": [{"lstFloorData": [{"lstCharData": [{"charID": 2, "power": 3}]}]}]}""";
    private const string Character = """{"charID": 2, "charClass": "EnemyNormal", "nameChar": "Guard", "rig": {"skeleton": "rig/guard", "idleAnimNames": ["idle"]}}""";
    private const string Item = """{"itemID": 1, "icon": "icons/coin", "description": "Coin"}""";
    /// <summary>
    /// Item 12 lies in the skin range, 10 to 49. The warning row swaps in 4, which is a defined
    /// item but no skin, and so gets the message about skins and not the one about unknown numbers.
    /// </summary>
    private const string Skin = """{"itemID": 12, "icon": "icons/skin", "rigSkin": "skin/skin_003", "price": {"Type": 1, "ItemStackDetail": {"itemID": 1, "amount": 500}}}""";
    /// <summary>
    /// The step's amount and the reward's amount start with different digits, so replacing the text
    /// "amount": 3 touches the step alone.
    /// </summary>
    private const string Quest = """{"questID": 2, "description": "Win [Amount] levels", "lvlQuest": [{"amount": 3, "reward": {"itemID": 1, "amount": 50}}]}""";
    private const string Castle = """{"worldID": 1, "nameWorld": "Field", "lstHouse": [{"lstCastHouseLvl": ["castle/a_1"]}], "price": {"itemID": 1, "amount": 100}}""";

    private readonly string _root;

    public ContentFileCheckTests()
    {
        _root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(_root);
    }

    /// <summary>
    /// Returns what the catalog makes of the file, null when it is refused. The path goes to the
    /// catalog without its extension, while the file on disk gets ".json". A new catalog for each
    /// call reads the file just written, whatever other catalogs have already loaded.
    /// </summary>
    private T? Load<T>(string path, string json) where T : class, IContentRecord<T>
    {
        var file = Path.Combine(_root, path + ".json");
        // The path holds a folder, as in "LevelData/Level_3", and WriteAllText fails when that
        // folder does not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return new ResourceCatalog(_root).LoadRecord<T>(path);
    }

    /// <summary>
    /// Each row gives the kind, the path, the damaged text and the part of the message to look for.
    /// The damage is a null where an object, a list or a list entry belongs; a null text field such
    /// as nameChar only warns. In the first row the null follows the one sound character, so the
    /// message must point at lstCharData[1]; in the second it replaces the whole list's content, so
    /// the index is 0.
    /// </summary>
    public static TheoryData<string, string, string, string> Refused => new()
    {
        { "level", "LevelData/Level_3", Level.Replace("""{"charID": 2, "power": 3}""", """{"charID": 2, "power": 3}, null"""), "lstTowerData[0].lstFloorData[0].lstCharData[1]: is null" },
        { "level", "LevelData/Level_3", Level.Replace("""[{"charID": 1, "power": 10}]""", "[null]"), "floorHero.lstCharData[0]: is null" },
        { "level", "LevelData/Level_3", """{"floorHero": null, "lstTowerData": []}""", "floorHero: is null" },
        { "level", "LevelData/Level_3", """{"floorHero": {"lstCharData": []}, "lstTowerData": [null]}""", "lstTowerData[0]: is null" },
        { "level", "LevelData/Level_3", """{"floorHero": {"lstCharData": []}, "lstTowerData": [{"lstFloorData": null}]}""", "lstTowerData[0].lstFloorData: is null" },
        { "character", "Characters/Char_02", Character.Replace("""["idle"]""", """["idle", null]"""), "rig.idleAnimNames[1]: is null" },
        { "character", "Characters/Char_02", Character.Replace("""{"skeleton": "rig/guard", "idleAnimNames": ["idle"]}""", "null"), "rig: is null" },
        { "skin", "Skins/Skin_2", Skin.Replace("""{"Type": 1, "ItemStackDetail": {"itemID": 1, "amount": 500}}""", "null"), "price: is null" },
        { "skin", "Skins/Skin_2", Skin.Replace("""{"itemID": 1, "amount": 500}""", "null"), "price.ItemStackDetail: is null" },
        { "quest", "Quests/Quest_LEVEL", Quest.Replace("""[{"amount": 3, "reward": {"itemID": 1, "amount": 50}}]""", "[null]"), "lvlQuest[0]: is null" },
        { "quest", "Quests/Quest_LEVEL", Quest.Replace("""{"itemID": 1, "amount": 50}""", "null"), "lvlQuest[0].reward: is null" },
        { "castle", "CastleData/World_FIELD", Castle.Replace("""[{"lstCastHouseLvl": ["castle/a_1"]}]""", "[null]"), "lstHouse[0]: is null" },
        { "castle", "CastleData/World_FIELD", Castle.Replace("""["castle/a_1"]""", "[null]"), "lstHouse[0].lstCastHouseLvl[0]: is null" },
        { "castle", "CastleData/World_FIELD", Castle.Replace("""{"itemID": 1, "amount": 100}""", "null"), "price: is null" },
    };

    /// <summary>
    /// Columns are those of Refused, but here the shape holds and only a value or a field name is
    /// off, so the record is still handed out. The spelling "idCodtion" must stay: the expected
    /// message treats it as a known field with a bad number, not as an ignored one. In the last row
    /// six empty houses give one line about the sixth being too many, and none about their being
    /// empty.
    /// </summary>
    public static TheoryData<string, string, string, string> Warned => new()
    {
        { "level", "LevelData/Level_3", Level.Replace("""{"charID": 2, "power": 3}""", """{"charID": 99, "power": 3}"""), "lstTowerData[0].lstFloorData[0].lstCharData[0].charID: 99 names no CharID" },
        { "level", "LevelData/Level_3", Level.Replace("\"lstFloorData\"", "\"lstFloorDta\""), "lstTowerData[0].lstFloorDta: is not a field of TowerData; ignored" },
        { "character", "Characters/Char_02", Character.Replace("\"charID\": 2", "\"charID\": 77"), "charID: 77 names no CharID" },
        { "character", "Characters/Char_02", Character.Replace("\"idleAnimNames\"", "\"idleAnims\""), "rig.idleAnims: is not a field of CharRig; ignored" },
        { "character", "Characters/Char_02", Character.Replace("\"Guard\"", "null"), "nameChar: is null; read as empty text" },
        { "character", "Characters/Char_02", Character.Replace("{\"charID\": 2,", "{\"charID\": 2, \"idCodtion\": 41,"), "idCodtion: 41 names no CharID" },
        { "item", "Items/Item_COIN", Item.Replace("\"itemID\": 1", "\"itemID\": 7"), "itemID: 7 names no ItemID" },
        { "item", "Items/Item_COIN", Item.Replace("\"itemID\": 1", "\"itemID\": 0"), "itemID: is NONE" },
        { "item", "Items/Item_COIN", Item.Replace("\"Coin\"", "null"), "description: is null; read as empty text" },
        { "skin", "Skins/Skin_2", Skin.Replace("\"itemID\": 12", "\"itemID\": 4"), "itemID: 4 is not a skin" },
        { "skin", "Skins/Skin_2", Skin.Replace("\"Type\": 1", "\"Type\": 9"), "price.Type: 9 names no PriceType" },
        { "quest", "Quests/Quest_LEVEL", Quest.Replace("\"questID\": 2", "\"questID\": 50"), "questID: 50 names no QuestID" },
        { "quest", "Quests/Quest_LEVEL", Quest.Replace("\"amount\": 3", "\"amount\": 0"), "lvlQuest[0].amount: is 0" },
        { "quest", "Quests/Quest_LEVEL", Quest.Replace("\"itemID\": 1, \"amount\": 50", "\"itemID\": 8, \"amount\": 50"), "lvlQuest[0].reward.itemID: 8 names no ItemID" },
        { "castle", "CastleData/World_FIELD", Castle.Replace("\"worldID\": 1", "\"worldID\": 7"), "worldID: 7 names no CastleWorldID" },
        { "castle", "CastleData/World_FIELD", Castle.Replace("""[{"lstCastHouseLvl": ["castle/a_1"]}]""", "[{}, {}, {}, {}, {}, {}]"), "lstHouse: has 6 houses; only the first 5 are used" },
    };

    /// <summary>
    /// Load needs its type at compile time, while a theory row carries only text, so the kind word
    /// picks the call. An unknown word throws instead of returning null, or a misspelled kind would
    /// look like a refused file.
    /// </summary>
    private object? LoadAs(string kind, string path, string json) => kind switch
    {
        "level" => Load<LevelData>(path, json),
        "character" => Load<CharRecord>(path, json),
        "item" => Load<ItemData>(path, json),
        "skin" => Load<SkinItemData>(path, json),
        "quest" => Load<QuestData>(path, json),
        "castle" => Load<CastleWorldData>(path, json),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_does_not_fit_its_format_is_refused_naming_the_file_and_the_field(string kind, string path, string json, string field)
    {
        Assert.Null(LoadAs(kind, path, json));
        // Single fails on no line and on two, so a fault reported twice, or a second fault in the
        // same text, breaks the row as well.
        var line = Assert.Single(LogLines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains($"'{path}.json'", line.Message);
        Assert.Contains(field, line.Message);
    }

    /// <summary>
    /// Differs from the refusal test in two points: a record comes back, and the line is a warning
    /// and not an error.
    /// </summary>
    [Theory]
    [MemberData(nameof(Warned))]
    public void A_file_that_names_nothing_is_used_with_a_warning_naming_the_file_and_the_field(string kind, string path, string json, string field)
    {
        Assert.NotNull(LoadAs(kind, path, json));
        var line = Assert.Single(LogLines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"'{path}.json'", line.Message);
        Assert.Contains(field, line.Message);
    }

    /// <summary>
    /// Gives the tables their footing: if a base text drew a line of its own, the rows built from
    /// it would log two and fail on Single. The texts are const because attribute arguments must be
    /// constants.
    /// </summary>
    [Theory]
    [InlineData("level", "LevelData/Level_3", Level)]
    [InlineData("character", "Characters/Char_02", Character)]
    [InlineData("item", "Items/Item_COIN", Item)]
    [InlineData("skin", "Skins/Skin_2", Skin)]
    [InlineData("quest", "Quests/Quest_LEVEL", Quest)]
    [InlineData("castle", "CastleData/World_FIELD", Castle)]
    public void A_sound_file_loads_without_a_word(string kind, string path, string json)
    {
        Assert.NotNull(LoadAs(kind, path, json));
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Every_shipped_content_file_passes_the_check_without_a_word()
    {
        // Without an argument the catalog opens the shipped content and not the test's folder.
        var shipped = new ResourceCatalog();
        // An empty folder would log nothing and pass unnoticed, hence the NotEmpty around each
        // load. The log is read once at the end and so covers all six kinds.
        Assert.NotEmpty(shipped.LoadAllRecords<LevelData>("LevelData"));
        Assert.NotEmpty(shipped.LoadAllRecords<CharRecord>(CharCatalogue.FOLDER));
        Assert.NotEmpty(shipped.LoadAllRecords<ItemData>(DataManager.FOLDER_ITEMS));
        Assert.NotEmpty(shipped.LoadAllRecords<SkinItemData>(DataManager.FOLDER_SKINS));
        Assert.NotEmpty(shipped.LoadAllRecords<QuestData>(DataManager.FOLDER_QUESTS));
        Assert.NotEmpty(shipped.LoadAllRecords<CastleWorldData>(DataManager.FOLDER_CASTLE));
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void A_refused_level_is_played_as_a_missing_one_is()
    {
        var shipped = new ResourceCatalog().ContentRoot;
        foreach (var folder in new[] { "Characters", "Items", "Skins", "Quests", "CastleData" })
            CopyFolder(Path.Combine(shipped, folder), Path.Combine(_root, folder));
        Directory.CreateDirectory(Path.Combine(_root, "LevelData"));
        // Level 0 is the fallback this test expects, so it has to be in the folder next to the
        // broken level 3.
        File.Copy(Path.Combine(shipped, "LevelData", "Level_0.json"), Path.Combine(_root, "LevelData", "Level_0.json"));
        File.WriteAllText(Path.Combine(_root, "LevelData", "Level_3.json"), Level.Replace("""{"charID": 2, "power": 3}""", "null"));
        // The engine must look at the copies before DataManager is added and the host steps, so
        // that what it loads comes from this folder.
        Engine.Resources.ContentRoot = _root;
        var dm = SceneObject.Create("DataManager").AddComponent<DataManager>();
        Host.Step();

        var played = dm.GetLevelDataByLevel(3);
        // Same compares instances: the level played for 3 must be the very record the engine's
        // catalog gives for level 0, not a level with equal content.
        Assert.Same(Engine.Resources.LoadRecord<LevelData>(LevelData.PathOf(0)), played);
        Assert.True(LogLines.Contains("'LevelData/Level_3.json' does not fit its format", LogLevel.Error));
        // The shape is sound, so compiling the fallback for play finds nothing to trip on.
        Assert.True(PlayLevel.Compile(played!, new OccupantKinds(dm.Characters)).IsPlayable);
    }

    /// <summary>
    /// Copies the files directly in the folder and leaves subfolders out. File.Copy throws when the
    /// target file exists, so the target must not hold these names yet.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
    }
}
