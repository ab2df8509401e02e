using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Platform.Resources;

/// <summary>
/// A level: the hero's single floor and the enemy towers from left to right. Found by the resource path
/// <see cref="PathOf"/>; read by the level and never changed.
/// </summary>
public sealed class LevelData : IContentRecord<LevelData>
{
    static JsonTypeInfo<LevelData> IContentRecord<LevelData>.JsonFormat => GameJson.Default.LevelData;

    public const string LEVELDATA_PATH = "LevelData/Level_";

    public FloorData floorHero = new();
    public List<TowerData> lstTowerData = new();

    [JsonIgnore] public FloorData FloorHero => floorHero;
    [JsonIgnore] public List<TowerData> LstTowerData => lstTowerData;

    /// <summary>The resource path of level <paramref name="level"/>: the prefix and the number in plain digits.</summary>
    public static string PathOf(int level) => LEVELDATA_PATH + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
