using Platform.Scenes;
using Platform.UI;

/// <summary>
/// The character library: every character of the catalogue, three to a row in order of unlock level,
/// with a detail panel for the selected one. The screen is its own list's data source.
/// </summary>
public sealed class LibraryFrame : FrameBase, IListDataSource
{
    // Every show sets what it shows from the save and the level; nothing of the scene is held.
    public override bool KeptAcrossScenes => true;

    public const int CARDS_PER_ROW = 3;

    public RecyclingListView? myScroller;
    public Template? libraryFloorPref;
    public float hightCell = 320f;
    public Image? icon;
    public Label? txt_Name;
    public Label? txt_Description;
    public LibraryView? cur_View;
    public List<CharRecord> lstData = new();

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (myScroller is null) return;
        myScroller.DataSource = this;
        lstData = SortedCatalogue();
        myScroller.ReloadData();
        myScroller.ScrollToRow(0);
        FirstRow()?.GetViewFirst()?.OnSelect();
    }

    /// <summary>Shows a card's character in the detail panel; a card without a character changes nothing.</summary>
    public void OnSelect(LibraryView? libraryView)
    {
        if (libraryView?.charBase is not { } character) return;
        cur_View = libraryView;
        Extentions.CheckSetImage(icon, GamePictures.Find(character.icon));
        Extentions.CheckSetString(txt_Name, character.nameChar);
        Extentions.CheckSetString(txt_Description, character.description);
    }

    public CharRecord? GetElementAt(int index) => index >= 0 && index < lstData.Count ? lstData[index] : null;

    public int GetRowCount(RecyclingListView list) => (lstData.Count + CARDS_PER_ROW - 1) / CARDS_PER_ROW;

    public float GetRowSize(RecyclingListView list, int row) => hightCell;

    public ListRow GetRowView(RecyclingListView list, int row)
    {
        var floor = (LibraryFloor)list.DequeueRow(libraryFloorPref ?? throw new InvalidOperationException("The library has no row template."));
        var first = row * CARDS_PER_ROW;
        floor.Show(this, GetElementAt(first), GetElementAt(first + 1), GetElementAt(first + 2));
        return floor;
    }

    // Ordered by unlock level; characters of one level keep their catalogue order.
    private static List<CharRecord> SortedCatalogue()
    {
        var all = DataManager.Instance?.Characters.All;
        var sorted = new List<CharRecord>(all?.Count ?? 0);
        if (all is null) return sorted;
        foreach (var c in all)
        {
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].lvlUnLock > c.lvlUnLock) at--;
            sorted.Insert(at, c);
        }
        return sorted;
    }

    private LibraryFloor? FirstRow()
    {
        var rows = myScroller!.VisibleRows;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].RowIndex == 0) return rows[i] as LibraryFloor;
        return null;
    }
}
