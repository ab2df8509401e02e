using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Raylib_cs;

namespace Platform.Raylib.Hosting;

/// <summary>The mouse (or the first touch) and Escape, mapped from the window into the letter-boxed game view.</summary>
public sealed class WindowPointer : IPointerSource
{
    /// <summary>The view rectangle in window render pixels, set by the host each frame.</summary>
    public ViewRect View { get; set; } = new(0, 0, 1, 1);

    /// <summary>The game view's size in pixels.</summary>
    public Vector2 ViewPixels { get; set; } = Vector2.One;

    /// <summary>Render pixels per window coordinate (above 1 on high-DPI screens).</summary>
    public Vector2 PixelScale { get; set; } = Vector2.One;

    public PointerState Read()
    {
        var touching = Raylib_cs.Raylib.GetTouchPointCount() > 0;
        var window = (touching ? Raylib_cs.Raylib.GetTouchPosition(0) : Raylib_cs.Raylib.GetMousePosition()) * PixelScale;
        var held = touching || Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        var back = Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Escape);
        return new PointerState(LetterBox.WindowToView(window, View, ViewPixels), held, back);
    }
}
