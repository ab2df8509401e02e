using System.Numerics;
using System.Runtime.CompilerServices;
using Brim.Art;
using Platform.Skeleton;

/// <summary>
/// How high a figure reaches in its set-up pose, measured once per figure, so a power number can float
/// just above the head of a short guard and a tall boss alike.
/// </summary>
public static class FigureTop
{
    /// <summary>Used when there is no figure to measure.</summary>
    public const float Default = 1.1f;

    private static readonly ConditionalWeakTable<SkeletonData, StrongBox<float>> Measured = new();

    public static float Of(SkeletonData? data)
    {
        if (data is null) return Default;
        return Measured.GetValue(data, Measure).Value;
    }

    private static StrongBox<float> Measure(SkeletonData data)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        var bounds = new BoundsPainter();
        SkeletonDrawer.Draw(skeleton, bounds, Matrix3x2.Identity);
        return new StrongBox<float>(bounds.IsEmpty ? Default : bounds.Max.Y);
    }
}
