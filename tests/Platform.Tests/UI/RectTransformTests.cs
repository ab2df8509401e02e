/*
 * Checks how a RectTransform turns anchors, pivot, size delta and anchored position into a size
 * and a place. Each test builds a root rectangle centred on the origin through Parent, hangs
 * children under it and compares sizes and world points with hand-worked figures. No frame is
 * stepped between a change and the assertion, so geometry has to be right as soon as it is read.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class RectTransformTests : UiFixture
{
    /// <summary>
    /// With a centred pivot at position zero, a 400×200 parent spans x -200 to 200 and y -100 to
    /// 100. The expected points in the tests are measured from its middle.
    /// </summary>
    private static RectTransform Parent(Vector2 size)
    {
        var obj = Ui.Create("parent");
        var rect = Ui.Rect(obj);
        rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), size, Vector2.Zero);
        return rect;
    }

    /// <summary>
    /// In the top-left case the anchor is (-200, 100) and the offset (10, -10) puts the pivot at
    /// (-190, 90). The centre is half of 100×50 right and down from there, (-140, 65). With split
    /// anchors sizeDelta is added to the anchored span, so -20 gives 400 - 20 = 380.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition → expected size and world centre of the child in a 400×200 parent centred on 0
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 100, 50, 0, 0)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20, -10, 0, 0, 380, 190, 0, 0)]          // stretched with a margin
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 100, 50, 10, -10, 100, 50, -140, 65)]         // top-left corner, pivot top-left
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, 100, 50, 0, 0, 100, 50, 150, -75)]            // bottom-right corner
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0, 40, 0, 5, 400, 40, 0, -75)]              // a strip along the bottom
    public void Anchors_pivot_and_size_place_the_rectangle(float amx, float amy, float axx, float axy, float px, float py,
        float sx, float sy, float ax, float ay, float w, float h, float cx, float cy)
    {
        var parent = Parent(new Vector2(400, 200));
        var child = Ui.Rect(Ui.Create("child", parent));
        child.Set(new Vector2(amx, amy), new Vector2(axx, axy), new Vector2(px, py), new Vector2(sx, sy), new Vector2(ax, ay));

        Near(new Vector2(w, h), child.Size);
        var (min, size) = child.LocalRect;
        // LocalRect is measured from the pivot, so its middle must go through TransformPoint
        // before it can be compared with a world centre.
        Near(new Vector2(cx, cy), child.TransformPoint(min + size * 0.5f));
        Near(new Vector2(ax, ay), child.AnchoredPosition);
    }

    [Fact]
    public void Children_keep_their_anchored_places_when_the_parent_is_resized()
    {
        var parent = Parent(new Vector2(400, 200));
        var corner = Ui.Rect(Ui.Create("corner", parent));
        corner.Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(50, 50), new Vector2(-5, -5));
        var fill = Ui.Rect(Ui.Create("fill", parent));
        fill.Stretch();
        var grandchild = Ui.Rect(Ui.Create("inner", fill));
        // Anchored to the left edge of a stretched child, this one moves only if the resize passes
        // down through two levels.
        grandchild.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 10), Vector2.Zero);

        parent.SizeDelta = new Vector2(600, 300);

        Near(new Vector2(295, 145), corner.Position); // still 5 units in from the top-right corner
        Near(new Vector2(-5, -5), corner.AnchoredPosition);
        Near(new Vector2(600, 300), fill.Size);
        Near(new Vector2(-300, 0), grandchild.Position); // follows the middle of the left edge
    }

    [Fact]
    public void A_rectangle_made_detached_keeps_its_anchored_position_when_placed_under_a_parent()
    {
        var parent = Parent(new Vector2(400, 200));
        var obj = Ui.Create("row");
        Ui.Rect(obj).Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, 20), new Vector2(8, -4));
        // False keeps the local placement instead of the world position. The anchor is then the
        // parent's top-left (-200, 100), and adding (8, -4) gives (-192, 96).
        obj.Transform.SetParent(parent, false);
        Near(new Vector2(8, -4), Ui.Rect(obj).AnchoredPosition);
        Near(new Vector2(-192, 96), obj.Transform.Position);
    }

    [Fact]
    public void Hit_testing_follows_pivot_rotation_and_scale()
    {
        var parent = Parent(new Vector2(400, 200));
        var rect = Ui.Rect(Ui.Create("r", parent));
        rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 0), new Vector2(100, 20), Vector2.Zero);
        Assert.True(rect.Contains(new Vector2(90, 10)));
        Assert.False(rect.Contains(new Vector2(-10, 10))); // the pivot is the bottom-left corner

        // A quarter turn takes local (x, y) to (-y, x), so the rectangle now covers x -20 to 0 and
        // y 0 to 100.
        rect.LocalRotation = 90; // now it points up
        Assert.True(rect.Contains(new Vector2(-10, 90)));
        Assert.False(rect.Contains(new Vector2(90, 10)));

        // Rotation is undone first so that scale is tested alone: doubled, the rectangle reaches
        // 200×40, so x = 190 is inside and 210 is outside.
        rect.LocalRotation = 0;
        rect.LocalScale = new Vector2(2, 2);
        Assert.True(rect.Contains(new Vector2(190, 30)));
        Assert.False(rect.Contains(new Vector2(210, 30)));
    }
}
