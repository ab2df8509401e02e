/*
 * Builds its figure in the constructor and gives it data there, so derived tests can use Figure,
 * State and Skeleton from their first line; the non-null assertions rest on that. Paint records
 * into a new painter per call, so drawings don't mix.
 */
using Platform.Skeleton;

namespace Platform.Tests.Skeleton;

/// <summary>A headless host with one figure standing in the active scene.</summary>
public abstract class FigureHost : HostFixture
{
    protected FigureHost()
    {
        var obj = Engine.Scenes.ActiveScene.CreateObject("figure");
        Figure = obj.AddComponent<SkeletonAnimation>();
        Figure.SkeletonData = Figures.Data();
    }

    protected SkeletonAnimation Figure { get; }

    protected AnimationState State => Figure.AnimationState!;

    protected Platform.Skeleton.Skeleton Skeleton => Figure.Skeleton!;

    /// <summary>Game seconds now.</summary>
    protected float Now => (float)Engine.Time.Time;

    protected RecordingPainter Paint()
    {
        var painter = new RecordingPainter();
        Figure.Draw(painter);
        return painter;
    }
}
