using System.Text.Json.Serialization;

/// <summary>An item record: which item, its icon (a picture name) and its display name.</summary>
public class ItemData
{
    public ItemID itemID;
    public string icon = "";
    public string description = "";

    [JsonIgnore] public ItemID ItemID => itemID;
    [JsonIgnore] public string Icon => icon;
    [JsonIgnore] public string Description => description;
}
