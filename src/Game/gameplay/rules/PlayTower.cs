/// <summary>
/// A compiled tower. Its occupants are numbered floor by floor (top floor first) and, within a floor, in
/// record order, so one bit per occupant holds the whole tower's state and the highest remaining bit of a
/// floor is the occupant the hero meets next.
/// </summary>
public sealed class PlayTower
{
    public const int MaxFloors = 64;
    public const int MaxOccupants = 64;

    internal PlayTower(PlayOccupant[] occupants, ulong[] floorMasks)
    {
        Occupants = occupants;
        FloorMasks = floorMasks;
        for (var i = 0; i < occupants.Length; i++)
        {
            var bit = 1UL << i;
            AllOccupants |= bit;
            if (EncounterRules.LocksFloor(occupants[i].Id)) ChainMask |= bit;
            if (occupants[i].Kind.Class == CharClass.CharCodition) LockMask |= bit;
        }
        AllFloors = floorMasks.Length == 64 ? ulong.MaxValue : (1UL << floorMasks.Length) - 1;
    }

    public PlayOccupant[] Occupants { get; }
    /// <summary>For each floor record, the bits of its occupants.</summary>
    public ulong[] FloorMasks { get; }
    public int FloorCount => FloorMasks.Length;
    public ulong AllOccupants { get; }
    public ulong AllFloors { get; }
    /// <summary>Occupants that keep their floor shut.</summary>
    public ulong ChainMask { get; }
    /// <summary>Occupants that an item of the tower can open.</summary>
    public ulong LockMask { get; }

    /// <summary>The floor record that occupant <paramref name="index"/> stands on.</summary>
    public int FloorOf(int index)
    {
        var bit = 1UL << index;
        for (var f = 0; f < FloorMasks.Length; f++)
            if ((FloorMasks[f] & bit) != 0) return f;
        return -1;
    }

    /// <summary>The record index of occupant <paramref name="index"/> within its floor.</summary>
    public int SlotOf(int index)
    {
        var f = FloorOf(index);
        return f < 0 ? -1 : System.Numerics.BitOperations.PopCount(FloorMasks[f] & ((1UL << index) - 1));
    }
}
