using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Skeleton;

/// <summary>
/// A skeletal figure in the world: advances its animations on game time (or real time) in
/// <see cref="Update"/> and draws its attachments in world units, placed by its object's transform.
/// Its colour is the skeleton's colour, so colour and opacity tweens fade the whole figure.
/// </summary>
public class SkeletonAnimation : Renderer, IColored, IUpdateEveryFrame
{
    private SkeletonData? _data;

    /// <summary>The figure's data; setting it builds a fresh skeleton and animation state.</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            _data = value;
            Player = SkeletonPlayer.Dressed(value, InitialSkin);
        }
    }

    /// <summary>Skin worn when <see cref="SkeletonData"/> is set (set this first).</summary>
    public string? InitialSkin { get; set; }

    /// <summary>The skeleton and its animation state, or none until data is set.</summary>
    public SkeletonPlayer? Player { get; private set; }

    /// <summary>The posed skeleton, or none until data is set.</summary>
    public Skeleton? Skeleton => Player?.Skeleton;

    /// <summary>The tracks, or none until data is set.</summary>
    public AnimationState? AnimationState => Player?.State;

    /// <summary>Multiplies the time the figure advances by.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Advance on real time, so the figure moves while game time is frozen.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>The skeleton's colour; white when there is no skeleton yet.</summary>
    public Color Color
    {
        get => Player?.Unposed.Color ?? Color.White;
        set { if (Player is not null) Player.Unposed.Color = value; }
    }

    protected internal override void Update()
    {
        Player?.Update(Time.Delta(UseRealTime) * TimeScale);
    }

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        if (Player is null) { min = max = default; return true; }
        return SkeletonDrawer.TryGetBounds(Player.Skeleton, Transform.WorldMatrix, out min, out max);
    }

    public override void Draw(IPainter painter)
    {
        Player?.Draw(painter, Transform.WorldMatrix, Color.White);
    }
}
