using System.Numerics;
using Platform.Core;

namespace Platform.Input;

/// <summary>The pointer and keys of the engine running on this thread, for game code that reads them directly.</summary>
public static class Input
{
    private static InputSystem System => InputSystem.For(Engine.Current);

    /// <summary>The pointer in game-view pixels (top-left origin).</summary>
    public static Vector2 PointerPosition => System.PointerPosition;

    /// <summary>The pointer in world units through the main camera.</summary>
    public static Vector2 PointerWorldPosition => System.PointerWorldPosition;

    /// <summary>True in the frame the primary button went down.</summary>
    public static bool PrimaryDown => System.PrimaryDown;

    /// <summary>True while the primary button is held.</summary>
    public static bool PrimaryHeld => System.PrimaryHeld;

    /// <summary>True in the frame the primary button went up.</summary>
    public static bool PrimaryUp => System.PrimaryUp;

    /// <summary>True in the frame Escape (the back key) was pressed.</summary>
    public static bool BackPressed => System.BackPressed;

    /// <summary>The multi-touch switch.</summary>
    public static bool MultiTouchEnabled
    {
        get => System.MultiTouchEnabled;
        set => System.MultiTouchEnabled = value;
    }
}
