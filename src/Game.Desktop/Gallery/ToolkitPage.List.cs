/*
 * Builds a masked, scrolling list of 500 rows to show row recycling. RecycledList sets up the
 * view, which is background, mask and viewport in one, and gives it a GalleryRows as data source.
 * The list asks that source for the row count, each row's height and a filled row; GetRowView
 * takes a row from the list by template, and MakeRow is the template's way to build one. Text and
 * sprites are made up front and shared by the rows.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

namespace Game.Desktop.Gallery;

public static partial class ToolkitPage
{
    private static void RecycledList(Transform body)
    {
        var view = Ui.Create("List", body);
        Ui.Rect(view).Stretch();
        view.AddComponent(new Image { Color = Color.FromHex(0x161B2C) });
        view.AddComponent(new RectMask());
        var content = Ui.Create("Content", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        var scroll = view.AddComponent(new ScrollView { Viewport = Ui.Rect(view), Content = Ui.Rect(content) });
        var source = new GalleryRows(500);
        view.AddComponent(new RecyclingListView { DataSource = source, Spacing = 8 });
        view.AddComponent(new AutoScroller());
        _ = scroll;
    }

    /// <summary>One row of the gallery list: an icon, a name and a number.</summary>
    private sealed class GalleryRow : ListRow
    {
        public Image? Icon;
        public Label? Name;
        public Label? Power;
        public Image? Back;
    }

    /// <summary>500 made-up floors, in two row heights.</summary>
    private sealed class GalleryRows : IListDataSource
    {
        private static readonly string[] Names = { "Mossy cellar", "Lantern hall", "Clock loft", "Moth attic", "Rope bridge", "Kettle room", "Bell tower" };
        private readonly int _count;
        private readonly Sprite[] _icons = { KitArt.Coin(), KitArt.Star(UiPalette.Sky), KitArt.Key(), GalleryArt.Blob(UiPalette.Coral) };
        private readonly Sprite _back = KitArt.Panel(Color.FromHex(0x2B3350), Color.FromHex(0x11141F));
        private readonly string[] _names;
        private readonly string[] _powers;
        private readonly Template _template;

        public GalleryRows(int count)
        {
            _count = count;
            // Text is made once, so scrolling allocates nothing.
            _names = new string[count];
            _powers = new string[count];
            // Row 0 reads "1. Mossy cellar" with power 10, and row 3 gets 3 * 37 % 90 + 10 = 31.
            // The remainder keeps the power between 10 and 99.
            for (var i = 0; i < count; i++)
            {
                _names[i] = $"{i + 1}. {Names[i % Names.Length]}";
                _powers[i] = $"<color=#FFC93C>{(i * 37 % 90) + 10}</color> power";
            }
            _template = new Template("gallery/row", MakeRow);
        }

        /// <summary>
        /// Sets only what is the same for every row and keeps the changing parts in the GalleryRow
        /// fields, so GetRowView can reach them without a search. The icon spans 18 to 82 from the
        /// left edge, and the name starts at 100.
        /// </summary>
        private SceneObject MakeRow()
        {
            var obj = Ui.Create("Row");
            var row = obj.AddComponent(new GalleryRow());
            row.Back = obj.AddComponent(new Image { Sprite = _back, Type = ImageType.Sliced });
            var icon = Ui.Create("Icon", obj.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(18, 0));
            row.Icon = icon.AddComponent(new Image());
            var name = Ui.Create("Name", obj.Transform, new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(-120, 0), new Vector2(100, 0));
            row.Name = name.AddComponent(new Label { FontSize = 30, Alignment = TextAlignment.MiddleLeft, Color = UiPalette.Cream, Wrap = false });
            var power = Ui.Create("Power", obj.Transform, new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(170, 0), new Vector2(-16, 0));
            row.Power = power.AddComponent(new Label { FontSize = 26, Alignment = TextAlignment.MiddleRight, RichText = true, Color = UiPalette.Cream, Wrap = false });
            return obj;
        }

        public int GetRowCount(RecyclingListView list) => _count;

        /// <summary>
        /// Rows 0, 5, 10 and so on are the tall ones. GetRowView uses the same test for bold text
        /// and tint, so change them together.
        /// </summary>
        public float GetRowSize(RecyclingListView list, int row) => row % 5 == 0 ? 120f : 84f;

        public ListRow GetRowView(RecyclingListView list, int row)
        {
            var view = (GalleryRow)list.DequeueRow(_template);
            // A dequeued row may still show another row's content, so everything that varies is
            // set on each call, including the plain cases: Bold to false and the tint to white.
            view.Icon!.Sprite = _icons[row % _icons.Length];
            view.Name!.Text = _names[row];
            view.Name.Bold = row % 5 == 0;
            view.Power!.Text = _powers[row];
            view.Back!.Color = row % 5 == 0 ? new Color(1f, 0.9f, 0.75f) : Color.White;
            return view;
        }
    }
}
