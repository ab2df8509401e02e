/// <summary>Which rule meets which class, and the small decisions the rules share.</summary>
public static class EncounterRules
{
    /// <summary>Derived classes keep their base's rule: bombs and turtles are traps, chests win conditions, bonus chests and emeralds items.</summary>
    public static EncounterRule RuleOf(CharClass c) => c switch
    {
        CharClass.EnemyNormal => EncounterRule.Attack,
        CharClass.Weapon => EncounterRule.Weapon,
        CharClass.Harmful or CharClass.Bomb or CharClass.Turtle => EncounterRule.Harmful,
        CharClass.CharWin or CharClass.ChestCS => EncounterRule.Condition,
        CharClass.CharItem or CharClass.ChestBonus or CharClass.EmeralCollect => EncounterRule.Item,
        _ => EncounterRule.None,
    };

    /// <summary>True for the classes whose occupant, once met, can win the level.</summary>
    public static bool IsWinCondition(CharClass c) => RuleOf(c) == EncounterRule.Condition;

    /// <summary>Only a plain item looks for a lock in its tower; bonus chests and emeralds have their own pick-up.</summary>
    public static bool SeeksLock(CharClass c) => c == CharClass.CharItem;

    /// <summary>A floor holding an occupant of this kind cannot be entered.</summary>
    public static bool LocksFloor(CharID id) => id == CharID.CHAIN;
}
