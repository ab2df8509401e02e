using System.Numerics;
using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>
/// Draws a posed skeleton through any painter: the world renderer passes its object's world matrix,
/// a canvas figure passes its rectangle's canvas matrix. Allocates nothing once its scratch has grown.
/// </summary>
public static class SkeletonDrawer
{
    // One scratch for every figure drawn on the thread (a frame is drawn on one thread, one figure at a time),
    // so figures made by the hundred for each level carry no drawing buffers of their own.
    [ThreadStatic] private static Vector2[]? _points;
    [ThreadStatic] private static Color[]? _colors;

    /// <summary>
    /// Draws every slot of <paramref name="skeleton"/> in draw order, with <paramref name="matrix"/> taking
    /// skeleton space to the painter's space and <paramref name="tint"/> multiplied into the figure's colour.
    /// </summary>
    public static void Draw(Skeleton skeleton, IPainter painter, in Matrix3x2 matrix, Color tint)
    {
        var figure = skeleton.Color * tint;
        if (figure.A <= 0f) return;
        var points = Scratch(Math.Max(4, skeleton.Data.ScratchSize), out var colors);
        var order = skeleton.DrawOrder;
        for (var i = 0; i < order.Length; i++)
        {
            var slot = order[i];
            var attachment = slot.Attachment;
            if (attachment is null) continue;
            var slotTint = slot.Color * figure;
            if (slotTint.A <= 0f) continue;
            // A skin assembled in code after the figure's data was made can need more room than the data says.
            if (attachment.ScratchSize > points.Length) points = Scratch(attachment.ScratchSize, out colors);
            var m = slot.Bone.SkeletonMatrix * matrix;
            attachment.Draw(painter, m, slotTint, points, colors);
        }
    }

    private static Span<Vector2> Scratch(int size, out Span<Color> colors)
    {
        if (_points is null || _points.Length < size)
        {
            _points = new Vector2[Math.Max(size, (_points?.Length ?? 0) * 2)];
            _colors = new Color[_points.Length];
        }
        colors = _colors;
        return _points;
    }

    /// <summary>
    /// The box in the painter's space around the posed figure under <paramref name="matrix"/>: each shown
    /// attachment's box carried through its bone. Answers false when an attachment cannot tell its box.
    /// </summary>
    public static bool TryGetBounds(Skeleton skeleton, in Matrix3x2 matrix, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var any = false;
        var order = skeleton.DrawOrder;
        for (var i = 0; i < order.Length; i++)
        {
            var slot = order[i];
            var attachment = slot.Attachment;
            if (attachment is null) continue;
            if (!attachment.TryGetBounds(out var lo, out var hi)) return false;
            var m = slot.Bone.SkeletonMatrix * matrix;
            Grow(ref min, ref max, Vector2.Transform(lo, m));
            Grow(ref min, ref max, Vector2.Transform(hi, m));
            Grow(ref min, ref max, Vector2.Transform(new Vector2(lo.X, hi.Y), m));
            Grow(ref min, ref max, Vector2.Transform(new Vector2(hi.X, lo.Y), m));
            any = true;
        }
        if (!any) min = max = matrix.Translation;
        return true;
    }

    private static void Grow(ref Vector2 min, ref Vector2 max, Vector2 p)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    /// <summary>Draws with no extra tint.</summary>
    public static void Draw(Skeleton skeleton, IPainter painter, in Matrix3x2 matrix) => Draw(skeleton, painter, matrix, Color.White);
}
