using System.Numerics;
using System.Runtime.CompilerServices;
using Brim.Art;
using Platform.Skeleton;

/// <summary>
/// How far a figure reaches in its set-up pose, measured once per figure, so a floor can scale a tall boss
/// to fit under its badges and space wide figures apart, and a power number can float just above a head.
/// </summary>
public static class FigureTop
{
    /// <summary>Used when there is no figure to measure.</summary>
    public const float Default = 1.1f;

    /// <summary>The half-width used when there is no figure to measure.</summary>
    public const float DefaultHalfWidth = 0.35f;

    private static readonly ConditionalWeakTable<SkeletonData, StrongBox<(Vector2 Min, Vector2 Max)>> Measured = new();

    /// <summary>The height of the figure's top above its feet, unscaled.</summary>
    public static float Of(SkeletonData? data) => BoxOf(data).Max.Y;

    /// <summary>The figure's box around its feet in the set-up pose, unscaled (a figure facing left is measured mirrored).</summary>
    public static (Vector2 Min, Vector2 Max) BoxOf(SkeletonData? data)
    {
        if (data is null) return (new Vector2(-DefaultHalfWidth, 0f), new Vector2(DefaultHalfWidth, Default));
        return Measured.GetValue(data, Measure).Value;
    }

    private static StrongBox<(Vector2, Vector2)> Measure(SkeletonData data)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        var bounds = new BoundsPainter();
        SkeletonDrawer.Draw(skeleton, bounds, Matrix3x2.Identity);
        return bounds.IsEmpty
            ? new((new Vector2(-DefaultHalfWidth, 0f), new Vector2(DefaultHalfWidth, Default)))
            : new((bounds.Min, bounds.Max));
    }
}
