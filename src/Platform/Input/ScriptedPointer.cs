using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Hosting;

namespace Platform.Input;

/// <summary>
/// A pointer driven by a script, for headless tests and bots: move, press, drag and release at game-view
/// pixels (or world points through the main camera), and press the back key. Each change is seen by the
/// input system at the start of the next frame; the host-taking helpers step the frames themselves.
/// </summary>
public sealed class ScriptedPointer : IPointerSource
{
    private bool _back;

    /// <summary>The pointer in game-view pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Whether the primary button is held.</summary>
    public bool Held { get; private set; }

    /// <summary>Makes a scripted pointer the input source of <paramref name="engine"/>.</summary>
    public static ScriptedPointer Attach(Engine engine)
    {
        var pointer = new ScriptedPointer();
        InputSystem.For(engine).Source = pointer;
        return pointer;
    }

    public void MoveTo(Vector2 screen) => Position = screen;

    public void Press(Vector2 screen) { Position = screen; Held = true; }

    public void Release() => Held = false;

    /// <summary>Presses Escape once (seen in the next frame).</summary>
    public void PressBack() => _back = true;

    /// <summary>The game-view pixel of a world point through the main camera.</summary>
    public static Vector2 ScreenOf(Vector2 world) =>
        (Camera.Main ?? throw new InvalidOperationException("There is no main camera to aim through.")).WorldToScreenPoint(world);

    /// <summary>Press at a point, step a frame, release, step a frame.</summary>
    public void Tap(HeadlessHost host, Vector2 screen)
    {
        Press(screen);
        host.Step();
        Release();
        host.Step();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="steps"/> frames, release there.</summary>
    public void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Press(from);
        host.Step();
        for (var i = 1; i <= Math.Max(1, steps); i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / Math.Max(1, steps)));
            host.Step();
        }
        if (!release) return;
        Release();
        host.Step();
    }

    PointerState IPointerSource.Read()
    {
        var state = new PointerState(Position, Held, _back);
        _back = false;
        return state;
    }
}
