namespace Platform.Graphics;

/// <summary>Anything drawn with a tint colour (sprite renderers, images, labels); colour and opacity tweens drive it.</summary>
public interface IColored
{
    Color Color { get; set; }
}
