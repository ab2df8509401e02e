/*
 * Checks where layout groups put their children and how they size themselves, for a column, a row
 * and a grid. Group and Child build the tree, a step runs the layout, and TopLeft turns the
 * outcome into canvas units. Children must be added before the step, as positions are read
 * straight after it.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class LayoutGroupTests : UiFixture
{
    /// <summary>
    /// The pivot is the top-left corner, placed at (100, 1000). The corner therefore stays put when
    /// the group fits its content, and expected positions count right and down from it.
    /// </summary>
    private (Canvas, SceneObject) Group(Vector2 size)
    {
        var canvas = NewCanvas();
        var obj = Ui.Create("group", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(0, 1), size, new Vector2(100, 1000));
        return (canvas, obj);
    }

    private static RectTransform Child(SceneObject parent, string name, Vector2 size) =>
        Ui.Rect(Ui.Create(name, parent.Transform, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), size, Vector2.Zero));

    // Top-left corner of a child, in canvas units.
    private static Vector2 TopLeft(RectTransform r)
    {
        // y grows upwards, so the top edge is the lower edge plus the height.
        var (min, size) = r.LocalRect;
        return r.TransformPoint(new Vector2(min.X, min.Y + size.Y));
    }

    [Fact]
    public void A_vertical_group_stacks_with_padding_and_spacing_and_can_fit_its_content()
    {
        var (_, obj) = Group(new Vector2(300, 50));
        obj.AddComponent(new VerticalLayoutGroup { Padding = new Padding(10, 10, 5, 5), Spacing = 4, FitContent = true, ControlChildWidth = true });
        var a = Child(obj, "a", new Vector2(50, 20));
        // At 500 high it would push b far down and stretch the group if inactive children were
        // counted.
        var hidden = Child(obj, "hidden", new Vector2(50, 500));
        hidden.SceneObject.SetActive(false);
        var b = Child(obj, "b", new Vector2(50, 30));
        Host.Step();

        Near(new Vector2(110, 995), TopLeft(a));
        Near(new Vector2(110, 971), TopLeft(b)); // 5 + 20 + 4 down
        // 300 less the padding of 10 on both sides.
        Near(new Vector2(280, 30), b.Size);       // given the inner width
        Near(new Vector2(300, 64), Ui.Rect(obj).Size); // 5 + 20 + 4 + 30 + 5
    }

    [Fact]
    public void A_horizontal_group_lines_children_up_and_centres_them()
    {
        var (_, obj) = Group(new Vector2(300, 100));
        obj.AddComponent(new HorizontalLayoutGroup { Spacing = 10, ChildAlignment = TextAlignment.MiddleCenter });
        var a = Child(obj, "a", new Vector2(50, 20));
        var b = Child(obj, "b", new Vector2(70, 40));
        Host.Step();
        // The row is 130 wide in 300, so it starts 85 in; each child is centred in the 100 height.
        Near(new Vector2(185, 960), TopLeft(a));
        // 185 + 50 + 10 = 245 across; (100 - 40) / 2 = 30 below the top of 1000.
        Near(new Vector2(245, 970), TopLeft(b));
    }

    [Fact]
    public void A_grid_fills_rows_of_cells()
    {
        var (_, obj) = Group(new Vector2(330, 10));
        obj.AddComponent(new GridLayoutGroup { CellSize = new Vector2(100, 50), CellSpacing = new Vector2(10, 5), FitContent = true });
        // The children start at 1 by 1, so the size checked below can only come from the grid.
        // ToList makes them now; a lazy query would leave the group empty during the step.
        var cells = Enumerable.Range(0, 7).Select(i => Child(obj, "c" + i, new Vector2(1, 1))).ToList();
        Host.Step();
        // Three cells and two gaps take 320 of the 330 width, so seven cells fall into rows of 3,
        // 3 and 1. The second row starts 50 + 5 lower, at 945, and the height is 3 × 50 + 2 × 5 =
        // 160.
        Near(new Vector2(100, 1000), TopLeft(cells[0]));
        Near(new Vector2(320, 1000), TopLeft(cells[2]));
        Near(new Vector2(100, 945), TopLeft(cells[3]));
        Near(new Vector2(100, 50), cells[6].Size);
        Near(new Vector2(330, 160), Ui.Rect(obj).Size); // three rows
    }
}
