using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Platform.Scenes;

namespace Platform.Skeleton;

/// <summary>
/// A skeletal figure on an interface canvas: the same player as a world figure, drawn in canvas units
/// with its origin at the rectangle's pivot, <see cref="PixelsPerUnit"/> canvas units to one skeleton
/// unit. Its colour and the canvas groups above it tint and fade it. It advances on real time by
/// default, so figures in tutorials keep moving while game time is frozen.
/// </summary>
public sealed class CanvasSkeleton : Graphic, IUpdateEveryFrame
{
    // Not read-only: the figure is a struct changed in place.
    private SkeletonFigure _figure = new(useRealTime: true);

    public CanvasSkeleton() => RaycastTarget = false;

    /// <summary>The figure's data; setting it builds a fresh skeleton and animation state.</summary>
    public SkeletonData? SkeletonData { get => _figure.Data; set => _figure.Data = value; }

    /// <summary>Skin worn when <see cref="SkeletonData"/> is set (set this first).</summary>
    public string? InitialSkin { get => _figure.InitialSkin; set => _figure.InitialSkin = value; }

    /// <summary>The skeleton and its animation state, or none until data is set.</summary>
    public SkeletonPlayer? Player => _figure.Player;

    /// <summary>Where the player comes from when data is set and goes back to on <see cref="Release"/>; none builds a new one each time.</summary>
    public SkeletonPlayerPool? Pool { get => _figure.Pool; set => _figure.Pool = value; }

    /// <summary>Gives the player back to the pool (when there is one); the figure has none until its data is set again.</summary>
    public void Release() => _figure.Release();

    public Skeleton? Skeleton => Player?.Skeleton;

    public AnimationState? AnimationState => Player?.State;

    /// <summary>Canvas units per skeleton unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Multiplies the time the figure advances by.</summary>
    public float TimeScale { get => _figure.TimeScale; set => _figure.TimeScale = value; }

    /// <summary>Advance on real time (the default) rather than game time.</summary>
    public bool UseRealTime { get => _figure.UseRealTime; set => _figure.UseRealTime = value; }

    protected internal override void Update() => _figure.Advance(Time);

    public override void Paint(IPainter painter, float alpha)
    {
        if (Player is null) return;
        var tint = EffectiveColor(alpha);
        if (tint.A <= 0f) return;
        var placement = Matrix3x2.CreateScale(PixelsPerUnit) * Transform.WorldMatrix;
        Player.Draw(painter, placement, tint);
    }
}
