/// <summary>
/// The kind of every <see cref="CharID"/>, taken from the character catalogue. A kind without a record is
/// met as the fallback kind (<see cref="CharID.E_NORMAL"/>), as the level builds it.
/// </summary>
public sealed class OccupantKinds
{
    private const int Count = (int)CharID.EMERAL + 1;
    private readonly OccupantKind[] _kinds = new OccupantKind[Count];
    private readonly bool[] _known = new bool[Count];
    private readonly OccupantKind _fallback;

    public OccupantKinds(CharCatalogue catalogue)
    {
        var fallback = catalogue.Find(CharID.E_NORMAL);
        _fallback = fallback is null ? new OccupantKind(CharClass.EnemyNormal, false, false, CharID.NONE) : OccupantKind.From(fallback);
        foreach (var r in catalogue.All)
        {
            if ((int)r.charID < 0 || (int)r.charID >= Count) continue;
            _kinds[(int)r.charID] = OccupantKind.From(r);
            _known[(int)r.charID] = true;
        }
    }

    /// <summary>True when the catalogue has a record of its own for <paramref name="id"/>.</summary>
    public bool Has(CharID id) => (uint)id < Count && _known[(int)id];

    public OccupantKind Of(CharID id) => Has(id) ? _kinds[(int)id] : _fallback;
}
