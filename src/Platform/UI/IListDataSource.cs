namespace Platform.UI;

/// <summary>What a <see cref="RecyclingListView"/> asks about the rows it shows.</summary>
public interface IListDataSource
{
    /// <summary>How many rows there are.</summary>
    int GetRowCount(RecyclingListView list);

    /// <summary>The height of row <paramref name="row"/> in canvas units.</summary>
    float GetRowSize(RecyclingListView list, int row);

    /// <summary>The row object showing row <paramref name="row"/>; take it from <see cref="RecyclingListView.DequeueRow"/> and fill it.</summary>
    ListRow GetRowView(RecyclingListView list, int row);
}
