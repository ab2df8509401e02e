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
    // Not read-only: the figure is a struct changed in place.
    private SkeletonFigure _figure = new(useRealTime: false);

    /// <summary>The figure's data; setting it builds a fresh skeleton and animation state.</summary>
    public SkeletonData? SkeletonData
    {
        get => _figure.Data;
        set
        {
            // Occupants are built by the dozen for every level: their players are reused rather than rebuilt.
            _figure.Pool ??= (SceneObjectOrNull?.Engine ?? Core.Engine.CurrentOrNull)?.Get<SkeletonPlayerPool>();
            _figure.Data = value;
        }
    }

    /// <summary>Skin worn when <see cref="SkeletonData"/> is set (set this first).</summary>
    public string? InitialSkin { get => _figure.InitialSkin; set => _figure.InitialSkin = value; }

    /// <summary>The skeleton and its animation state, or none until data is set.</summary>
    public SkeletonPlayer? Player => _figure.Player;

    /// <summary>The posed skeleton, or none until data is set.</summary>
    public Skeleton? Skeleton => Player?.Skeleton;

    /// <summary>The tracks, or none until data is set.</summary>
    public AnimationState? AnimationState => Player?.State;

    /// <summary>Multiplies the time the figure advances by.</summary>
    public float TimeScale { get => _figure.TimeScale; set => _figure.TimeScale = value; }

    /// <summary>Advance on real time, so the figure moves while game time is frozen.</summary>
    public bool UseRealTime { get => _figure.UseRealTime; set => _figure.UseRealTime = value; }

    /// <summary>The skeleton's colour; white when there is no skeleton yet.</summary>
    public Color Color
    {
        get => Player?.Unposed.Color ?? Color.White;
        set { if (Player is not null) Player.Unposed.Color = value; }
    }

    protected internal override void Update() => _figure.Advance(Time);

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        _figure.Release();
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
