using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// One line of text standing in the world: centred on its transform's position, <see cref="Height"/> world
/// units tall (times the transform's vertical scale), always upright, with an optional outline the surface
/// draws under the glyphs in one go. It needs a surface painter; with only a shape painter it draws nothing.
/// </summary>
public sealed class WorldText : Renderer, IColored
{
    /// <summary>The text drawn; none or empty draws nothing.</summary>
    public string? Text { get; set; }

    /// <summary>The fill colour of the glyphs.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The glyph box height in world units.</summary>
    public float Height { get; set; } = 0.5f;

    public bool Bold { get; set; } = true;

    /// <summary>The outline's colour; a clear colour or a zero <see cref="OutlineWidth"/> draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's thickness in world units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Measures glyphs to centre the line; the display's metrics unless set.</summary>
    public ITextMetrics? Metrics { get; set; }

    /// <summary>The line's width in world units at the current height and scale.</summary>
    public float Width
    {
        get
        {
            var text = Text;
            if (string.IsNullOrEmpty(text)) return 0f;
            var metrics = Metrics ?? Display.For(Engine).TextMetrics;
            var size = ScaledHeight;
            var w = 0f;
            for (var i = 0; i < text.Length; i++) w += metrics.Advance(text[i], size, Bold);
            return w;
        }
    }

    private float ScaledHeight => Height * MathF.Abs(Transform.LossyScale.Y);

    public override void Draw(IPainter painter)
    {
        var text = Text;
        if (painter is not ISurfacePainter surface || string.IsNullOrEmpty(text) || Height <= 0f) return;
        var size = ScaledHeight;
        var center = Transform.Position;
        var origin = new Vector2(center.X - Width * 0.5f, center.Y + size * 0.5f);
        var outline = OutlineWidth * MathF.Abs(Transform.LossyScale.Y);
        if (outline > 0f && OutlineColor.A > 0f)
            surface.DrawOutlinedText(text, origin, size, Bold, Color, outline, OutlineColor.WithAlpha(OutlineColor.A * Color.A));
        else
            surface.DrawText(text, origin, size, Bold, Color);
    }
}
