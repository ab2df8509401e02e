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

    /// <summary>
    /// The box around everything this attachment paints, in bone space, so a figure wholly outside the
    /// view can be skipped. Answers false when it cannot tell; such a figure is always drawn.
    /// </summary>
    public virtual bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        min = max = Vector2.Zero;
        return false;
    }

    /// <summary>The box around <paramref name="points"/>.</summary>
    protected static (Vector2 Min, Vector2 Max) BoxAround(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return (min, max);
    }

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
