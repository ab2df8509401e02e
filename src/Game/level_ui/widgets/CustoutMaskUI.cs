using System.Numerics;
using Platform.Graphics;
using Platform.UI;

/// <summary>
/// A dimming layer with a hole: it draws its whole rectangle except where its parent's rectangle (the
/// mask) lies, and lets presses through the hole, so whatever stands under the mask stays visible and
/// can be pressed. The parent must not clip its children, or the layer would be cut down to the hole.
/// </summary>
public sealed class CustoutMaskUI : Graphic
{
    [ThreadStatic] private static Vector2[]? _quad;

    public override void Paint(IPainter painter, float alpha)
    {
        var color = EffectiveColor(alpha);
        if (color.A <= 0f) return;
        var (min, size) = Rect.LocalRect;
        var max = min + size;
        if (!TryHole(min, max, out var holeMin, out var holeMax))
        {
            Fill(painter, min, max, color);
            return;
        }
        Fill(painter, min, new Vector2(max.X, holeMin.Y), color);
        Fill(painter, new Vector2(min.X, holeMax.Y), max, color);
        Fill(painter, new Vector2(min.X, holeMin.Y), new Vector2(holeMin.X, holeMax.Y), color);
        Fill(painter, new Vector2(holeMax.X, holeMin.Y), new Vector2(max.X, holeMax.Y), color);
    }

    public override bool IsHitAt(Vector2 canvasPoint)
    {
        var (min, size) = Rect.LocalRect;
        if (!TryHole(min, min + size, out var holeMin, out var holeMax)) return true;
        var local = Transform.InverseTransformPoint(canvasPoint);
        return local.X < holeMin.X || local.X > holeMax.X || local.Y < holeMin.Y || local.Y > holeMax.Y;
    }

    // The mask's rectangle in this layer's own space, cut to the layer; false when there is no hole to leave.
    private bool TryHole(Vector2 min, Vector2 max, out Vector2 holeMin, out Vector2 holeMax)
    {
        holeMin = holeMax = default;
        if (Transform.Parent is not RectTransform mask || !mask.SceneObject.ActiveInHierarchy) return false;
        var (cmin, cmax) = mask.CanvasBounds();
        var a = Transform.InverseTransformPoint(cmin);
        var b = Transform.InverseTransformPoint(cmax);
        holeMin = Vector2.Clamp(Vector2.Min(a, b), min, max);
        holeMax = Vector2.Clamp(Vector2.Max(a, b), min, max);
        return holeMax.X > holeMin.X && holeMax.Y > holeMin.Y;
    }

    private void Fill(IPainter painter, Vector2 min, Vector2 max, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        var m = Transform.WorldMatrix;
        var q = _quad ??= new Vector2[4];
        q[0] = Vector2.Transform(min, m);
        q[1] = Vector2.Transform(new Vector2(max.X, min.Y), m);
        q[2] = Vector2.Transform(max, m);
        q[3] = Vector2.Transform(new Vector2(min.X, max.Y), m);
        painter.FillPolygon(q, color);
    }
}
