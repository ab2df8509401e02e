/*
 * Checks that a RecyclingListView makes row objects only for what is in view and reuses them as it
 * scrolls, reloads or is destroyed. MakeList puts the list on the fixture's scroll view with a
 * Numbers source, which stamps each dequeued row with the index it was asked for. Comparing that
 * stamp with the row's own index shows whether a reused row was refilled. Spare rows are looked up
 * by template, so lists sharing one Numbers object can share rows.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class RecyclingListViewTests : ScrollListFixture
{
    private sealed class NumberRow : ListRow
    {
        /// <summary>
        /// Starts at -1, which is no valid row index, so a row that was never filled can't pass for
        /// row 0.
        /// </summary>
        public int Shown = -1;
        public int Fills;
        public int Recycles;
        protected override void OnRecycled() => Recycles++;
    }

    private sealed class Numbers : IListDataSource
    {
        /// <summary>
        /// Each Numbers holds its own template, and the factory runs when a row object has to be
        /// made rather than reused.
        /// </summary>
        public readonly Template Row = new("rows/number", () =>
        {
            var obj = Ui.Create("row");
            obj.AddComponent(new NumberRow());
            return obj;
        });

        public int Count = 1000;
        public Func<int, float> Height = _ => 100f;
        public int Asked;

        public int GetRowCount(RecyclingListView list) => Count;
        public float GetRowSize(RecyclingListView list, int row) => Height(row);

        /// <summary>
        /// A dequeued row may still carry the number of the row it showed before, so Shown is
        /// overwritten on every call.
        /// </summary>
        public ListRow GetRowView(RecyclingListView list, int row)
        {
            Asked++;
            var view = (NumberRow)list.DequeueRow(Row);
            view.Shown = row;
            view.Fills++;
            return view;
        }
    }

    /// <summary>
    /// Overscan is 0 so that only rows touching the view get objects, which keeps the expected
    /// counts exact. The step lets the list build its rows before a test reads them.
    /// </summary>
    private (RecyclingListView List, Numbers Data) MakeList(Numbers? data = null)
    {
        data ??= new Numbers();
        var list = Scroll.SceneObject.AddComponent(new RecyclingListView { DataSource = data, Overscan = 0 });
        Host.Step();
        return (list, data);
    }

    /// <summary>
    /// Sorted, so the tests don't depend on the order in which VisibleRows yields reused rows.
    /// </summary>
    private static int[] Shown(RecyclingListView list) => list.VisibleRows.Select(r => ((NumberRow)r).Shown).OrderBy(i => i).ToArray();

    [Fact]
    public void Only_the_rows_in_view_get_objects()
    {
        var (list, _) = MakeList();
        Assert.Equal(Enumerable.Range(0, 10).ToArray(), Shown(list));
        Assert.Equal(10, list.CreatedRowCount);
        // 1000 rows of 100 each; both X values are 0 so that only the height is compared.
        Near(new Vector2(0, 100000), new Vector2(0, Scroll.Content!.Size.Y));
        // Row 3's top edge is 300 below the content's top.
        var row3 = list.VisibleRows.First(r => r.RowIndex == 3);
        Near(new Vector2(400, 1500 - 300 - 50), row3.Transform.TransformPoint(new Vector2(0, -50)));
    }

    [Fact]
    public void Scrolling_reuses_the_rows_that_left_and_refills_them_with_the_new_ones()
    {
        var (list, data) = MakeList();
        for (var i = 0; i < 20; i++)
        {
            // Each drag moves 800 up, so twenty cover about 16000. Stopping the movement removes
            // the fling, and the step then lets the rows settle at a fixed offset.
            Pointer.Drag(Host, InView(900), InView(100), steps: 8);
            Scroll.StopMovement();
            Host.Step();
        }
        Assert.True(Scroll.Offset.Y > 10000);
        Assert.Equal(11, list.CreatedRowCount); // ten in view, one more while a row straddles the edge
        var first = (int)(Scroll.Offset.Y / 100);
        // At offset 16050, for example, the 1000-high view runs from inside row 160 to inside row
        // 170, which is 11 rows. On an exact multiple of 100 it is 10.
        var expected = Enumerable.Range(first, Scroll.Offset.Y % 100 == 0 ? 10 : 11).ToArray();
        Assert.Equal(expected, Shown(list));
        Assert.All(list.VisibleRows, r => Assert.Equal(r.RowIndex, ((NumberRow)r).Shown));
        // Far more fills than the 11 objects created shows that rows were refilled, not made anew.
        Assert.True(data.Asked > 100);
        Assert.All(list.VisibleRows, r => Assert.True(r.SceneObject.ActiveSelf));
        Assert.True(list.VisibleRows.Sum(r => ((NumberRow)r).Recycles) > 0);
    }

    [Fact]
    public void Rows_of_different_heights_are_found_by_their_offsets()
    {
        var data = new Numbers { Count = 50, Height = i => i % 2 == 0 ? 100f : 300f };
        var (list, _) = MakeList(data);
        list.ScrollToRow(10); // 5 short and 5 tall rows above it: 2000 down
        Assert.Equal(2000, Scroll.Offset.Y);
        Assert.Equal(new[] { 10, 11, 12, 13, 14, 15 }, Shown(list)); // rows 10-14 fill 900 of the 1000 view; row 15 starts in it
        Assert.Equal(2000, list.RowTop(10));
    }

    [Fact]
    public void Reloading_with_fewer_rows_clamps_the_scroll_and_keeps_the_row_objects()
    {
        var (list, data) = MakeList();
        // This leaves the offset far beyond what three rows allow. They are 300 high in a 1000
        // view, so the only valid offset after the reload is 0.
        list.ScrollToRow(500);
        Host.Step();
        data.Count = 3;
        list.ReloadData();
        Assert.Equal(0, Scroll.Offset.Y);
        Assert.Equal(new[] { 0, 1, 2 }, Shown(list));
        Assert.True(list.CreatedRowCount <= 11);

        data.Count = 0;
        list.ReloadData();
        Assert.Empty(list.VisibleRows);
    }

    [Fact]
    public void A_destroyed_lists_rows_wait_hidden_for_the_next_list_of_their_template_and_show_its_data()
    {
        var (list, data) = MakeList();
        Pointer.Drag(Host, InView(900), InView(100), steps: 8);
        Scroll.StopMovement();
        Host.Step();
        // The objects are remembered before the list is destroyed, so that the second list's rows
        // can be matched to them by identity.
        var before = list.VisibleRows.Select(r => r.SceneObject).ToHashSet();
        SceneObject.Destroy(Scroll.SceneObject);
        Host.Step();

        var spare = Engine.Get<SpareRows>();
        Assert.True(spare.CountOf(data.Row) >= 10);
        Assert.All(before, row => Assert.False(row.ActiveInHierarchy));

        // A list built again elsewhere (as a screen is after a scene change) shows its own rows from the top.
        var view = Ui.Create("list2", Canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(0, 1), new Vector2(600, 1000), new Vector2(100, 1500));
        var content = Ui.Create("content2", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(0, 3000), Vector2.Zero);
        view.AddComponent(new ScrollView { Viewport = Ui.Rect(view), Content = Ui.Rect(content) });
        // Five rows need fewer objects than the ten or more spares, and the same data object means
        // the same template, so the second list should create none.
        data.Count = 5;
        var second = view.AddComponent(new RecyclingListView { DataSource = data, Overscan = 0 });
        Host.Step();

        Assert.Equal(0, second.CreatedRowCount);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Shown(second));
        Assert.All(second.VisibleRows, r =>
        {
            Assert.Contains(r.SceneObject, before);
            // A reused row must also move under the new list's content, or it would stay hidden or
            // be drawn in the wrong place.
            Assert.Same(content.Transform, r.Transform.Parent);
            Assert.True(r.SceneObject.ActiveInHierarchy);
            Assert.Equal(r.RowIndex, ((NumberRow)r).Shown);
        });
    }
}
