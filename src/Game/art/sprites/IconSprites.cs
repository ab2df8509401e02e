/*
 * Fills a shelf with factories for the icons, keyed by sprite name; nothing is painted until a
 * factory is called. A factory goes through Icon, which hands a painter to UiKitSprites.Make, or
 * through Badge, which puts a coloured disc under the painter's shapes first. Painters use fixed
 * pixel positions on the 256 px square and paint from back to front, so reordering their calls
 * changes what is covered.
 */
using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>Item, quest and castle-world icons (256 px square, drawn on a round badge where the item has no shape of its own).</summary>
public static class IconSprites
{
    private const float S = 256f;
    /// <summary>
    /// The middle of the square, so it has to stay half of S. The painters' other positions are
    /// plain numbers and do not follow a change to either.
    /// </summary>
    private static readonly Vector2 C = new(128, 128);

    /// <summary>
    /// Setting by key replaces an entry already on the shelf instead of throwing. Each name is
    /// written twice, as the key and as the sprite's name, and the two have to be changed together.
    /// </summary>
    public static void Register(IDictionary<string, Func<Sprite>> shelf)
    {
        shelf["icons/item_coin"] = () => Icon("icons/item_coin", d => d.Coin(C, 100, 8f));
        shelf["icons/item_key"] = () => Icon("icons/item_key", d => d.KeyShape(C + new Vector2(10, 4), 170, Ink.Gold, 8f));
        shelf["icons/item_remove_ads"] = () => Icon("icons/item_remove_ads", d =>
        {
            d.Slab(new(40, 60), new(216, 196), 24, Ink.Hex(0x3F8FE0), 8f);
            d.Polygon([new(110, 95), new(160, 128), new(110, 161)], Ink.White);
            // The ring and the slash are each drawn twice, 30 px of ink under 18 px of red, which
            // leaves 12 px of ink as their edges.
            d.Ellipse(C, new(104), Color.Clear, Ink.Outline, 30f);
            d.Ellipse(C, new(104), Color.Clear, UiKitSprites.Danger, 18f);
            d.Stroke([new(58, 58), new(198, 198)], 30f, Ink.Outline);
            d.Stroke([new(58, 58), new(198, 198)], 18f, UiKitSprites.Danger);
        });
        shelf["icons/item_unlock_skins"] = () => Icon("icons/item_unlock_skins", d =>
        {
            d.Slab(new(36, 30), new(220, 200), 30, Ink.Hex(0xB070D8), 8f);
            // At size 110 the lock's body runs from y 61.5 to 149.5 and the shackle's ink ends
            // near 197, just inside the panel's top at 200.
            d.Padlock(new(128, 122), 110, Ink.Gold);
            d.StarShape(new(200, 200), 38, Ink.Gold, 6f);
        });
        shelf["icons/quest_claim_daily"] = () => Badge("icons/quest_claim_daily", Ink.Hex(0xFF9A3C), d =>
        {
            d.Slab(new(70, 60), new(186, 160), 14, Ink.White, 6f);
            // Overlaps the page's top 20 px, so it must follow the page; the tick below peaks at
            // 130, clear of this band's lower edge at 140.
            d.RoundedRect(new(70, 140), new(186, 176), 12, UiKitSprites.Danger, Ink.Outline, 6f);
            d.Stroke([new(98, 108), new(120, 86), new(160, 130)], 14f, UiKitSprites.Primary);
        });
        shelf["icons/quest_level"] = () => Badge("icons/quest_level", Ink.Hex(0x3F8FE0), d =>
        {
            d.Slab(new(90, 56), new(166, 170), 10, Ink.Hex(0xD9B48A), 6f);
            d.Polygon([new(80, 170), new(176, 170), new(128, 214)], UiKitSprites.Danger, Ink.Outline, 6f);
            d.RoundedRect(new(114, 56), new(142, 96), 12, Ink.Hex(0x5A3A22), Ink.Outline, 5f);
        });
        shelf["icons/quest_login"] = () => Badge("icons/quest_login", Ink.Hex(0x4CC26A), d =>
        {
            d.Disc(new(128, 128), 64, Ink.White, 6f);
            // One hand points straight up, 40 px long; the other is about 33 px long and points to
            // roughly four o'clock.
            d.Stroke([new(128, 128), new(128, 168)], 12f, Ink.Outline);
            d.Stroke([new(128, 128), new(156, 110)], 12f, Ink.Outline);
        });
        shelf["icons/quest_own_skin"] = () => Badge("icons/quest_own_skin", Ink.Hex(0xB070D8), d =>
        {
            // The outline mirrors about x = 128, so paired points add up to 256, such as 78 and
            // 178. Move both of a pair to keep it even.
            d.Polygon([new(78, 176), new(106, 190), new(150, 190), new(178, 176), new(196, 140), new(170, 130), new(166, 64), new(90, 64), new(86, 130), new(60, 140)],
                Ink.Hex(0x3F8FE0), Ink.Outline, 6f);
            d.StarShape(new(128, 120), 26, Ink.Gold, 5f);
        });
        shelf["icons/quest_passlevel_500"] = () => Badge("icons/quest_passlevel_500", Ink.Gold, d =>
        {
            d.Slab(new(96, 60), new(160, 90), 8, Ink.Hex(0x9A6234), 6f);
            d.Polygon([new(76, 188), new(180, 188), new(160, 120), new(96, 120)], Ink.Light(Ink.Gold, 0.2f), Ink.Outline, 6f);
            // Painted after the base and the cup because it overlaps both: it runs from 86 to 124,
            // while the base ends at 90 and the cup starts at 120.
            d.RoundedRect(new(116, 86), new(140, 124), 6, Ink.Gold, Ink.Outline, 5f);
            d.StarShape(new(128, 158), 22, Ink.White, 4f);
        });
        shelf["icons/quest_questchar"] = () => Badge("icons/quest_questchar", UiKitSprites.Danger, d =>
        {
            d.Stroke([new(72, 72), new(184, 184)], 22f, Ink.Outline);
            d.Stroke([new(72, 72), new(184, 184)], 12f, Ink.Hex(0xD8DEE8));
            d.Stroke([new(184, 72), new(72, 184)], 22f, Ink.Outline);
            d.Stroke([new(184, 72), new(72, 184)], 12f, Ink.Hex(0xD8DEE8));
            // Hides the crossing, where the second bar's ink would otherwise cut across the first
            // bar.
            d.Disc(new(128, 128), 20, Ink.Gold, 5f);
        });
        shelf["icons/quest_watchads"] = () => Badge("icons/quest_watchads", Ink.Hex(0x2EC4B6), d =>
        {
            d.Slab(new(64, 78), new(192, 172), 16, Ink.Hex(0x20263A), 6f);
            d.Polygon([new(112, 100), new(156, 125), new(112, 150)], Ink.White);
        });
        shelf["icons/world_field"] = () => Badge("icons/world_field", Ink.Hex(0x7EC8E3), d =>
        {
            d.Ellipse(new(128, 60), new(110, 50), Ink.Hex(0x6DBE45), Ink.Outline, 6f);
            CastleSprites.Windmill(d, new Vector2(128, 80), 0.55f);
        });
        shelf["icons/world_forest"] = () => Badge("icons/world_forest", Ink.Hex(0x3A7A5A), d =>
        {
            d.Ellipse(new(128, 60), new(110, 50), Ink.Hex(0x3E7D2A), Ink.Outline, 6f);
            // The middle tree gets 130 and the outer two 100. The exact float comparison works
            // because x comes straight from these literals.
            foreach (var x in new[] { 80f, 128f, 176f }) WorldSprites.Pine(d, new Vector2(x, 70), x == 128f ? 130f : 100f, Ink.Hex(0x2E8A4A));
        });
    }

    private static Sprite Icon(string name, Action<VectorDrawing> paint) => UiKitSprites.Make(name, new Vector2(S), paint);

    /// <summary>
    /// The disc has to come before paint or it would cover the picture. With its rim it reaches 116
    /// + 4 = 120 px from the centre, leaving 8 px to the edge. Nothing here cuts the painter's
    /// shapes to the disc.
    /// </summary>
    private static Sprite Badge(string name, Color color, Action<VectorDrawing> paint) => Icon(name, d =>
    {
        d.Disc(C, 116, color, 8f);
        paint(d);
    });
}
