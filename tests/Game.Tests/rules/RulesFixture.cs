namespace Game.Tests.Rules;

/// <summary>
/// Small hand-made levels for the encounter rules, with a catalogue of their own so the tests do not move
/// when the shipped content does. A floor is written as its records in order: (kind, power) pairs.
/// </summary>
internal static class RulesFixture
{
    public static readonly OccupantKinds Kinds = new(new CharCatalogue([
        new CharRecord { charID = CharID.HERO, charClass = CharClass.HeroMain },
        new CharRecord { charID = CharID.E_NORMAL, charClass = CharClass.EnemyNormal },
        new CharRecord { charID = CharID.BEAR, charClass = CharClass.EnemyNormal },
        new CharRecord { charID = CharID.SWORD_1, charClass = CharClass.Weapon },
        new CharRecord { charID = CharID.SHIELD, charClass = CharClass.Weapon, isLeftHarnd = true },
        new CharRecord { charID = CharID.SAW, charClass = CharClass.Harmful },
        new CharRecord { charID = CharID.BREAD, charClass = CharClass.Harmful },
        new CharRecord { charID = CharID.BOMB, charClass = CharClass.Bomb },
        new CharRecord { charID = CharID.TURTLE, charClass = CharClass.Turtle },
        new CharRecord { charID = CharID.POTION, charClass = CharClass.Harmful, isMutible = true },
        new CharRecord { charID = CharID.ELECTRIC, charClass = CharClass.Harmful, isMutible = true },
        new CharRecord { charID = CharID.PRINCESS, charClass = CharClass.CharWin },
        new CharRecord { charID = CharID.CHEST, charClass = CharClass.ChestCS },
        new CharRecord { charID = CharID.KEY, charClass = CharClass.CharItem },
        new CharRecord { charID = CharID.CHAIN, charClass = CharClass.CharCodition, idCodtion = CharID.KEY },
        new CharRecord { charID = CharID.ChestBonus, charClass = CharClass.ChestBonus },
        new CharRecord { charID = CharID.EMERAL, charClass = CharClass.EmeralCollect },
    ]));

    public static (CharID, int)[] F(params (CharID, int)[] records) => records;

    public static (CharID, int)[][] T(params (CharID, int)[][] floors) => floors;

    public static LevelData LevelRecord(int hero, params (CharID, int)[][][] towers) => Game.Tests.Support.LevelRecords.Build(hero, towers);

    public static PlayLevel Level(int hero, params (CharID, int)[][][] towers) => PlayLevel.Compile(LevelRecord(hero, towers), Kinds, "fixture");

    /// <summary>Plays the given floors of the current tower in turn and answers the last outcome.</summary>
    public static VisitOutcome Play(PlayLevel level, ref RunState s, params int[] floors)
    {
        var outcome = VisitOutcome.Refused;
        foreach (var f in floors) outcome = LevelRules.Visit(level, ref s, f, out _);
        return outcome;
    }
}
