using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// A vertical list of many rows that keeps objects only for the rows in view. It asks its data source
/// for the row count, each row's height and, as a row scrolls into view, the row object to show it;
/// rows that scroll out are deactivated and handed back by <see cref="DequeueRow"/> for reuse.
/// Sits on the object of a <see cref="ScrollView"/> and uses its content rectangle.
/// </summary>
public sealed class RecyclingListView : Component, ILateUpdateEveryFrame
{
    private readonly List<ListRow> _visible = new();
    private readonly List<ListRow> _spare = new();
    private float[] _tops = new float[16];
    private int _count;
    private ScrollView? _scroll;
    private bool _needsReload = true;
    private Vector2 _shownOffset = new(-1f);
    private float _shownViewport = -1f;

    /// <summary>The source of rows; setting it reloads the list.</summary>
    public IListDataSource? DataSource
    {
        get => _source;
        set { _source = value; _needsReload = true; }
    }

    private IListDataSource? _source;

    /// <summary>Extra rows kept ready above and below the view, in canvas units.</summary>
    public float Overscan { get; set; } = 50f;

    /// <summary>Space between rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Row objects ever made (shown or waiting).</summary>
    public int CreatedRowCount { get; private set; }

    /// <summary>The row objects currently showing rows.</summary>
    public IReadOnlyList<ListRow> VisibleRows => _visible;

    /// <summary>The number of rows (as of the last reload).</summary>
    public int RowCount => _count;

    public ScrollView Scroll => _scroll ??= GetComponent<ScrollView>() ?? throw new InvalidOperationException($"'{SceneObject.Name}' needs a scroll view for its list.");

    /// <summary>
    /// A row object made from <paramref name="template"/>: one waiting for reuse when there is one, else a new copy
    /// under the list's content. The template's object must carry a <see cref="ListRow"/>.
    /// </summary>
    public ListRow DequeueRow(Template template)
    {
        for (var i = _spare.Count - 1; i >= 0; i--)
        {
            var spare = _spare[i];
            if (!spare.SceneObject.IsAlive()) { _spare.RemoveAt(i); continue; } // destroyed while it waited
            if (!ReferenceEquals(spare.RowTemplate, template)) continue;
            _spare.RemoveAt(i);
            spare.SceneObject.SetActive(true);
            return spare;
        }
        var content = Scroll.Content ?? throw new InvalidOperationException("The list's scroll view has no content.");
        if (Engine.Get<SpareRows>().Take(template, content) is { } kept)
        {
            kept.SceneObject.SetActive(true);
            return kept;
        }
        var obj = template.Instantiate(content) ?? throw new InvalidOperationException($"Row template '{template.Path}' could not be built.");
        var row = obj.GetComponent<ListRow>() ?? throw new InvalidOperationException($"Row template '{template.Path}' has no list row.");
        row.RowTemplate = template;
        CreatedRowCount++;
        return row;
    }

    /// <summary>Asks the data source again for everything and shows the rows in view.</summary>
    public void ReloadData()
    {
        _needsReload = false;
        for (var i = _visible.Count - 1; i >= 0; i--) Recycle(_visible[i]);
        _visible.Clear();
        _count = _source?.GetRowCount(this) ?? 0;
        if (_tops.Length < _count + 1) _tops = new float[Math.Max(_count + 1, _tops.Length * 2)];
        var y = 0f;
        for (var i = 0; i < _count; i++)
        {
            _tops[i] = y;
            y += MathF.Max(0f, _source!.GetRowSize(this, i)) + Spacing;
        }
        _tops[_count] = _count > 0 ? y - Spacing : 0f;
        if (Scroll.Content is { } content) content.SetSize(new Vector2(content.Size.X, _tops[_count]));
        Scroll.Offset = Scroll.Offset; // re-clamp to the new extent
        _shownOffset = new Vector2(-1f);
        Refresh();
    }

    /// <summary>The top edge of row <paramref name="row"/> measured down from the content's top.</summary>
    public float RowTop(int row) => row <= 0 ? 0f : row >= _count ? _tops[_count] : _tops[row];

    /// <summary>Scrolls so that row <paramref name="row"/> is at the top (as far as the content allows).</summary>
    public void ScrollToRow(int row)
    {
        Scroll.StopMovement();
        Scroll.Offset = new Vector2(Scroll.Offset.X, RowTop(row));
        Refresh();
    }

    protected internal override void LateUpdate()
    {
        if (_needsReload) ReloadData();
        else Refresh();
    }

    /// <summary>Recycles rows that left the view and asks for the ones that came into it.</summary>
    public void Refresh()
    {
        if (_source is null || Scroll.Viewport is null || Scroll.Content is null) return;
        var offset = Scroll.Offset;
        var viewHeight = Scroll.Viewport.Size.Y;
        if (offset == _shownOffset && viewHeight == _shownViewport) return;
        _shownOffset = offset;
        _shownViewport = viewHeight;
        var top = offset.Y - Overscan;
        var bottom = offset.Y + viewHeight + Overscan;
        var first = FirstRowBelow(top);
        var last = first;
        while (last < _count && _tops[last] < bottom) last++;
        // Rows [first, last) should be showing.
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            var row = _visible[i];
            if (row.RowIndex >= first && row.RowIndex < last) continue;
            _visible.RemoveAt(i);
            Recycle(row);
        }
        for (var index = first; index < last; index++)
        {
            if (IsShowing(index)) continue;
            var row = _source.GetRowView(this, index);
            row.RowIndex = index;
            if (row.Transform is RectTransform rect)
            {
                var height = _tops[index + 1 < _count ? index + 1 : _count] - _tops[index] - (index + 1 < _count ? Spacing : 0f);
                rect.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, height), new Vector2(0f, -_tops[index]));
            }
            _visible.Add(row);
        }
    }

    private bool IsShowing(int index)
    {
        for (var i = 0; i < _visible.Count; i++) if (_visible[i].RowIndex == index) return true;
        return false;
    }

    private int FirstRowBelow(float y)
    {
        // The first row whose bottom edge is below y (binary search over the row tops).
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            var bottom = mid + 1 < _count ? _tops[mid + 1] : _tops[_count];
            if (bottom <= y) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    // The rows outlive the list: a list made from the same templates later (the screen built again in the
    // next scene) takes them instead of building its own.
    protected internal override void OnDestroy()
    {
        var spare = Engine.Get<SpareRows>();
        for (var i = 0; i < _visible.Count; i++)
        {
            var row = _visible[i];
            row.RowIndex = -1;
            try { row.OnRecycled(); }
            catch (Exception e) { Diagnostics.Log.Exception("Recycling a list row", e); }
            spare.Keep(row);
        }
        for (var i = 0; i < _spare.Count; i++) spare.Keep(_spare[i]);
        _visible.Clear();
        _spare.Clear();
    }

    private void Recycle(ListRow row)
    {
        row.RowIndex = -1;
        try { row.OnRecycled(); }
        catch (Exception e) { Diagnostics.Log.Exception("Recycling a list row", e); }
        if (row.SceneObject.IsAlive()) { row.SceneObject.SetActive(false); _spare.Add(row); }
    }
}
