using System.Numerics;

/// <summary>
/// Plays one floor visit on a <see cref="RunState"/> exactly as the hero does in a level: occupants are
/// met last-listed first, each by its class's rule, until the floor is empty, a chest without a key stops
/// the hero, or the level is won or lost.
/// </summary>
public static class LevelRules
{
    /// <summary>
    /// Whether the hero may go to floor record <paramref name="floor"/> of the current tower now. However tall
    /// the tower, every floor standing can be reached: holding the hero over the interface above the band
    /// scrolls the view up as far as the roof.
    /// </summary>
    public static bool CanEnter(PlayLevel level, in RunState s, int floor)
    {
        if (s.Status != RunStatus.Playing || s.Tower >= level.Towers.Length) return false;
        var tower = level.Towers[s.Tower];
        if ((uint)floor >= (uint)tower.FloorCount || (s.Floors & (1UL << floor)) == 0) return false;
        if (floor == s.Standing) return false; // its collider is off while the hero stands on it
        return (s.Occupants & tower.FloorMasks[floor] & tower.ChainMask) == 0;
    }

    /// <summary>True when no floor can be entered although the level goes on.</summary>
    public static bool NoFloorOpen(PlayLevel level, in RunState s)
    {
        if (s.Status != RunStatus.Playing) return false;
        var floors = s.Floors;
        while (floors != 0)
        {
            var f = BitOperations.TrailingZeroCount(floors);
            floors &= floors - 1;
            if (CanEnter(level, s, f)) return false;
        }
        return true;
    }

    /// <summary>
    /// Sends the hero to floor record <paramref name="floor"/> and meets its occupants.
    /// <paramref name="tightestFight"/> is the smallest lead the hero had in a fight it won (int.MaxValue when it fought none).
    /// </summary>
    public static VisitOutcome Visit(PlayLevel level, ref RunState s, int floor, out int tightestFight, IEncounterTrace? trace = null)
    {
        tightestFight = int.MaxValue;
        if (!CanEnter(level, s, floor)) return VisitOutcome.Refused;
        var tower = level.Towers[s.Tower];
        s.Standing = -1;
        s.On = floor;
        while (true)
        {
            var left = s.Occupants & tower.FloorMasks[floor];
            if (left == 0) return ClearFloor(level, ref s, floor);
            var index = 63 - BitOperations.LeadingZeroCount(left);
            ref readonly var o = ref tower.Occupants[index];
            var before = s.Power;
            switch (o.Kind.Rule)
            {
                case EncounterRule.Attack:
                    if (!EncounterMath.Beats(s.Power, o.Power))
                    {
                        s.Power = 0;
                        s.Status = RunStatus.Lost;
                        trace?.Met(o, EncounterRule.Attack, before, 0, "is too strong");
                        return VisitOutcome.Lost;
                    }
                    tightestFight = Math.Min(tightestFight, s.Power - o.Power);
                    if (AddPower(ref s, o.Power, o, EncounterRule.Attack, before, "beaten", trace)) return VisitOutcome.Lost;
                    break;

                case EncounterRule.Weapon:
                {
                    var fell = AddPower(ref s, o.Power, o, EncounterRule.Weapon, before, "taken", trace);
                    if (o.Kind.IsLeftHand) s.Weapon_II = o.Id; else s.Weapon = o.Id; // the hand is filled even when the power change ended the level
                    if (fell) return VisitOutcome.Lost;
                    break;
                }

                case EncounterRule.Harmful:
                    if (o.Kind.IsMutible)
                    {
                        s.Power = EncounterMath.Multiply(s.Power, o.Power);
                        trace?.Met(o, EncounterRule.Harmful, before, s.Power, $"x{EncounterMath.MultiplierOf(o.Power):0.##}");
                    }
                    else if (AddPower(ref s, o.Power, o, EncounterRule.Harmful, before, o.Power < 0 ? "hurts" : "heals", trace))
                    {
                        return VisitOutcome.Lost;
                    }
                    break;

                case EncounterRule.Condition:
                    if (o.Kind.Class == CharClass.ChestCS && !s.Holds(CharID.KEY))
                    {
                        s.Standing = floor;
                        trace?.Met(o, EncounterRule.Condition, before, before, "stays shut without a key");
                        return VisitOutcome.StoppedAtChest;
                    }
                    s.Status = RunStatus.Won;
                    trace?.Met(o, EncounterRule.Condition, before, before, "reached: the level is won");
                    return VisitOutcome.Won;

                case EncounterRule.Item:
                {
                    var picked = PickUp(tower, ref s, o, describe: trace is not null); // not inside the trace call: it must run with no trace too
                    trace?.Met(o, EncounterRule.Item, before, before, picked);
                    break;
                }

                default:
                    s.Status = RunStatus.Stuck;
                    trace?.Met(o, EncounterRule.None, before, before, "has no rule: the hero stands still for good");
                    return VisitOutcome.Stalled;
            }
            s.Occupants &= ~(1UL << index);
        }
    }

    /// <summary>The game panel's weapon: the hero gains its starting power once more.</summary>
    public static void TakePanelWeapon(PlayLevel level, ref RunState s, CharID weapon, bool leftHand)
    {
        s.Power = EncounterMath.Add(s.Power, level.StartPower, out var dies);
        if (dies) s.Status = RunStatus.Lost;
        if (leftHand) s.Weapon_II = weapon; else s.Weapon = weapon;
    }

    private static bool AddPower(ref RunState s, int delta, in PlayOccupant o, EncounterRule rule, int before, string what, IEncounterTrace? trace)
    {
        s.Power = EncounterMath.Add(s.Power, delta, out var dies);
        if (dies) s.Status = RunStatus.Lost;
        trace?.Met(o, rule, before, s.Power, dies ? what + ", and the hero falls" : what);
        return dies;
    }

    // Says what became of the item only when someone follows the encounters: the solver visits floors by
    // the thousand and reads none of it.
    private static string PickUp(PlayTower tower, ref RunState s, in PlayOccupant o, bool describe)
    {
        switch (o.Kind.Class)
        {
            case CharClass.ChestBonus:
                s.BonusChests++;
                return "bonus chest opened";
            case CharClass.EmeralCollect:
                s.Emeralds++;
                return "emerald collected";
        }
        // The first matching lock of the item's own tower, top floor first and in record order, takes it.
        // Occupant bits run in exactly that order, so the lowest matching bit is the one. A lock that has
        // already taken an item has left the mask, so a second item never flies to the same lock.
        var locks = s.Occupants & tower.LockMask;
        while (locks != 0)
        {
            var i = BitOperations.TrailingZeroCount(locks);
            locks &= locks - 1;
            if (tower.Occupants[i].Kind.LockItem != o.Id) continue;
            s.Occupants &= ~(1UL << i);
            return describe ? $"flies to the {tower.Occupants[i].Id} on floor {tower.FloorOf(i)}" : "";
        }
        s.Items |= 1UL << (int)o.Id;
        return "kept";
    }

    private static VisitOutcome ClearFloor(PlayLevel level, ref RunState s, int floor)
    {
        s.Floors &= ~(1UL << floor);
        if (s.Floors != 0) return VisitOutcome.Cleared;
        if (s.Tower == level.Towers.Length - 1)
        {
            s.Status = RunStatus.Won;
            return VisitOutcome.Won;
        }
        s.EnterTower(level, s.Tower + 1);
        return VisitOutcome.Cleared;
    }
}
