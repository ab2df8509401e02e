using Brim.Base.Events;
using Platform.Scenes;
using Platform.Skeleton;
using Platform.UI;

/// <summary>
/// The skin screen: a large preview of the chosen skin above a list of skin cards, three to a row.
/// Choosing an owned skin wears it; choosing another only previews it.
/// </summary>
public sealed class SkinFrame : FrameBase, IListDataSource
{
    // Every show sets what it shows from the save and the level; nothing of the scene is held.
    public override bool KeptAcrossScenes => true;

    private const int CARDS_PER_ROW = 3;

    public RecyclingListView? myScroller;
    public Template? skinFloorPref;
    public float hightFloor = 420f;
    public CanvasSkeleton? preview;
    public List<ItemData> lstItemSkin = new();
    public ItemID cur_SkinID;

    private Action<SkinView>? _onSelect;

    public SkinItemData? cur_SkinItemData => MetaFigures.Skin(cur_SkinID);

    protected override void Awake() => _onSelect = OnSelect;

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (!DataManager.HasInstance) return;
        cur_SkinID = DataManager.Instance!.PlayerData.SkinID;
        MetaFigures.Dress(preview, cur_SkinItemData?.rigSkin);
        lstItemSkin.Clear();
        lstItemSkin.AddRange(DataManager.Instance.LstItemSkin);
        if (myScroller is null || skinFloorPref is null) return;
        myScroller.DataSource = this;
        myScroller.ReloadData();
        myScroller.ScrollToRow(0);
    }

    /// <summary>Previews the card's skin, and wears it when the player owns it.</summary>
    public void OnSelect(SkinView skinview)
    {
        if (skinview.Model is not { } skin || !DataManager.HasInstance) return;
        cur_SkinID = skin.itemID;
        MetaFigures.Dress(preview, skin.rigSkin);
        var player = DataManager.Instance!.PlayerData;
        if (player.GetItemSaveByItemId(skin.itemID).amount <= 0) return;
        var old = player.SkinID;
        player.SkinID = skin.itemID;
        DataManager.MarkDirty();
        EventDispatcher.Dispatch(new EventKey.EventSkinChange(old, skin.itemID));
    }

    public int GetNumberOfCells() => (lstItemSkin.Count + CARDS_PER_ROW - 1) / CARDS_PER_ROW;

    public ItemData? GetElementAt(int index) => index >= 0 && index < lstItemSkin.Count ? lstItemSkin[index] : null;

    public int GetRowCount(RecyclingListView list) => GetNumberOfCells();

    public float GetRowSize(RecyclingListView list, int row) => hightFloor;

    public ListRow GetRowView(RecyclingListView list, int row)
    {
        var floor = (SkinFloorShow)list.DequeueRow(skinFloorPref!);
        var first = row * CARDS_PER_ROW;
        floor.Show(GetElementAt(first), GetElementAt(first + 1), GetElementAt(first + 2), _onSelect!);
        return floor;
    }
}
