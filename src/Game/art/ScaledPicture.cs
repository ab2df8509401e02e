using System.Numerics;
using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

/// <summary>
/// Another picture drawn larger about its own origin: a weapon's grip stays in the fist while the weapon
/// reads at the hero's size. Build the inner picture with its line divided by the scale, so its outlines
/// come out as thick as the rest of the figure's.
/// </summary>
public sealed class ScaledPicture : VectorAttachment
{
    private readonly VectorAttachment _inner;
    private readonly Matrix3x2 _scale;
    private readonly float _factor;

    public ScaledPicture(VectorAttachment inner, float factor) : base(inner.Name)
    {
        _inner = inner;
        _factor = factor;
        _scale = Matrix3x2.CreateScale(factor);
    }

    public float Factor => _factor;

    public override int ScratchSize => _inner.ScratchSize;

    public override void Draw(IPainter painter, in Matrix3x2 matrix, Color tint, Span<Vector2> points, Span<Color> colors) =>
        _inner.Draw(painter, _scale * matrix, tint, points, colors);

    public override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        if (!_inner.TryGetBounds(out min, out max)) return false;
        min *= _factor;
        max *= _factor;
        return true;
    }
}
