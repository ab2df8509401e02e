using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.UI;

/// <summary>
/// Where to tap a floor so the tap reaches it: a person taps the part of the floor they can see, not its
/// middle when a counter of the interface or the edge of the view lies over that. The middle comes first,
/// then points spread over the floor's frame.
/// </summary>
public static class FloorAim
{
    // Offsets from the frame's middle, in world units, within the 2.3 × 1.3 frame.
    private static readonly Vector2[] Spots =
    [
        Vector2.Zero, new(-0.7f, 0f), new(0.7f, 0f), new(0f, -0.4f), new(-0.7f, -0.4f), new(0.7f, -0.4f),
        new(0f, 0.4f), new(-0.7f, 0.4f), new(0.7f, 0.4f),
    ];

    /// <summary>Where to tap <paramref name="floor"/>: a spot free of the interface, else one in view, else its middle.</summary>
    public static Vector2 TapPoint(Engine engine, FloorEnemy floor) =>
        TryAim(engine, floor, clearOfInterface: true, out var free) ? free
        : TryAim(engine, floor, clearOfInterface: false, out var seen) ? seen
        : ScriptedPointer.ScreenOf(floor.Transform.TransformPoint(LevelTemplates.FloorCenter));

    /// <summary>
    /// The first spot of <paramref name="floor"/> that is in view and topped by the floor's own collider
    /// (and, with <paramref name="clearOfInterface"/>, not under the interface, which takes presses first);
    /// false when the floor shows no such spot.
    /// </summary>
    public static bool TryAim(Engine engine, FloorEnemy floor, bool clearOfInterface, out Vector2 screen)
    {
        var display = Platform.Graphics.Display.For(engine);
        var ui = UiSystem.For(engine);
        var input = InputSystem.For(engine);
        var middle = floor.Transform.TransformPoint(LevelTemplates.FloorCenter);
        for (var i = 0; i < Spots.Length; i++)
        {
            var world = middle + Spots[i];
            screen = ScriptedPointer.ScreenOf(world);
            if (screen.X < 0 || screen.Y < 0 || screen.X > display.Width || screen.Y > display.Height) continue;
            if (clearOfInterface && ui.Raycast(screen) is not null) continue;
            if (!ReferenceEquals(input.TopColliderAt(world), floor.collder2D)) continue;
            return true;
        }
        screen = default;
        return false;
    }
}
