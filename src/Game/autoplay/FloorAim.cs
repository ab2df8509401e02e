using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.UI;

/// <summary>
/// Where to tap a floor so the tap reaches it: a person taps the part of the floor they can see, not its
/// middle when a counter of the interface or the edge of the view lies over that. The middle comes first,
/// then points spread over the floor's frame. A floor above or below the band the camera keeps the towers
/// in is reached as a person reaches it: holding the hero over the interface there until the view has
/// moved the floor into sight.
/// </summary>
public static class FloorAim
{
    /// <summary>
    /// Frames a reach holds the hero at the band's edge waiting for its floor: ten seconds, more than the
    /// view takes to scroll the tallest tower's roof into the band.
    /// </summary>
    public const int ReachWaitFrames = 600;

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
    /// The drag that takes the hero onto <paramref name="floor"/>: straight onto a part of it in view and clear
    /// of the interface; for a floor beyond the band, first to the interface on that side, held there until
    /// such a part shows, then onto it. A floor neither in view nor beyond the band's edges (its tower is not
    /// in view) is aimed at its middle.
    /// </summary>
    public static PointerGesture DragHero(Engine engine, HeroMain hero, FloorEnemy floor, int moves, int hold)
    {
        var grip = ScriptedPointer.ScreenOf(hero.Transform.Position + AutoPlayer.HeroGrip);
        if (TryAim(engine, floor, clearOfInterface: true, out var seen)) return PointerGesture.Drag(grip, seen, moves, hold);
        var middle = ScriptedPointer.ScreenOf(floor.Transform.TransformPoint(LevelTemplates.FloorCenter));
        if (!TryEdgeToward(engine, middle, out var edge)) return PointerGesture.Drag(grip, middle, moves, hold);
        return ReachFor(engine, floor, grip, edge, moves, hold);
    }

    // Apart from the drag, so the aim's closure is made only for a reach and not at every drag.
    private static PointerGesture ReachFor(Engine engine, FloorEnemy floor, Vector2 grip, Vector2 edge, int moves, int hold) =>
        PointerGesture.Reach(grip, edge, () => TryAim(engine, floor, clearOfInterface: true, out var p) ? p : null, moves, hold, ReachWaitFrames);

    // Halfway across the interface above the band for a point above it, below it for a point under it: the
    // camera pulls the view that way while the held hero waits there.
    private static bool TryEdgeToward(Engine engine, Vector2 screen, out Vector2 edge)
    {
        edge = default;
        if (!GamePlayManager.HasInstance || GamePlayManager.Instance!.camInGame is not { } camera) return false;
        var display = Display.For(engine);
        float height = display.Height;
        var top = (1f - camera.SafeArea.Top) * height; // screen pixels run down
        var bottom = (1f - camera.SafeArea.Bottom) * height;
        var x = Math.Clamp(screen.X, 0f, display.Width);
        if (screen.Y < top && top > 0f) edge = new Vector2(x, top * 0.5f);
        else if (screen.Y > bottom && bottom < height) edge = new Vector2(x, (bottom + height) * 0.5f);
        else return false;
        return true;
    }

    /// <summary>
    /// The first spot of <paramref name="floor"/> that is in view and topped by the floor's own collider
    /// (and, with <paramref name="clearOfInterface"/>, not under the interface, which takes presses first);
    /// false when the floor shows no such spot.
    /// </summary>
    public static bool TryAim(Engine engine, FloorEnemy floor, bool clearOfInterface, out Vector2 screen)
    {
        var display = Display.For(engine);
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
