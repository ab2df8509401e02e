/*
 * Turns drawing calls into a list of Call records, so that a test can draw something and then
 * check kinds, points, colours and order. Nearly every method appends one record stamped with the
 * current Tag. DrawDrawing is the exception: it replays the drawing on this same painter, and the
 * shapes inside arrive as records of their own. Calls keeps growing until the test clears it.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Tests.Graphics;

/// <summary>A painter that writes down what was drawn, in the order it was drawn.</summary>
public sealed class RecordingPainter : ISurfacePainter
{
    /// <summary>
    /// What Points holds depends on Kind: corners for polygons and images, centre then radii for
    /// ellipses, min then max for a clip, the origin for text.
    /// </summary>
    public sealed record Call(string Kind, Vector2[] Points, Color Color, string? Text = null, float Size = 0f, ViewRect Source = default, string? Tag = null);

    public List<Call> Calls { get; } = new();

    /// <summary>Set by the test before drawing something, to tell apart whose calls are whose.</summary>
    public string? Tag { get; set; }

    /// <summary>
    /// Goes up with a push and down with a pop, so balanced clipping ends at zero.
    /// </summary>
    public int ClipDepth { get; private set; }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls.Add(new Call("polygon", points.ToArray(), color, Tag: Tag));
    /// <summary>
    /// Keeps only the first vertex's colour, so colors must hold at least one entry.
    /// </summary>
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) => Calls.Add(new Call("triangles", vertices.ToArray(), colors[0], Tag: Tag));
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) => Calls.Add(new Call("stroke", points.ToArray(), color, Size: width, Tag: Tag));
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Calls.Add(new Call("ellipse", new[] { center, radii }, color, Tag: Tag));
    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) => Calls.Add(new Call("ellipse-outline", new[] { center, radii }, color, Tag: Tag));
    public void DrawImage(PixelImage image, ViewRect source, ReadOnlySpan<Vector2> quad, Color tint) => Calls.Add(new Call("image", quad.ToArray(), tint, Source: source, Tag: Tag));
    /// <summary>
    /// Leaves no record for the drawing itself; a drawing of two polygons shows up as two "polygon"
    /// calls.
    /// </summary>
    public void DrawDrawing(VectorDrawing drawing, in Matrix3x2 toPainter, Color tint) => drawing.Draw(this, toPainter, tint);
    public void DrawText(ReadOnlySpan<char> text, Vector2 origin, float size, bool bold, Color color) => Calls.Add(new Call("text", new[] { origin }, color, new string(text), size, Tag: Tag));
    public void PushClip(Vector2 min, Vector2 max) { ClipDepth++; Calls.Add(new Call("clip", new[] { min, max }, Color.White, Tag: Tag)); }
    public void PopClip() { ClipDepth--; Calls.Add(new Call("unclip", Array.Empty<Vector2>(), Color.White, Tag: Tag)); }
}
