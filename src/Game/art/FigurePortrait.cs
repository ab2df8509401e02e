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
    public static void Paint(VectorDrawing drawing, SkeletonData data, string? skin, Vector2 min, Vector2 max, IReadOnlyList<string>? extraSkins = null)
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
        var scale = MathF.Min(room.X / size.X, room.Y / size.Y);
        var offset = new Vector2(min.X + (room.X - size.X * scale) * 0.5f, min.Y) - bounds.Min * scale;
        var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset);
        SkeletonDrawer.Draw(skeleton, new DrawingRecorder(drawing, matrix), Matrix3x2.Identity);
    }
}
