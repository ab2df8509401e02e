/*
 * Scrolls a long list up and down and measures one engine step of it without a window. Setup
 * builds a masked viewport, a content object and a list view fed by Rows, then runs the benchmark
 * method itself 120 times so that rows are already in circulation. Each Frame moves the offset,
 * steps the host, which lets the list update, and then reads the layout of the visible labels.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Platform.UI;

namespace Benchmarks;

/// <summary>
/// One headless frame of a 10,000-row recycling list scrolling steadily (rows leave, are reused and
/// refilled every few frames), with its labels laid out as drawing would. The goal is 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class DrawListScrollBenchmarks
{
    private HeadlessHost _host = null!;
    private ScrollView _scroll = null!;
    private RecyclingListView _list = null!;
    private float _direction = 1f;

    private sealed class Row : ListRow
    {
        public Label? Text;
    }

    private sealed class Rows : IListDataSource
    {
        /// <summary>
        /// The texts are built once up front, so refilling a row only assigns an existing string
        /// and formatting adds nothing to the measured frame.
        /// </summary>
        private readonly string[] _texts = Enumerable.Range(0, 10_000).Select(i => $"Row {i} <b>bold</b> <color=#FFC93C>{i * 7 % 100}</color>").ToArray();
        /// <summary>
        /// The factory stores the label in the Row component, so a refill reaches it directly
        /// without searching the children.
        /// </summary>
        private readonly Template _template = new("bench/row", () =>
        {
            var obj = Ui.Create("row");
            var row = obj.AddComponent(new Row());
            var label = Ui.Create("label", obj.Transform);
            Ui.Rect(label).Stretch();
            row.Text = label.AddComponent(new Label { RichText = true, FontSize = 30 });
            obj.AddComponent(new Image());
            return obj;
        });

        public int GetRowCount(RecyclingListView list) => _texts.Length;
        /// <summary>
        /// Rows 0, 3, 6 and so on are taller, so the list can't find a row by dividing the offset
        /// by one fixed size.
        /// </summary>
        public float GetRowSize(RecyclingListView list, int row) => row % 3 == 0 ? 120f : 80f;

        public ListRow GetRowView(RecyclingListView list, int row)
        {
            // A dequeued row may still show the text of the row it served before, so the text is
            // set on each request. The cast holds because the template puts a Row on its root.
            var view = (Row)list.DequeueRow(_template);
            view.Text!.Text = _texts[row];
            return view;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 1, Logger = new Logger() });
        var canvas = Ui.CreateCanvas(_host.Engine.Scenes.ActiveScene, "canvas");
        var view = Ui.Create("list", canvas.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-100, -400), Vector2.Zero);
        view.AddComponent(new RectMask());
        var content = Ui.Create("content", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        _scroll = view.AddComponent(new ScrollView { Viewport = Ui.Rect(view), Content = Ui.Rect(content) });
        _list = view.AddComponent(new RecyclingListView { DataSource = new Rows() });
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark(Description = "scrolling list frame")]
    public void Frame()
    {
        var next = _scroll.Offset.Y + _direction * 45f;
        // The direction turns as soon as the next offset touches either end, but that offset is
        // still applied; the way back starts with the following frame. At 45 units a frame, an
        // 80-unit row passes in about two frames.
        if (next <= 0f || next >= _scroll.MaxOffset.Y) _direction = -_direction;
        _scroll.Offset = new Vector2(0, next);
        _host.Step();
        var rows = _list.VisibleRows;
        for (var i = 0; i < rows.Count; i++) _ = ((Row)rows[i]).Text!.Layout; // what drawing would ask for
    }
}
