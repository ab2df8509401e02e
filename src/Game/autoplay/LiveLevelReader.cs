using Platform.Scenes;

/// <summary>
/// Reads the level on screen into the solver's <see cref="RunState"/>: which enemy tower is in view, which
/// of its floors still stand, who is still on them, and what the hero holds. Live occupants are matched to
/// their records in order, since a floor lists its occupants as its record does and only ever loses some.
/// </summary>
public static class LiveLevelReader
{
    /// <summary>
    /// Fills <paramref name="state"/> from the live level; false when no enemy tower has anyone left to meet
    /// (the level is ending or a tower is being swapped in).
    /// </summary>
    public static bool TryRead(GamePlayManager manager, PlayLevel level, out RunState state)
    {
        state = default;
        var hero = manager.Hero;
        if (!hero.IsAlive()) return false;
        var towers = manager.LstTowerEnemy;
        var t = CurrentTower(towers);
        if (t < 0 || t >= level.Towers.Length) return false;

        state.Tower = t;
        state.Standing = -1;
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
            if (floors[i] is not FloorEnemy floor || !floor.IsAlive() || floor.lstCharBase.Count == 0) continue;
            var record = RecordOf(tower, floor);
            if (record < 0 || record >= play.FloorCount) continue;
            state.Floors |= 1UL << record;
            state.Occupants |= Remaining(play, record, floor.lstCharBase);
            if (ReferenceEquals(hero.Floor, floor)) state.Standing = record;
        }
        return state.Floors != 0;
    }

    /// <summary>The first enemy tower with an occupant left on a standing floor, or −1.</summary>
    public static int CurrentTower(List<TowerCS> towers)
    {
        for (var t = 0; t < towers.Count; t++)
        {
            var floors = towers[t].LstFloor;
            for (var i = 0; i < floors.Count; i++)
                if (floors[i] is FloorEnemy f && f.IsAlive() && f.lstCharBase.Count > 0) return t;
        }
        return -1;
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
