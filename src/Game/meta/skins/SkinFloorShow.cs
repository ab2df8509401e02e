using Platform.UI;

/// <summary>One row of the skin list: up to three skin cards; cards without a skin are hidden.</summary>
public sealed class SkinFloorShow : ListRow
{
    public SkinView? skinView1;
    public SkinView? skinView2;
    public SkinView? skinView3;

    public SkinView? SkinView1 => skinView1;

    public void Show(ItemData? itemData1, ItemData? itemData2, ItemData? itemData3, Action<SkinView> OnSelect)
    {
        ShowCard(skinView1, itemData1, OnSelect);
        ShowCard(skinView2, itemData2, OnSelect);
        ShowCard(skinView3, itemData3, OnSelect);
    }

    private static void ShowCard(SkinView? card, ItemData? data, Action<SkinView> onSelect)
    {
        if (card is null) return;
        // The last row may hold fewer than three skins; an empty card would read as a skin with no picture.
        card.SceneObject.SetActive(data is not null);
        card.SetOnSelect(onSelect);
        card.Show(data);
    }
}
