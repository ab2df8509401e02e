namespace Game.Tests.Support;

/// <summary>Level records written as tables: the hero's power and each tower's floors (top first), each floor its records in order.</summary>
public static class LevelRecords
{
    public static LevelData Build(int hero, params (CharID Id, int Power)[][][] towers)
    {
        var level = new LevelData();
        level.floorHero.lstCharData.Add(new CharData(CharID.HERO, hero));
        foreach (var t in towers)
        {
            var tower = new TowerData();
            foreach (var f in t)
            {
                var floor = new FloorData();
                foreach (var (id, power) in f) floor.lstCharData.Add(new CharData(id, power));
                tower.lstFloorData.Add(floor);
            }
            level.lstTowerData.Add(tower);
        }
        return level;
    }
}
