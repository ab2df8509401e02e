/// <summary>What the rules need to know about a kind: its class and the settings of that class.</summary>
public readonly record struct OccupantKind(CharClass Class, bool IsMutible, bool IsLeftHand, CharID LockItem)
{
    public EncounterRule Rule => EncounterRules.RuleOf(Class);

    public static OccupantKind From(CharRecord r) => new(r.charClass, r.isMutible, r.isLeftHarnd, r.idCodtion);
}
