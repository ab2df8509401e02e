/// <summary>
/// Finds an enemy whose number would read the same as the hero's in short form although the powers
/// differ: then both show exact numbers, since that comparison decides the fight.
/// </summary>
public static class PowerComparison
{
    /// <summary>The power of the first such enemy on the level's towers, or <see cref="long.MinValue"/> when there is none.</summary>
    public static long CollidingPower(int heroPower)
    {
        if (Math.Abs(heroPower) < PowerText.EXACT_LIMIT || !GamePlayManager.HasInstance) return long.MinValue;
        var towers = GamePlayManager.Instance!.LstTowerEnemy;
        for (var t = 0; t < towers.Count; t++)
        {
            var floors = towers[t].LstFloor;
            for (var f = 0; f < floors.Count; f++)
            {
                if (floors[f] is not FloorEnemy floor) continue;
                var occupants = floor.lstCharBase;
                for (var i = 0; i < occupants.Count; i++)
                    if (occupants[i] is EnemyNormal && PowerText.Collide(heroPower, occupants[i].Power)) return occupants[i].Power;
            }
        }
        return long.MinValue;
    }
}
