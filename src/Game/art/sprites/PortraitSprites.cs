using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// Pictures painted from the figures themselves, so the library and the shop always show what the level
/// shows: "icons/char_X" (a round badge) and "library/char_X" (a card) for the figure "rig/X", and
/// "icons/skin_NNN" for each hero body skin.
/// </summary>
public static class PortraitSprites
{
    public static void Register(IDictionary<string, Func<Sprite>> shelf)
    {
        foreach (var rig in FigureCatalog.Names)
        {
            if (!rig.StartsWith("rig/", StringComparison.Ordinal) || rig == FriendFigures.HandSkeleton) continue;
            var key = rig["rig/".Length..];
            var figure = rig;
            shelf[$"icons/char_{key}"] = () => Icon($"icons/char_{key}", figure, null, BadgeColor(figure));
            shelf[$"library/char_{key}"] = () => Card($"library/char_{key}", figure, BadgeColor(figure));
        }
        for (var i = 0; i < HeroLooks.All.Length; i++)
        {
            var index = i;
            var name = $"icons/skin_{i + 1:000}";
            var back = HeroLooks.All[i].IsMilestone ? Ink.Gold : Ink.Hex(0x7EC8E3);
            shelf[name] = () => Icon(name, HeroFigure.SkeletonName, HeroLooks.SkinName(index), back);
        }
    }

    private static readonly Vector2[] BadgeWindow = HeroFigure.Circle(128f, 128f, 110f, 32);

    /// <summary>Enemies sit on red, friends and treasure on blue, traps on orange, weapons on green.</summary>
    private static Color BadgeColor(string rig)
    {
        if (Array.Exists(EnemyDesigns.All, d => d.Rig == rig)) return Ink.Hex(0xE86A5A);
        if (Array.Exists(WeaponArt.All, w => w.Rig == rig)) return Ink.Hex(0x6DC86A);
        return rig switch
        {
            "rig/woonden_poles" or "rig/saw" or "rig/bomb" or "rig/electric" or "rig/turtle" => Ink.Hex(0xFF9A3C),
            "rig/bread" or "rig/potion" => Ink.Hex(0xF58FC2),
            _ => Ink.Hex(0x5AA8E8),
        };
    }

    private static Sprite Icon(string name, string rig, string? skin, Color back) =>
        UiKitSprites.Make(name, new Vector2(256), d =>
        {
            d.Disc(new Vector2(128), 116, back, 8f);
            // Tall figures show head and shoulders, cut to the inside of the badge.
            FigurePortrait.Paint(d, FigureCatalog.Find(rig)!, skin, new Vector2(44, 30), new Vector2(212, 222), null, 0.62f, BadgeWindow);
        });

    private static Sprite Card(string name, string rig, Color back) =>
        UiKitSprites.Make(name, new Vector2(512, 640), d =>
        {
            d.Slab(new(10, 10), new(502, 630), 40, back, 10f);
            d.Ellipse(new(256, 110), new(170, 40), Ink.Shade(back, 0.45f));
            d.VerticalGradient(new(60, 120), new(452, 560), back.WithAlpha(0f), Ink.White.WithAlpha(0.35f), 40);
            FigurePortrait.Paint(d, FigureCatalog.Find(rig)!, null, new Vector2(70, 100), new Vector2(442, 560));
        });
}
