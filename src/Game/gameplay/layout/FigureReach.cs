using System.Numerics;
using Platform.Skeleton;

/// <summary>How far an occupant's figure reaches to its left and right of its feet, at the scale it stands at now.</summary>
public static class FigureReach
{
    public static (float Left, float Right) Of(CharBase occupant)
    {
        var holder = Children.Named(occupant.display?.Transform, CharTemplates.FigureHolder);
        var data = holder?.SceneObject.GetComponent<SkeletonAnimation>()?.SkeletonData;
        var (min, max) = FigureTop.BoxOf(data);
        var scale = holder is null ? FloorLayout.FigureScale : MathF.Abs(holder.LocalScale.X);
        return (-min.X * scale, max.X * scale);
    }

    /// <summary>
    /// Where the hero stands to meet <paramref name="occupant"/>, from its feet: his front and its near side
    /// <see cref="FloorLayout.StandGap"/> apart, and never nearer than <paramref name="authored"/>.
    /// </summary>
    public static System.Numerics.Vector2 StandOff(HeroMain hero, CharBase occupant, System.Numerics.Vector2 authored)
    {
        var gap = Of(hero).Right + Of(occupant).Left + FloorLayout.StandGap;
        return new System.Numerics.Vector2(MathF.Min(authored.X, -gap), authored.Y);
    }

    /// <summary>The figure's box in its set-up pose, as it stands and is scaled now.</summary>
    public static bool TryBox(CharBase occupant, out Vector2 min, out Vector2 max)
    {
        min = max = default;
        var holder = Children.Named(occupant.display?.Transform, CharTemplates.FigureHolder);
        if (holder?.SceneObject.GetComponent<SkeletonAnimation>()?.SkeletonData is not { } data || !holder.SceneObject.ActiveInHierarchy) return false;
        var (bMin, bMax) = FigureTop.BoxOf(data);
        var a = holder.TransformPoint(bMin);
        var b = holder.TransformPoint(bMax);
        min = Vector2.Min(a, b);
        max = Vector2.Max(a, b);
        return true;
    }

}
