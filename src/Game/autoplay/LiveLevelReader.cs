using Platform.Scenes;

/// <summary>
/// Reads the level on screen into the solver's <see cref="RunState"/>: which enemy tower is in view, which
/// of its floors still stand, who is still on them, and what the hero holds. Live occupants are matched to
/// their records in order, since a floor lists its occupants as its record does and only ever loses some.
/// A floor stands until the hero leaves it empty: one emptied by a lock breaking open still waits for a
/// visit, as the rules have it.
/// </summary>
public static class LiveLevelReader
{
    /// <summary>
    /// Fills <paramref name="state"/> from the live level; false when no enemy tower has a floor left to
    /// visit (the level is ending or a tower is being swapped in), or while an item flies to a lock of the
    /// tower in view: the rules open that lock at once, the screen only when the item lands, and its floor
    /// cannot be entered until then.
    /// </summary>
    public static bool TryRead(GamePlayManager manager, PlayLevel level, out RunState state)
    {
        state = default;
        var hero = manager.Hero;
        if (!hero.IsAlive()) return false;
        var towers = manager.LstTowerEnemy;
        var t = CurrentTower(towers, hero!);
        if (t < 0 || t >= level.Towers.Length) return false;

        state.Tower = t;
        state.Standing = -1;
        state.On = -1;
        state.Power = hero!.Cur_Power;
        state.Weapon = hero.Weapon;
        state.Weapon_II = hero.Weapon_II;
        state.Status = RunStatus.Playing;
        for (var i = 0; i < hero.lstItem.Count; i++)
        {
            var id = (int)hero.lstItem[i];
            if (id is >= 0 and < 64) state.Items |= 1UL << id;
        }

        var tower = towers[t];
        var play = level.Towers[t];
        var floors = tower.LstFloor;
        for (var i = 0; i < floors.Count; i++)
        {
            if (floors[i] is not FloorEnemy floor) continue;
            if (ReferenceEquals(hero.Floor, floor) && floor.IsAlive()) state.On = RecordOf(tower, floor);
            if (!IsStanding(floor, hero)) continue;
            if (LockOpening(floor)) return false;
            var record = RecordOf(tower, floor);
            if (record < 0 || record >= play.FloorCount) continue;
            state.Floors |= 1UL << record;
            state.Occupants |= Remaining(play, record, floor.lstCharBase);
            if (ReferenceEquals(hero.Floor, floor)) state.Standing = record;
        }
        return state.Floors != 0;
    }

    /// <summary>The first enemy tower with a floor still to visit, or −1.</summary>
    public static int CurrentTower(List<TowerCS> towers, HeroMain hero)
    {
        for (var t = 0; t < towers.Count; t++)
        {
            var floors = towers[t].LstFloor;
            for (var i = 0; i < floors.Count; i++)
                if (floors[i] is FloorEnemy f && IsStanding(f, hero)) return t;
        }
        return -1;
    }

    // A floor goes when the hero leaves it empty (it is switched off, then taken away); the emptied floor
    // the hero still stands on is as good as gone. Any other floor, emptied or not, waits for a visit.
    private static bool IsStanding(FloorEnemy floor, HeroMain hero) =>
        floor.IsAlive() && floor.SceneObject.ActiveSelf && (floor.lstCharBase.Count > 0 || !ReferenceEquals(hero.Floor, floor));

    private static bool LockOpening(FloorEnemy floor)
    {
        var chars = floor.lstCharBase;
        for (var c = 0; c < chars.Count; c++)
            if (chars[c] is CharCodition { IsOpening: true }) return true;
        return false;
    }

    /// <summary>The record index of <paramref name="floor"/> in its tower, or −1.</summary>
    public static int RecordOf(TowerCS tower, FloorBase floor)
    {
        var records = tower.lstFloorData;
        for (var r = 0; r < records.Count; r++)
            if (ReferenceEquals(records[r], floor.FloorData)) return r;
        return -1;
    }

    /// <summary>The standing floor that shows record <paramref name="record"/> of <paramref name="tower"/>, or null.</summary>
    public static FloorEnemy? FloorOfRecord(TowerCS tower, int record)
    {
        if ((uint)record >= (uint)tower.lstFloorData.Count) return null;
        var data = tower.lstFloorData[record];
        var floors = tower.LstFloor;
        for (var i = 0; i < floors.Count; i++)
            if (floors[i] is FloorEnemy f && f.IsAlive() && ReferenceEquals(f.FloorData, data)) return f;
        return null;
    }

    // Walks the floor's occupant bits in record order and keeps those whose kind is next among the live ones.
    private static ulong Remaining(PlayTower play, int record, List<CharBase> live)
    {
        var mask = play.FloorMasks[record];
        var bits = 0UL;
        var next = 0;
        while (mask != 0 && next < live.Count)
        {
            var index = System.Numerics.BitOperations.TrailingZeroCount(mask);
            mask &= mask - 1;
            if (play.Occupants[index].Id != live[next].charID) continue;
            bits |= 1UL << index;
            next++;
        }
        return bits;
    }
}
