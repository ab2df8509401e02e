using Platform.Timing;

namespace Platform.Skeleton;

/// <summary>
/// What a figure component holds, wherever it is drawn: its data, the skin it starts in, the player built
/// from them, and the clock and speed it advances on. <see cref="SkeletonAnimation"/> (in the world) and
/// <see cref="CanvasSkeleton"/> (on a canvas) each keep one and differ only in how they draw it.
/// </summary>
/// <remarks>
/// A struct kept in its component's own (not read-only) field, so a figure costs every occupant of every
/// level no object of its own; never copy it into a local or pass it by value, which would change the copy.
/// </remarks>
public struct SkeletonFigure
{
    private SkeletonData? _data;

    public SkeletonFigure(bool useRealTime) => UseRealTime = useRealTime;

    /// <summary>The figure's data; setting it builds a fresh skeleton and animation state.</summary>
    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            Player = Pool is { } pool ? pool.Take(value, InitialSkin) : SkeletonPlayer.Dressed(value, InitialSkin);
        }
    }

    /// <summary>Where the player comes from when data is set and goes back to on <see cref="Release"/>; none builds a new one each time.</summary>
    public SkeletonPlayerPool? Pool { get; set; }

    /// <summary>Gives the player back to the pool (when there is one); the figure has none afterwards. For a figure that is gone.</summary>
    public void Release()
    {
        var player = Player;
        Player = null;
        if (player is not null) Pool?.Return(player);
    }

    /// <summary>Skin worn when <see cref="Data"/> is set (set this first).</summary>
    public string? InitialSkin { get; set; }

    /// <summary>The skeleton and its animation state, or none until data is set.</summary>
    public SkeletonPlayer? Player { get; private set; }

    /// <summary>Multiplies the time the figure advances by.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Advance on real time rather than game time.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Advances the animations by one frame of <paramref name="time"/>'s chosen clock.</summary>
    public void Advance(GameTime time) => Player?.Update(time.Delta(UseRealTime) * TimeScale);
}
