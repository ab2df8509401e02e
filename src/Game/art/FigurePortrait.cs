using System.Numerics;
using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

/// <summary>Paints a figure's set-up pose into a vector drawing, fitted inside a frame: library icons, pictures and skin cards.</summary>
public static class FigurePortrait
{
    /// <summary>
    /// Paints <paramref name="data"/> wearing <paramref name="skin"/> (none for its default look) into
    /// <paramref name="drawing"/>, scaled to fit the box from <paramref name="min"/> to <paramref name="max"/>
    /// (drawing pixels) and standing on its bottom.
    /// </summary>
    /// <param name="bust">For a figure much taller than wide, show only its top part this big (0.6 = head and shoulders), cut to <paramref name="window"/>.</param>
    /// <param name="window">Counter-clockwise corners of the convex window a bust is cut to.</param>
    public static void Paint(VectorDrawing drawing, SkeletonData data, string? skin, Vector2 min, Vector2 max, IReadOnlyList<string>? extraSkins = null,
        float bust = 1f, Vector2[]? window = null)
    {
        var skeleton = new Skeleton(data);
        if (skin is not null || extraSkins is { Count: > 0 })
        {
            var combined = new Skin("portrait");
            combined.AddSkin(data.FindSkin(skin));
            if (extraSkins is not null) foreach (var s in extraSkins) combined.AddSkin(data.FindSkin(s));
            skeleton.SetSkin(combined);
        }
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        var bounds = new BoundsPainter();
        SkeletonDrawer.Draw(skeleton, bounds, Matrix3x2.Identity);
        if (bounds.IsEmpty) return;
        var size = bounds.Max - bounds.Min;
        var room = max - min;
        var tall = size.Y > size.X * 1.4f && bust < 1f;
        var shown = tall ? size.Y * bust : size.Y;
        var scale = MathF.Min(room.X / size.X, room.Y / shown);
        var x = min.X + (room.X - size.X * scale) * 0.5f - bounds.Min.X * scale;
        var y = tall ? max.Y - bounds.Max.Y * scale : min.Y - bounds.Min.Y * scale;
        var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y);
        SkeletonDrawer.Draw(skeleton, new DrawingRecorder(drawing, matrix, tall ? window : null), Matrix3x2.Identity);
    }
}
