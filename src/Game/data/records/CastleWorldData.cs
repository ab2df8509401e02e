using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Platform.Resources;

/// <summary>A castle world: its card, when it opens, its houses (at most five are used), its map and its base upgrade price.</summary>
public sealed class CastleWorldData : IContentChecked, IContentRecord<CastleWorldData>
{
    static JsonTypeInfo<CastleWorldData> IContentRecord<CastleWorldData>.JsonFormat => GameJson.Default.CastleWorldData;

    public CastleWorldID worldID;
    public string nameWorld = "";
    public string icon = "";
    public int levelUnLock;
    public List<CastleHouseData> lstHouse = new();
    public string prefCastMap = "";
    public ItemStack price = new(ItemID.COIN, 100);

    [JsonIgnore] public CastleWorldID WorldID => worldID;
    [JsonIgnore] public string NameWorld => nameWorld;
    [JsonIgnore] public string Icon => icon;
    [JsonIgnore] public int LevelUnLock => levelUnLock;
    [JsonIgnore] public List<CastleHouseData> LstHouse => lstHouse;
    [JsonIgnore] public string PrefCastMap => prefCastMap;
    [JsonIgnore] public ItemStack Price => price;

    /// <summary>The save keeps a level for five houses only.</summary>
    public void CheckContent(ContentReport report, string field)
    {
        if (lstHouse.Count > CastleWorldSave.HOUSE_COUNT) report.Warn(field.Length == 0 ? "lstHouse" : field + ".lstHouse", $"has {lstHouse.Count} houses; only the first {CastleWorldSave.HOUSE_COUNT} are used");
    }

    /// <summary>House <paramref name="i"/>, or none when there is no such house.</summary>
    public CastleHouseData? GetHouseDataByIndex(int i)
    {
        if (lstHouse is null || i < 0 || i >= lstHouse.Count) return null;
        return lstHouse[i];
    }
}
