using System.Numerics;
using Platform.Scenes;

namespace Platform.Graphics;

/// <summary>
/// A component that draws in the world pass. The backend collects the enabled renderers of the loaded
/// scenes, orders them by sorting layer, then sorting order, then hierarchy order, and calls
/// <see cref="Draw"/> with a painter in world units.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>The layer this renderer draws in (see <see cref="SortingLayers"/>).</summary>
    public string SortingLayer { get; set; } = SortingLayers.Default;

    /// <summary>Order within the layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// The world-space box around what <see cref="Draw"/> would paint this frame, so renderers wholly outside
    /// the camera's view are skipped. Answers false when it cannot tell; such a renderer is always drawn.
    /// </summary>
    public virtual bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        min = max = Vector2.Zero;
        return false;
    }

    /// <summary>Draws this renderer in world units.</summary>
    public abstract void Draw(IPainter painter);
}
