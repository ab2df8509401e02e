using System.Text.Json.Serialization;

/// <summary>A floor's occupants in record order; the hero meets them from the last one to the first.</summary>
public sealed class FloorData
{
    public List<CharData> lstCharData = new();

    [JsonIgnore] public List<CharData> LstCharData => lstCharData;
}
