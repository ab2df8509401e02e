using System.Numerics;

namespace Platform.Graphics;

/// <summary>One shape of a vector drawing, in the drawing's own pixel space (origin bottom left, y up).</summary>
public sealed class VectorShape
{
    internal VectorShape(VectorShapeKind kind, Vector2[] points, Color fill, Color outline, float outlineWidth, bool closed, Color[]? colors)
    {
        Kind = kind;
        Points = points;
        Fill = fill;
        Outline = outline;
        OutlineWidth = outlineWidth;
        Closed = closed;
        Colors = colors;
    }

    public VectorShapeKind Kind { get; }

    /// <summary>Polygon corners, stroke points, gradient triangle corners, or for an ellipse its centre and radii.</summary>
    public Vector2[] Points { get; }

    /// <summary>Fill colour (stroke colour for strokes).</summary>
    public Color Fill { get; }

    /// <summary>Outline colour; ignored when <see cref="OutlineWidth"/> is 0.</summary>
    public Color Outline { get; }

    /// <summary>Outline width (stroke width for strokes), in drawing pixels.</summary>
    public float OutlineWidth { get; }

    /// <summary>Whether a stroke closes back to its first point.</summary>
    public bool Closed { get; }

    /// <summary>Per-corner colours of a gradient.</summary>
    public Color[]? Colors { get; }
}
