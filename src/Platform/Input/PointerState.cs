using System.Numerics;

namespace Platform.Input;

/// <summary>The pointer and keys as a source reports them for one frame.</summary>
/// <param name="Position">Pointer position in game-view pixels (top-left origin).</param>
/// <param name="PrimaryHeld">Whether the primary button (or a finger) is down.</param>
/// <param name="BackPressed">Whether the back key (Escape) went down since the last read.</param>
public readonly record struct PointerState(Vector2 Position, bool PrimaryHeld, bool BackPressed);
