using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Input;

/// <summary>
/// Reads the pointer once per frame, before any update, and routes it: the interface first (the
/// top-most graphic under the pointer takes the press, its drags and its release), and only when no
/// interface graphic is under the pointer, the world's 2D colliders (the top-most collider under the
/// pointer takes the press; its drags and release go to it wherever the pointer goes).
/// </summary>
public sealed partial class InputSystem : IEngineSystem
{
    private readonly List<Collider2D> _colliders = new();
    private bool _wasHeld;
    private bool _firstRead = true;

    public EnginePhase Phase => EnginePhase.BeforeUpdate;

    /// <summary>Where the pointer comes from; none means the pointer stays where it was, up.</summary>
    public IPointerSource? Source { get; set; }

    /// <summary>The pointer in game-view pixels (top-left origin, y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer's movement since the previous frame, in game-view pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The pointer in world units through the main camera (the screen point when there is no camera).</summary>
    public Vector2 PointerWorldPosition => Camera.Main is { } cam ? cam.ScreenToWorldPoint(PointerPosition) : PointerPosition;

    /// <summary>True while the primary button is held.</summary>
    public bool PrimaryHeld { get; private set; }

    /// <summary>True in the frame the primary button went down.</summary>
    public bool PrimaryDown { get; private set; }

    /// <summary>True in the frame the primary button went up.</summary>
    public bool PrimaryUp { get; private set; }

    /// <summary>True in the frame the back key (Escape) was pressed.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Whether several fingers may act at once. The desktop has one pointer, so this is kept for the game to read and set.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>How far (game-view pixels) a press must move before it becomes a drag in the interface.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The collider holding the current press, or none.</summary>
    public Collider2D? PressedCollider { get; private set; }

    /// <summary>True while the current press belongs to the interface.</summary>
    public bool PressIsOnInterface { get; private set; }

    /// <summary>The enabled colliders.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>The input system of <paramref name="engine"/>, added to it on first use.</summary>
    public static InputSystem For(Engine engine)
    {
        var input = engine.GetSystem<InputSystem>();
        if (input is not null) return input;
        input = new InputSystem();
        engine.AddSystem(input);
        engine.AddSystem(new TriggerSystem(input));
        return input;
    }

    public void Run(Engine engine)
    {
        var state = Source?.Read() ?? new PointerState(PointerPosition, false, false);
        PointerDelta = _firstRead ? Vector2.Zero : state.Position - PointerPosition;
        _firstRead = false;
        PointerPosition = state.Position;
        PrimaryHeld = state.PrimaryHeld;
        PrimaryDown = state.PrimaryHeld && !_wasHeld;
        PrimaryUp = !state.PrimaryHeld && _wasHeld;
        BackPressed = state.BackPressed;
        _wasHeld = state.PrimaryHeld;

        var ui = UiSystem.For(engine);
        if (PrimaryDown)
        {
            ui.Refresh(engine); // hit the interface as it stands now
            var hit = ui.Raycast(PointerPosition);
            if (hit is not null) PressInterface(hit);
            else PressWorld();
        }
        else if (PrimaryHeld)
        {
            if (PressIsOnInterface) DragInterface();
            else DragWorld();
        }
        if (PrimaryUp)
        {
            if (PressIsOnInterface)
            {
                ui.Refresh(engine);
                ReleaseInterface(ui.Raycast(PointerPosition));
            }
            else ReleaseWorld();
        }
    }

    internal void AddCollider(Collider2D c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        _colliders.Remove(c);
        if (PressedCollider == c) PressedCollider = null; // a disabled collider hears no release
    }
}
