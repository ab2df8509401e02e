using System.Text.Json.Serialization;

/// <summary>A tower's floors; record 0 is the top floor and the last record the bottom floor.</summary>
public sealed class TowerData
{
    public List<FloorData> lstFloorData = new();

    [JsonIgnore] public List<FloorData> LstFloorData => lstFloorData;
}
