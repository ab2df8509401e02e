using System.Numerics;
using Brim.Art;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>
/// The hero: a big figure playing every one of its animations in turn, and below it the hero holding each
/// weapon (the right-hand ones with the left-hand buckler or mitt) while also cycling its animations.
/// </summary>
public static class ArtHeroPage
{
    public static void Build(Scene scene)
    {
        var root = ArtFigures.Page(scene, "Art: hero", 4f, 0x7EC8E3);
        ArtFigures.Place(root, HeroFigure.SkeletonName, new Vector2(0f, -1.6f), 2.6f);
        var weapons = WeaponArt.All;
        for (var i = 0; i < weapons.Length; i++)
        {
            var left = weapons[i].LeftHand ? null : (i % 2 == 0 ? "weapon/buckler" : "weapon/iron_mitt");
            string[] skins = left is null ? [HeroLooks.SkinName(i), weapons[i].Skin] : [HeroLooks.SkinName(i), weapons[i].Skin, left];
            ArtFigures.Place(root, HeroFigure.SkeletonName, new Vector2(-1.95f + i * 0.65f, -3.6f), 0.9f, skins, start: i * 3);
        }
    }
}
