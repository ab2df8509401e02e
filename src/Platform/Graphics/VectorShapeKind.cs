namespace Platform.Graphics;

/// <summary>The kinds of shape a <see cref="VectorDrawing"/> is made of.</summary>
public enum VectorShapeKind
{
    /// <summary>A filled simple polygon (rounded rectangles are polygons too), optionally outlined.</summary>
    Polygon,
    /// <summary>A filled ellipse, optionally outlined.</summary>
    Ellipse,
    /// <summary>A line of a given width through points, open or closed.</summary>
    Stroke,
    /// <summary>Triangles whose corners carry their own colours (a gradient).</summary>
    Gradient,
}
