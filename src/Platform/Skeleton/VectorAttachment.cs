using System.Numerics;
using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>
/// A picture made of vector shapes, placed in its bone's space. Shapes are turned into point lists
/// once, when built, so drawing only transforms points into a scratch buffer and calls the painter.
/// </summary>
public abstract class VectorAttachment
{
    protected VectorAttachment(string name) => Name = name;

    public string Name { get; }

    /// <summary>The most points this attachment writes into the scratch buffers when drawn.</summary>
    public abstract int ScratchSize { get; }

    /// <summary>Draws the attachment with <paramref name="matrix"/> (bone space to painter space) and a tint.</summary>
    public abstract void Draw(IPainter painter, in Matrix3x2 matrix, Color tint, Span<Vector2> points, Span<Color> colors);

    /// <summary>Transforms <paramref name="local"/> into <paramref name="target"/> and answers the used part.</summary>
    protected static ReadOnlySpan<Vector2> TransformPoints(Vector2[] local, in Matrix3x2 matrix, Span<Vector2> target)
    {
        for (var i = 0; i < local.Length; i++) target[i] = Vector2.Transform(local[i], matrix);
        return target[..local.Length];
    }

    /// <summary>How much a line width grows under <paramref name="matrix"/> (the mean of its axis scales).</summary>
    protected static float WidthScale(in Matrix3x2 matrix)
    {
        var sx = MathF.Sqrt(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12);
        var sy = MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22);
        return (sx + sy) * 0.5f;
    }

    public override string ToString() => $"{GetType().Name} {Name}";
}
