using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Platform.Resources;

/// <summary>An item record: which item, its icon (a picture name) and its display name.</summary>
public class ItemData : IContentChecked, IContentRecord<ItemData>
{
    static JsonTypeInfo<ItemData> IContentRecord<ItemData>.JsonFormat => GameJson.Default.ItemData;

    public ItemID itemID;
    public string icon = "";
    public string description = "";

    [JsonIgnore] public ItemID ItemID => itemID;
    [JsonIgnore] public string Icon => icon;
    [JsonIgnore] public string Description => description;

    /// <summary>An item record must describe an item; a skin record a skin.</summary>
    public virtual void CheckContent(ContentReport report, string field)
    {
        if (itemID == ItemID.NONE) report.Warn(Field(field, "itemID"), "is NONE, so the record describes no item");
    }

    protected static string Field(string path, string name) => path.Length == 0 ? name : path + "." + name;
}
