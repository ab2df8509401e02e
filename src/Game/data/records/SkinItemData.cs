using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Platform.Resources;

/// <summary>A hero skin: the item fields, the skeleton it is shown on, the skin's name inside it and how it is obtained.</summary>
public sealed class SkinItemData : ItemData, IContentRecord<SkinItemData>
{
    static JsonTypeInfo<SkinItemData> IContentRecord<SkinItemData>.JsonFormat => GameJson.Default.SkinItemData;

    public string skeletonData = "";
    public string rigSkin = "";
    public Price price = new();

    [JsonIgnore] public Price Price => price;
    [JsonIgnore] public string RigSkin => rigSkin;

    public override void CheckContent(ContentReport report, string field)
    {
        if (!ItemIds.IsSkin(itemID)) report.Warn(Field(field, "itemID"), $"{(int)itemID} is not a skin ({ItemIds.FirstSkin} to {ItemIds.LastSkin})");
    }
}
