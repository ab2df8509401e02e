using System.Numerics;

namespace Platform.Graphics;

/// <summary>How a renderer's texture is drawn: a main colour and a texture offset (scrolling backdrops move it).</summary>
public sealed class Material : IColored
{
    public string Name { get; set; } = "Default";

    /// <summary>The main colour, multiplied into everything drawn with this material.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Offset of the texture in texture space (1 = one whole texture); wraps.</summary>
    public Vector2 TextureOffset { get; set; }
}
