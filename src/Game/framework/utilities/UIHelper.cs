using Platform.Graphics;

namespace Kiln.Engine.Utilities;

/// <summary>Opacity setters that keep the colour's red, green and blue.</summary>
public static class UIHelper
{
    public static void SetAlpha(IColored graphic, float alpha)
    {
        if (graphic is not null) graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    /// <summary>Sets the opacity of the material's main colour.</summary>
    public static void SetAlpha(Material material, float alpha)
    {
        if (material is not null) material.Color = material.Color.WithAlpha(alpha);
    }
}
