using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// One row object of a <see cref="RecyclingListView"/>. Rows are made from a template and reused: when
/// a row scrolls out of view it is deactivated and kept, and the next row asked for with the same
/// template gets it back to show other data.
/// </summary>
public class ListRow : Component
{
    /// <summary>The data index the row shows now, or -1 while it waits for reuse.</summary>
    public int RowIndex { get; internal set; } = -1;

    /// <summary>The template the row was made from.</summary>
    public Template? RowTemplate { get; internal set; }

    /// <summary>Called when the row leaves the view and waits for reuse.</summary>
    protected internal virtual void OnRecycled() { }
}
