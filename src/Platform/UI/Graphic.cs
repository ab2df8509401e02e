using Platform.Graphics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// Something drawn on a canvas inside its rectangle: a colour, an optional material (texture offsets),
/// and whether the pointer can hit it. The canvas pass calls <see cref="Paint"/> in hierarchy order
/// with a painter in canvas units.
/// </summary>
public abstract class Graphic : Component, IColored
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A material whose colour tints and whose texture offset scrolls this graphic; none by default.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform Rect => Transform as RectTransform ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' needs a rectangle transform.");

    /// <summary>The colour to draw with: own colour, material colour and the inherited opacity.</summary>
    protected Color EffectiveColor(float alpha)
    {
        var c = Material is null ? Color : Color * Material.Color;
        return c.WithAlpha(c.A * alpha);
    }

    /// <summary>Draws the graphic in canvas units with the opacity of the groups above it.</summary>
    public abstract void Paint(IPainter painter, float alpha);

    /// <summary>A finer hit test inside the rectangle (a round button, a filled bar); true by default.</summary>
    public virtual bool IsHitAt(System.Numerics.Vector2 canvasPoint) => true;
}
