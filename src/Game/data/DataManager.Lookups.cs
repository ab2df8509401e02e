using Platform.Diagnostics;

public sealed partial class DataManager
{
    /// <summary>The level record, else a random one of levels 0–99, else level 0.</summary>
    public LevelData? GetLevelDataByLevel(int level)
    {
        var data = Engine.Resources.LoadRecord<LevelData>(LEVELDATA_PATH + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (data is not null) return data;
        var r = Engine.Random.Range(0, 100);
        data = Engine.Resources.LoadRecord<LevelData>(LEVELDATA_PATH + r.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return data ?? Engine.Resources.LoadRecord<LevelData>(LEVELDATA_PATH + "0");
    }

    /// <summary>The character record of <paramref name="id"/>, or the fallback kind's.</summary>
    public CharRecord? GetCharRecordByCharID(CharID id) => _characters.Get(id);

    /// <summary>The item record: consumables first, then the other items, then the skins; none when there is none.</summary>
    public ItemData? GetItemDataByID(ItemID itemID)
    {
        foreach (var d in lstItemConsumable) if (d.itemID == itemID) return d;
        foreach (var d in lstItemNoConsumable) if (d.itemID == itemID) return d;
        foreach (var d in lstItemSkin) if (d.itemID == itemID) return d;
        return null;
    }

    public QuestData? GetQuestDataByQuestID(QuestID questID)
    {
        foreach (var q in lstQuestData) if (q.questID == questID) return q;
        Log.Warning("dont fint QuestData");
        return null;
    }

    public CastleWorldData? GetWorldDataByCastleWordID(CastleWorldID id)
    {
        foreach (var w in lstCastleWorldData) if (w.worldID == id) return w;
        Log.Warning("dont fint CastleWorldData");
        return null;
    }
}
