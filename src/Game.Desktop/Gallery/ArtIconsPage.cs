using System.Numerics;
using Brim.Art;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>
/// Library art: every character's round icon on a grid, the library cards of the hero, the baron and the
/// princess, and the castle houses of both worlds in their five building stages.
/// </summary>
public static class ArtIconsPage
{
    public static void Build(Scene scene)
    {
        var root = ArtFigures.Page(scene, "Art: icons", 9.6f, 0x3A4A6A);
        var i = 0;
        foreach (var rig in ArtCatalog.FigureNames)
        {
            var name = "icons/char_" + rig["rig/".Length..];
            if (!ArtCatalog.HasSprite(name)) continue;
            ArtSprites.Place(root, name, new Vector2(-4.6f + (i % 8) * 1.3f, 8.6f - (i / 8) * 1.3f), 0.5f);
            i++;
        }
        string[] cards = ["library/char_hero", "library/char_boss", "library/char_princess"];
        for (var c = 0; c < cards.Length; c++) ArtSprites.Place(root, cards[c], new Vector2(-3.4f + c * 3.4f, 0.9f), 0.6f);
        var houses = CastleSprites.Houses;
        for (var h = 0; h < houses.Length; h++)
            for (var stage = 1; stage <= 5; stage++)
                ArtSprites.Place(root, $"castle/{houses[h].Name}_{stage}", new Vector2(-4.4f + (stage - 1) * 2.2f + (h % 2) * 0f, -2.6f - (h / 2) * 1.4f - (h % 2) * 0.7f), 0.34f + 0f);
    }
}
