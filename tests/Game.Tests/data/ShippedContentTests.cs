/*
 * Checks the content records that ship with the game, read through a real ResourceCatalog and not
 * through test doubles. The character tests share one CharCatalogue that is loaded once, while the
 * skin, item, quest and castle tests each load their own record set by its name. The tests only
 * read, so they can run in any order. A failure here points at the shipped data or its loading,
 * since the expected ids, classes and counts are written out in the tests.
 */
using Platform.Resources;

namespace Game.Tests.Data;

/// <summary>The content the game ships: one character per kind with the right class, and the item, skin, quest and castle records the screens rely on.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test case, and the load
    /// need not be repeated for each row. Static fields initialise in textual order, so this one
    /// has to stay above Characters, which reads from it.
    /// </summary>
    private static readonly ResourceCatalog Resources = new();
    private static readonly CharCatalogue Characters = CharCatalogue.Load(Resources);

    /// <summary>
    /// Each pair becomes a test case of its own, so one wrong class fails one named row. A kind
    /// that is missing from this table is not checked, so a new CharID needs a row here.
    /// </summary>
    public static TheoryData<CharID, CharClass> Classes => new()
    {
        { CharID.HERO, CharClass.HeroMain }, { CharID.E_NORMAL, CharClass.EnemyNormal }, { CharID.WOONDEN_POLES, CharClass.Harmful },
        { CharID.PRINCESS, CharClass.CharWin }, { CharID.HAMMER, CharClass.Weapon }, { CharID.SAW, CharClass.Harmful },
        { CharID.BOSS, CharClass.EnemyNormal }, { CharID.WRENCH, CharClass.Weapon }, { CharID.ZOMBIE_NORMAL, CharClass.EnemyNormal },
        { CharID.TURTLE, CharClass.Turtle }, { CharID.KEY, CharClass.CharItem }, { CharID.CHEST, CharClass.ChestCS },
        { CharID.CHAIN, CharClass.CharCodition }, { CharID.BREAD, CharClass.Harmful }, { CharID.BEAR, CharClass.EnemyNormal },
        { CharID.SHIELD, CharClass.Weapon }, { CharID.ZOMBIE_VILLAGE, CharClass.EnemyNormal }, { CharID.DINO, CharClass.EnemyNormal },
        { CharID.GOLEM, CharClass.EnemyNormal }, { CharID.DRAGON_1, CharClass.EnemyNormal }, { CharID.ENDERMAN, CharClass.EnemyNormal },
        { CharID.SPIDER, CharClass.EnemyNormal }, { CharID.CLOWN, CharClass.EnemyNormal }, { CharID.BEAR_1, CharClass.EnemyNormal },
        { CharID.POTION, CharClass.Harmful }, { CharID.BOMB, CharClass.Bomb }, { CharID.SWORD_1, CharClass.Weapon },
        { CharID.BEE, CharClass.EnemyNormal }, { CharID.DARTS, CharClass.Weapon }, { CharID.GLOVE, CharClass.Weapon },
        { CharID.AXE, CharClass.Weapon }, { CharID.ChestBonus, CharClass.ChestBonus }, { CharID.ChestBonusWin, CharClass.CharWin },
        { CharID.ELECTRIC, CharClass.Harmful }, { CharID.KNIGHT, CharClass.EnemyNormal }, { CharID.WITCH, CharClass.EnemyNormal },
        { CharID.PIGLIN, CharClass.EnemyNormal }, { CharID.WARDEN, CharClass.EnemyNormal }, { CharID.WARRIOR, CharClass.EnemyNormal },
        { CharID.EMERAL, CharClass.EmeralCollect },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void Every_kind_has_one_record_of_its_class_with_library_text(CharID id, CharClass expected)
    {
        // Filters the whole list and avoids Get, because Get answers with the normal enemy when a
        // record is missing and would hide the gap. Assert.Single then rejects both no record and
        // two records for the same id.
        var records = Characters.All.Where(r => r.charID == id).ToList();
        var record = Assert.Single(records);
        Assert.Equal(expected, record.charClass);
        Assert.False(string.IsNullOrWhiteSpace(record.nameChar));
        Assert.False(string.IsNullOrWhiteSpace(record.description));
        Assert.False(string.IsNullOrWhiteSpace(record.icon));
        Assert.False(string.IsNullOrWhiteSpace(record.rig.skeleton));
    }

    [Fact]
    public void Kind_settings_that_the_rules_read_are_in_place()
    {
        // Get never reports a missing record here; it would hand back the normal enemy, so a lost
        // record shows up as a wrong setting.
        Assert.True(Characters.Get(CharID.SHIELD)!.isLeftHarnd);
        Assert.True(Characters.Get(CharID.GLOVE)!.isLeftHarnd);
        Assert.False(Characters.Get(CharID.SWORD_1)!.isLeftHarnd);
        Assert.True(Characters.Get(CharID.DARTS)!.atRange);
        Assert.True(Characters.Get(CharID.POTION)!.isMutible);
        Assert.True(Characters.Get(CharID.ELECTRIC)!.isMutible);
        // The chain's condition must name the key, which ties two records together: changing
        // either id alone breaks the pair.
        Assert.Equal(CharID.KEY, Characters.Get(CharID.CHAIN)!.idCodtion);
        Assert.Equal(ItemID.COIN, Characters.Get(CharID.ChestBonus)!.reward!.ItemID);
        foreach (var id in new[] { CharID.PRINCESS, CharID.CHEST, CharID.ChestBonusWin })
            Assert.False(string.IsNullOrWhiteSpace(Characters.Get(id)!.desWin));
        Assert.Equal(2, Characters.Get(CharID.HERO)!.rig.lstAnimUnLock.Count); // princess first, other goals second
    }

    [Fact]
    public void A_kind_without_a_record_falls_back_to_the_normal_enemy()
    {
        // Builds a second catalogue without the bee and leaves the shared one untouched. Get(BEE)
        // then gives the E_NORMAL record, while Find(BEE) gives null, so callers that must know
        // whether a record exists need Find.
        var catalogue = new CharCatalogue(Characters.All.Where(r => r.charID != CharID.BEE));
        Assert.Equal(CharID.E_NORMAL, catalogue.Get(CharID.BEE)!.charID);
        Assert.Null(catalogue.Find(CharID.BEE));
    }

    [Fact]
    public void The_first_day_roll_has_three_characters_to_draw_from()
    {
        // A lvlUnLock of zero or less counts as open from the start. The hero is left out because
        // the quests never draw him.
        var unlockedAtStart = Characters.All.Where(r => r.charID != CharID.HERO && r.lvlUnLock <= 0).Select(r => r.charID).ToList();
        // The message lists the ids that were found, so a failure shows which characters are open.
        // Three is the least that lets three different characters be drawn.
        Assert.True(unlockedAtStart.Count >= 3, string.Join(",", unlockedAtStart));
        // the new player's character quests name these three
        Assert.Contains(CharID.E_NORMAL, unlockedAtStart);
        Assert.Contains(CharID.ZOMBIE_VILLAGE, unlockedAtStart);
        Assert.Contains(CharID.PRINCESS, unlockedAtStart);
    }

    [Fact]
    public void Forty_skins_in_order_with_rig_names_and_the_milestone_gifts()
    {
        var skins = Resources.LoadAllRecords<SkinItemData>("Skins");
        // Checked before the loop so that a short list fails on its count and not on an index out
        // of range.
        Assert.Equal(40, skins.Count);
        for (var n = 0; n < 40; n++)
        {
            // Position, item id and rig name must agree. Ids count from 0 and rig names from 1
            // with three digits, so n = 15 is ItemIds.Skin(15) with skin/skin_016. This also pins
            // the order in which LoadAllRecords returns the records.
            Assert.Equal(ItemIds.Skin(n), skins[n].ItemID);
            Assert.Equal($"skin/skin_{n + 1:000}", skins[n].RigSkin);
        }
        // The milestone popups offer Skin_15 … Skin_20 under these rig names.
        Assert.Equal("skin/skin_016", skins[15].RigSkin);
        Assert.Equal("skin/skin_021", skins[20].RigSkin);
        var kinds = skins.Select(s => s.Price.Type).ToHashSet();
        // Superset passes when all five price types occur, and further types are allowed. It also
        // keeps the two checks below from passing on an empty selection, since Assert.All accepts
        // an empty list.
        Assert.Superset(new HashSet<Price.PriceType> { Price.PriceType.NONE, Price.PriceType.ITEMSTACK, Price.PriceType.ADS, Price.PriceType.SPIN, Price.PriceType.LEVEL }, kinds);
        Assert.All(skins.Where(s => s.Price.Type == Price.PriceType.ITEMSTACK), s => Assert.True(s.Price.ItemStackDetail.Amount > 0));
        Assert.All(skins.Where(s => s.Price.Type == Price.PriceType.LEVEL), s => Assert.True(s.Price.LevelDetail > 0));
    }

    [Fact]
    public void Items_shown_by_the_game_have_records()
    {
        var items = Resources.LoadAllRecords<ItemData>("Items").Select(i => i.ItemID).ToHashSet();
        // Only presence is checked: the set folds duplicates together, and other items may exist.
        Assert.Superset(new HashSet<ItemID> { ItemID.COIN, ItemID.KEY, ItemID.REMOVEADS, ItemID.UNLOCKSKINS }, items);
    }

    [Fact]
    public void One_quest_record_per_kind_and_three_steps_for_the_drawn_ones()
    {
        var quests = Resources.LoadAllRecords<QuestData>("Quests");
        // The list comes from the enum itself, so adding a QuestID without a record makes the next
        // comparison fail.
        var kinds = Enum.GetValues<QuestID>().Where(q => q != QuestID.NONE).ToList();
        // Both sides are sorted and compared as sequences, so a missing, an extra and a doubled
        // record each fail.
        Assert.Equal(kinds.Order(), quests.Select(q => q.QuestID).Order());
        Assert.All(quests, q => Assert.Contains("[Amount]", q.Description));
        foreach (var drawn in new[] { QuestID.LEVEL, QuestID.QUESTCHAR })
            Assert.Equal(3, quests.Single(q => q.QuestID == drawn).lvlQuest.Count);
        // Looks at the steps of all quests together. A quest without steps adds nothing here; only
        // the two drawn kinds are held to exactly three.
        Assert.All(quests.SelectMany(q => q.lvlQuest), s => Assert.True(s.Amount > 0 && s.Reward.Amount > 0));
    }

    [Fact]
    public void Two_castle_worlds_of_five_houses_with_five_pictures()
    {
        var worlds = Resources.LoadAllRecords<CastleWorldData>("CastleData");
        // Sorted by id, so the load order does not matter, but a third world or a doubled one
        // fails.
        Assert.Equal([CastleWorldID.FIELD, CastleWorldID.FOREST], worlds.Select(w => w.WorldID).Order());
        foreach (var w in worlds)
        {
            Assert.Equal(5, w.LstHouse.Count);
            Assert.All(w.LstHouse, h => Assert.Equal(5, h.lstCastHouseLvl.Count));
            Assert.True(w.Price.Amount > 0);
            Assert.Equal(ItemID.COIN, w.Price.ItemID);
        }
        // Level 0 is where a new record starts, so the field is open to a new player.
        Assert.Equal(0, worlds.Single(w => w.WorldID == CastleWorldID.FIELD).LevelUnLock);
    }
}
