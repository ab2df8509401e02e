/// <summary>The rule the hero applies to an occupant, chosen by the occupant's class.</summary>
public enum EncounterRule
{
    /// <summary>No rule covers it (a lock): the hero stands there and the floor never finishes.</summary>
    None,
    Attack,
    Weapon,
    Harmful,
    Condition,
    Item,
}
