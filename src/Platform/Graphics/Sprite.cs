using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// A picture to draw: either a pixel image or one of our vector drawings, with a size in pixels, a
/// pivot (0..1 from the bottom left), a pixels-per-unit scale for the world, and nine-slice borders.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, PixelImage? image, VectorDrawing? drawing, Vector2 size, Vector2 pivot, float pixelsPerUnit, Borders border)
    {
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        Name = name;
        Image = image;
        Drawing = drawing;
        Size = size;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>A sprite showing a pixel image.</summary>
    public static Sprite FromImage(string name, PixelImage image, float pixelsPerUnit = 100f, Vector2? pivot = null, Borders border = default) =>
        new(name, image, null, new Vector2(image.Width, image.Height), pivot ?? new Vector2(0.5f), pixelsPerUnit, border);

    /// <summary>A sprite showing a vector drawing; the drawing's own size is the sprite's size in pixels.</summary>
    public static Sprite FromDrawing(string name, VectorDrawing drawing, float pixelsPerUnit = 100f, Vector2? pivot = null, Borders border = default) =>
        new(name, null, drawing, drawing.Size, pivot ?? new Vector2(0.5f), pixelsPerUnit, border);

    public string Name { get; }

    /// <summary>The pixel picture, or none for a vector sprite.</summary>
    public PixelImage? Image { get; }

    /// <summary>The vector picture, or none for a pixel sprite.</summary>
    public VectorDrawing? Drawing { get; }

    /// <summary>Size in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The point the sprite is placed by, 0..1 from its bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels; zero borders draw the picture stretched.</summary>
    public Borders Border { get; }

    /// <summary>Size in world units (pixels divided by pixels per unit).</summary>
    public Vector2 UnitSize => Size / PixelsPerUnit;

    public override string ToString() => Name;
}
