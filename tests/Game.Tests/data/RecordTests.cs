/*
 * Checks how the content records answer when asked for a step, picture or house that may not
 * exist, what a new record holds, and how records pass through the GameJson contract. Records are
 * built in code or read from short JSON texts, so no content file is needed. The getters differ at
 * the edges: quest steps fall back to the nearest one, while pictures and houses give null.
 */
using System.Text.Json;
using Platform.Storage;

namespace Game.Tests.Data;

public class RecordTests
{
    /// <summary>
    /// The amounts 3, 5 and 10 differ, so the amount alone tells which step came back.
    /// </summary>
    private static QuestData ThreeSteps() => new()
    {
        questID = QuestID.LEVEL,
        lvlQuest = [
            new LevelQuest { amount = 3, reward = new ItemStack(ItemID.COIN, 100) },
            new LevelQuest { amount = 5, reward = new ItemStack(ItemID.COIN, 200) },
            new LevelQuest { amount = 10, reward = new ItemStack(ItemID.KEY, 1) },
        ],
    };

    /// <summary>
    /// The index is held within the list: 5 is past the three steps and gives the last, 10, and -1
    /// gives the first, 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 10)]
    [InlineData(5, 10)]
    [InlineData(-1, 3)]
    public void Quest_steps_past_the_end_give_the_last(int lvl, int target) =>
        Assert.Equal(target, ThreeSteps().GetLevelQuestByLvl(lvl).Amount);

    [Fact]
    public void A_quest_without_steps_yields_a_fresh_default_step_that_is_not_stored()
    {
        var quest = new QuestData { questID = QuestID.LOGIN, lvlQuest = [] };
        var step = quest.GetLevelQuestByLvl(5);
        Assert.Equal(1, step.Amount);
        Assert.Equal(ItemID.COIN, step.Reward.ItemID);
        Assert.Equal(10, step.Reward.Amount);
        Assert.Empty(quest.lvlQuest);
        // Two calls give two objects, so a caller that changes its default step does not change
        // the next caller's.
        Assert.NotSame(step, quest.GetLevelQuestByLvl(5));

        // A list that is null in the JSON ends in the same default step as an empty one, without
        // an exception.
        var missing = JsonSerializer.Deserialize("""{"questID":1,"lvlQuest":null}""", GameJson.Default.QuestData)!;
        Assert.Equal(1, missing.GetLevelQuestByLvl(0).Amount);
    }

    /// <summary>
    /// Levels count from one, so level 1 is the first entry and 5 the last. Level 0 has no picture,
    /// and 6 gives null instead of staying at the last picture.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(-1, null)]
    [InlineData(1, "p1")]
    [InlineData(5, "p5")]
    [InlineData(6, null)]
    public void House_pictures_by_level(int level, string? picture)
    {
        var house = new CastleHouseData { lstCastHouseLvl = ["p1", "p2", "p3", "p4", "p5"] };
        Assert.Equal(picture, house.GetSpriteByLevel(level));
    }

    /// <summary>
    /// Unlike house levels, house indexes count from zero: with two houses, 0 and 1 are found and 2
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Houses_by_index(int index, bool found)
    {
        var world = new CastleWorldData { lstHouse = [new CastleHouseData(), new CastleHouseData()] };
        Assert.Equal(found, world.GetHouseDataByIndex(index) is not null);
    }

    /// <summary>
    /// The lists start empty and not null, so code can add to or walk a new record at once. The
    /// default step matches the one a quest without steps hands out.
    /// </summary>
    [Fact]
    public void New_records_hold_their_stated_defaults()
    {
        var level = new LevelData();
        Assert.Empty(level.FloorHero.LstCharData);
        Assert.Empty(level.LstTowerData);
        Assert.Empty(new TowerData().LstFloorData);
        var c = new CharData();
        Assert.Equal(CharID.NONE, c.CharID);
        Assert.Equal(0, c.Power);
        var step = new LevelQuest();
        Assert.Equal(1, step.Amount);
        Assert.Equal(10, step.Reward.Amount);
    }

    [Fact]
    public void A_level_survives_a_round_trip_with_numbers_for_kinds()
    {
        var level = new LevelData();
        level.floorHero.lstCharData.Add(new CharData(CharID.HERO, 7));
        var tower = new TowerData();
        // The negative power is there on purpose: -5 must come back from the file as -5, in its
        // place before the boss.
        tower.lstFloorData.Add(new FloorData { lstCharData = [new CharData(CharID.ELECTRIC, -5), new CharData(CharID.BOSS, 40)] });
        level.lstTowerData.Add(tower);

        var json = JsonText.WriteCompact(level, GameJson.Default.LevelData);
        Assert.Contains("\"charID\":34", json);
        // The search is case-sensitive, so the "charID" fields written to the file do not trip it.
        Assert.DoesNotContain("CharID", json); // the read-only properties stay out of the file
        var back = JsonSerializer.Deserialize(json, GameJson.Default.LevelData)!;
        Assert.Equal(7, back.FloorHero.LstCharData[0].Power);
        var floor = back.LstTowerData[0].LstFloorData[0].LstCharData;
        Assert.Equal([CharID.ELECTRIC, CharID.BOSS], floor.Select(x => x.CharID));
        Assert.Equal([-5, 40], floor.Select(x => x.Power));
    }

    /// <summary>
    /// Item 25 is Skin_15 by the offset of ten between item number and skin index, though its
    /// rigSkin is numbered 016; the two numberings are separate. Price type 1 reads as ITEMSTACK.
    /// </summary>
    [Fact]
    public void A_skin_record_reads_its_price()
    {
        const string json = """
            { "itemID": 25, "description": "Star Squire", "rigSkin": "skin/skin_016",
              "price": { "Type": 1, "ItemStackDetail": { "itemID": 1, "amount": 750 }, "LevelDetail": 0 } }
            """;
        var skin = JsonSerializer.Deserialize(json, GameJson.Default.SkinItemData)!;
        Assert.Equal(ItemID.Skin_15, skin.ItemID);
        Assert.Equal(Price.PriceType.ITEMSTACK, skin.Price.Type);
        Assert.Equal(750, skin.Price.ItemStackDetail.Amount);
        Assert.Equal("skin/skin_016", skin.RigSkin);
    }

    /// <summary>
    /// The number is not padded with zeros, and the path has no extension, which is the form
    /// LoadRecord takes.
    /// </summary>
    [Fact]
    public void Level_paths_are_the_prefix_and_plain_digits() =>
        Assert.Equal(["LevelData/Level_0", "LevelData/Level_12", "LevelData/Level_1001"], new[] { 0, 12, 1001 }.Select(LevelData.PathOf));
}
