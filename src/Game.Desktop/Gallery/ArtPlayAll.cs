using Platform.Scenes;
using Platform.Skeleton;

namespace Game.Desktop.Gallery;

/// <summary>Plays every animation of a figure in turn, once each, then starts over: what each art page's figures do.</summary>
public sealed class ArtPlayAll : Component
{
    private readonly SkeletonAnimation _figure;
    private readonly Action<TrackEntry> _next;
    private int _index;

    public ArtPlayAll(SkeletonAnimation figure, int start = 0)
    {
        _figure = figure;
        _index = start;
        _next = _ => PlayNext();
    }

    protected override void Start() => PlayNext();

    private void PlayNext()
    {
        var clips = _figure.SkeletonData!.Animations;
        if (clips.Count == 0) return;
        var clip = clips[_index++ % clips.Count];
        _figure.AnimationState!.SetAnimation(0, clip, loop: false).Complete += _next;
    }
}
