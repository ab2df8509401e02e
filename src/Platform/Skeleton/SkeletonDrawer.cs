using System.Numerics;
using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>
/// Draws a posed skeleton through any painter: the world renderer passes its object's world matrix,
/// a canvas figure passes its rectangle's canvas matrix. Allocates nothing.
/// </summary>
public static class SkeletonDrawer
{
    /// <summary>
    /// Draws every slot of <paramref name="skeleton"/> in draw order, with <paramref name="matrix"/> taking
    /// skeleton space to the painter's space and <paramref name="tint"/> multiplied into the figure's colour.
    /// </summary>
    public static void Draw(Skeleton skeleton, IPainter painter, in Matrix3x2 matrix, Color tint)
    {
        var figure = skeleton.Color * tint;
        if (figure.A <= 0f) return;
        var points = skeleton.PointScratch.AsSpan();
        var colors = skeleton.ColorScratch.AsSpan();
        var order = skeleton.DrawOrder;
        for (var i = 0; i < order.Length; i++)
        {
            var slot = order[i];
            var attachment = slot.Attachment;
            if (attachment is null) continue;
            var slotTint = slot.Color * figure;
            if (slotTint.A <= 0f) continue;
            if (attachment.ScratchSize > points.Length)
            {
                // Only a skin assembled in code after the skeleton was made can need more room; grow once.
                skeleton.GrowScratch(attachment.ScratchSize);
                points = skeleton.PointScratch.AsSpan();
                colors = skeleton.ColorScratch.AsSpan();
            }
            var m = slot.Bone.SkeletonMatrix * matrix;
            attachment.Draw(painter, m, slotTint, points, colors);
        }
    }

    /// <summary>Draws with no extra tint.</summary>
    public static void Draw(Skeleton skeleton, IPainter painter, in Matrix3x2 matrix) => Draw(skeleton, painter, matrix, Color.White);
}
