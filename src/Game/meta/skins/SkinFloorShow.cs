using Platform.UI;

/// <summary>One row of the skin list: three skin cards.</summary>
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
        card.SetOnSelect(onSelect);
        card.Show(data);
    }
}
