using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// Fits the portrait game view into a window of any shape: the largest rectangle of the game's aspect,
/// centred, with bars on the two spare sides. Pointer positions in the window map back into the view.
/// </summary>
public static class LetterBox
{
    /// <summary>The game's aspect, width over height (9:16).</summary>
    public const float GameAspect = 9f / 16f;

    /// <summary>The view rectangle inside a window of the given size (never smaller than one pixel each way).</summary>
    public static ViewRect Fit(float windowWidth, float windowHeight, float aspect = GameAspect)
    {
        windowWidth = MathF.Max(1f, windowWidth);
        windowHeight = MathF.Max(1f, windowHeight);
        float w, h;
        if (windowWidth / windowHeight > aspect) { h = windowHeight; w = h * aspect; }
        else { w = windowWidth; h = w / aspect; }
        return new ViewRect((windowWidth - w) * 0.5f, (windowHeight - h) * 0.5f, w, h);
    }

    /// <summary>A window point as a point of a game view of <paramref name="viewPixels"/> drawn into <paramref name="view"/>.</summary>
    public static Vector2 WindowToView(Vector2 windowPoint, ViewRect view, Vector2 viewPixels) =>
        new((windowPoint.X - view.X) / view.Width * viewPixels.X, (windowPoint.Y - view.Y) / view.Height * viewPixels.Y);
}
