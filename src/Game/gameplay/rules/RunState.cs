/// <summary>
/// Everything that changes while a level is played, as plain values so the solver can copy it freely.
/// Only the current tower's occupants need bits: towers are played one after another, so the later ones
/// are still as authored.
/// </summary>
public struct RunState
{
    /// <summary>The tower in view, the first one not yet cleared.</summary>
    public int Tower;
    /// <summary>The floors of the current tower still standing, one bit per floor record.</summary>
    public ulong Floors;
    /// <summary>The occupants of the current tower still on their floors.</summary>
    public ulong Occupants;
    /// <summary>The floor record the hero waits on with occupants left (after a chest it could not open), or −1.</summary>
    public int Standing;
    /// <summary>
    /// The floor record of the current tower the hero stands on, emptied or not, or −1 (still on the hero's
    /// tower, or on the last floor of the tower before). An emptied floor goes only when the hero leaves it.
    /// It decides nothing later, so it is not part of <see cref="Key"/>.
    /// </summary>
    public int On;
    public int Power;
    /// <summary>The kinds the hero has picked up in this level, one bit per <see cref="CharID"/>.</summary>
    public ulong Items;
    public CharID Weapon;
    public CharID Weapon_II;
    public RunStatus Status;
    public int BonusChests;
    public int Emeralds;

    /// <summary>A fresh hero at the start of <paramref name="level"/>: starting power, no items, no weapons.</summary>
    public static RunState Start(PlayLevel level)
    {
        var s = new RunState { Power = level.StartPower, Standing = -1, On = -1, Status = RunStatus.Playing };
        s.EnterTower(level, 0);
        return s;
    }

    public readonly bool Holds(CharID id) => (Items & (1UL << (int)id)) != 0;

    /// <summary>The part of the state that decides how the rest of the level can go (weapons and tallies do not).</summary>
    public readonly RunKey Key => new(Tower, Floors, Occupants, Standing, Power, Items, Status);

    internal void EnterTower(PlayLevel level, int tower)
    {
        Tower = tower;
        Standing = -1;
        On = -1;
        if (tower < level.Towers.Length)
        {
            Floors = level.Towers[tower].AllFloors;
            Occupants = level.Towers[tower].AllOccupants;
        }
        else
        {
            Floors = 0;
            Occupants = 0;
        }
    }
}
