using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// What a full drawing surface adds to <see cref="IPainter"/>: pictures, text, clipping and cached vector
/// drawings. The backend's painter is one; renderers that need more than shapes ask for it and draw
/// what they can when a painter is only an <see cref="IPainter"/>.
/// </summary>
public interface ISurfacePainter : IPainter
{
    /// <summary>Draws the part <paramref name="source"/> (image pixels, top-left origin) of an image onto a quad given bottom-left, bottom-right, top-right, top-left.</summary>
    void DrawImage(PixelImage image, ViewRect source, ReadOnlySpan<Vector2> quad, Color tint);

    /// <summary>Draws a vector drawing through <paramref name="toPainter"/>; the backend may cache it into a texture.</summary>
    void DrawDrawing(VectorDrawing drawing, in Matrix3x2 toPainter, Color tint);

    /// <summary>Draws one line of text whose glyph box (<paramref name="size"/> painter units tall, upright) has its top-left corner at <paramref name="origin"/>.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 origin, float size, bool bold, Color color);

    /// <summary>
    /// Draws one line of text like <see cref="DrawText"/> with an outline <paramref name="outlineWidth"/> painter
    /// units wide in <paramref name="outlineColor"/> all around the glyphs, under them. A surface without a
    /// better way repeats the text in the outline colour in eight directions and draws the fill on top.
    /// </summary>
    void DrawOutlinedText(ReadOnlySpan<char> text, Vector2 origin, float size, bool bold, Color color, float outlineWidth, Color outlineColor)
    {
        for (var i = 0; i < OutlineByRepeating.Directions.Length; i++)
            DrawText(text, origin + OutlineByRepeating.Directions[i] * outlineWidth, size, bold, outlineColor);
        DrawText(text, origin, size, bold, color);
    }

    /// <summary>Restricts drawing to the axis-aligned box between two painter-space corners (intersected with the current clip).</summary>
    void PushClip(Vector2 min, Vector2 max);

    /// <summary>Undoes the last <see cref="PushClip"/>.</summary>
    void PopClip();
}
