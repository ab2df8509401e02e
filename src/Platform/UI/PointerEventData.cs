using System.Numerics;

namespace Platform.UI;

/// <summary>The pointer as an interface event sees it. One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in game-view pixels (top-left origin).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in game-view pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press happened, in game-view pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The graphic the press landed on.</summary>
    public Graphic? PressedGraphic { get; internal set; }

    /// <summary>True once the press became a drag (clicks no longer fire).</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The pointer position as a point of <paramref name="canvas"/>'s root canvas.</summary>
    public Vector2 CanvasPosition(Canvas canvas) => canvas.ScreenToCanvas(Position);

    /// <summary>This frame's movement in <paramref name="canvas"/> units (y up).</summary>
    public Vector2 CanvasDelta(Canvas canvas)
    {
        var s = canvas.ScaleFactor;
        return new Vector2(Delta.X / s, -Delta.Y / s);
    }
}
