using System.Numerics;
using Platform.Graphics;

namespace Platform.Tests.Skeleton;

/// <summary>Keeps every call it receives, with copies of the points, so tests can see what a figure drew.</summary>
public sealed class RecordingPainter : IPainter
{
    public sealed record Call(string Kind, Vector2[] Points, Color Color, Color[]? Colors = null, float Width = 0f);

    public List<Call> Calls { get; } = new();

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls.Add(new Call("fill", points.ToArray(), color));

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) =>
        Calls.Add(new Call("triangles", vertices.ToArray(), colors.Length > 0 ? colors[0] : Color.Clear, colors.ToArray()));

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) =>
        Calls.Add(new Call(closed ? "stroke-closed" : "stroke", points.ToArray(), color, Width: width));

    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Calls.Add(new Call("ellipse", [center, radii], color));

    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) =>
        Calls.Add(new Call("ellipse-stroke", [center, radii], color, Width: width));

    /// <summary>The fill colours drawn, in order, as hex (opacity included) — what a player would see stacked.</summary>
    public List<string> FillColors()
    {
        var list = new List<string>();
        foreach (var c in Calls) if (c.Kind == "fill") list.Add($"#{c.Color.R8:X2}{c.Color.G8:X2}{c.Color.B8:X2}{c.Color.A8:X2}");
        return list;
    }
}
