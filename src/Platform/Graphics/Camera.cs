using System.Numerics;
using Platform.Core;
using Platform.Scenes;

namespace Platform.Graphics;

/// <summary>
/// An orthographic camera: it shows <see cref="OrthographicSize"/> world units above and below its
/// position and as much across as the game view's aspect allows. Screen points are game-view pixels
/// with the origin at the top left and y growing downwards; viewport points run from (0, 0) at the
/// bottom left to (1, 1) at the top right; world y grows upwards.
/// </summary>
public sealed class Camera : Component
{
    private Display? _display;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Whether this camera may be the main camera (the first enabled one that is wins).</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>The colour the world pass clears to.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex(0x1E2A3A);

    /// <summary>The main camera of the engine on this thread, or none.</summary>
    public static Camera? Main => Engine.CurrentOrNull is { } engine ? Display.For(engine).MainCamera : null;

    /// <summary>The game view this camera draws into.</summary>
    public Display Display => _display ??= Display.For(Engine);

    /// <summary>The view's width divided by its height.</summary>
    public float Aspect => Display.Aspect;

    /// <summary>The world size of the whole view.</summary>
    public Vector2 ViewSize => new(2f * OrthographicSize * Aspect, 2f * OrthographicSize);

    /// <summary>A world point in game-view pixels.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector2(v.X * Display.Width, (1f - v.Y) * Display.Height);
    }

    /// <summary>A game-view pixel in world units.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen) =>
        ViewportToWorldPoint(new Vector2(screen.X / Display.Width, 1f - screen.Y / Display.Height));

    /// <summary>A world point in viewport units.</summary>
    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        var d = world - Transform.Position;
        var size = ViewSize;
        return new Vector2(d.X / size.X + 0.5f, d.Y / size.Y + 0.5f);
    }

    /// <summary>A viewport point in world units.</summary>
    public Vector2 ViewportToWorldPoint(Vector2 viewport)
    {
        var size = ViewSize;
        return Transform.Position + new Vector2((viewport.X - 0.5f) * size.X, (viewport.Y - 0.5f) * size.Y);
    }

    /// <summary>The matrix that takes world points to game-view pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var pixelsPerUnit = Display.Height / (2f * OrthographicSize);
            var p = Transform.Position;
            return new Matrix3x2(pixelsPerUnit, 0f, 0f, -pixelsPerUnit,
                Display.Width * 0.5f - p.X * pixelsPerUnit, Display.Height * 0.5f + p.Y * pixelsPerUnit);
        }
    }

    protected internal override void OnEnable() => Display.AddCamera(this);

    protected internal override void OnDisable() => Display.RemoveCamera(this);
}
