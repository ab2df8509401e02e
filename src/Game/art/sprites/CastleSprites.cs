/*
 * Paints the castle worlds' houses as vector drawings and puts them on a shelf of sprite
 * factories. Register adds one entry for each house and stage; calling an entry hands Paint to
 * UiKitSprites.Make as the drawing step. Paint derives all positions from the house's width and
 * height, returns early for stages 1 and 2, and shares the walls between stages 3 to 5. Windows
 * draws the door and panes, and Finish adds the details that belong to one house at stage 5.
 * Coordinates are pixels with y pointing up, and later shapes cover earlier ones.
 */
using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// The castle worlds' houses, each in five building stages: 1 foundation, 2 timber frame, 3 walls,
/// 4 roof, 5 finished with its own touch (mill sails, a spire, a bucket, hives, a saw wheel…). 400 px square.
/// </summary>
public static class CastleSprites
{
    /// <summary>
    /// Width and Height measure the walls in pixels, without roof or footing. Name is both part of
    /// the sprite key and the value Finish switches on, and Tall doubles the pitch of the roof.
    /// </summary>
    public sealed record House(string Name, uint Wall, uint Roof, float Width, float Height, bool Tall = false);

    /// <summary>
    /// A name added here also needs a case in Finish to get a touch of its own; without one the
    /// house is still drawn, with just the shared details.
    /// </summary>
    public static readonly House[] Houses =
    [
        new("field_bakery", 0xF3E2C0, 0xD0503A, 220, 130),
        new("field_barn", 0xC8503A, 0x6A3A2A, 260, 150),
        new("field_chapel", 0xF0F0F0, 0x3F6AD0, 170, 170, Tall: true),
        new("field_mill", 0xE8D8B0, 0x8A5A34, 150, 180, Tall: true),
        new("field_well", 0xA8A8B0, 0x8A5A34, 120, 70),
        new("forest_apiary", 0xE8B84A, 0x6A8A3A, 200, 110),
        new("forest_cabin", 0x9A6234, 0x4A6A3A, 230, 130),
        new("forest_great_hall", 0x8A5A34, 0x3A5A4A, 290, 160),
        new("forest_lookout", 0x7A5232, 0x2E6A4A, 120, 210, Tall: true),
        new("forest_sawmill", 0xA8743E, 0x5A4A3A, 240, 130),
    ];

    /// <summary>
    /// Ten houses with five stages give fifty keys, such as "castle/field_mill_3". An entry already
    /// on the shelf under the same key is replaced, and nothing is painted until its factory is
    /// called.
    /// </summary>
    public static void Register(IDictionary<string, Func<Sprite>> shelf)
    {
        foreach (var h in Houses)
            for (var stage = 1; stage <= 5; stage++)
            {
                var name = $"castle/{h.Name}_{stage}";
                // The lambda runs after the loop and captures variables, not values. A for loop
                // has a single stage variable, which ends at 6, so each factory needs its own
                // copy.
                var s = stage;
                shelf[name] = () => UiKitSprites.Make(name, new Vector2(400, 400), d => Paint(d, h, s), 100f, new Vector2(0.5f, 0f));
            }
    }

    /// <summary>
    /// The house is centred on x 200. For field_mill, 150 wide and 180 high, left is 125, right is
    /// 275 and top is 220. The ground shadow and the stone footing belong to all five stages.
    /// </summary>
    private static void Paint(VectorDrawing d, House h, int stage)
    {
        var wall = Ink.Hex(h.Wall);
        var roof = Ink.Hex(h.Roof);
        var left = 200 - h.Width / 2;
        var right = 200 + h.Width / 2;
        const float ground = 40;
        var top = ground + h.Height;
        d.Ellipse(new(200, ground), new(h.Width / 2 + 40, 22), Ink.Hex(0x8A6A4A).WithAlpha(0.5f));
        // Stage 1: the stone footing and stakes.
        d.Slab(new(left - 10, ground - 14), new(right + 10, ground + 12), 8, Ink.Hex(0x9AA0A8), 5f);
        if (stage == 1)
        {
            // Pegs with a marking cord, a heap of stones and a crate of tools: the plot is staked out.
            var pegs = new List<Vector2>();
            // Steps of a third of the width place four pegs, the last one on the right edge. At
            // width 220 they stand at 90, 163.3, 236.7 and 310; the extra 1 keeps the last peg
            // when rounding lands it slightly past right.
            for (var x = left; x <= right + 1; x += h.Width / 3)
            {
                d.RoundedRect(new(x - 5, ground + 10), new(x + 5, ground + 60), 3, Ink.Hex(0xC98A4A), Ink.Outline, 4f);
                pegs.Add(new Vector2(x, ground + 52));
            }
            d.Stroke(pegs.ToArray(), 3f, Ink.Hex(0xF3E2C0));
            foreach (var (x, y, r) in new[] { (left - 40f, ground + 6f, 18f), (left - 18f, ground + 8f, 16f), (left - 30f, ground + 26f, 15f) })
                d.Ellipse(new(x, y), new(r, r * 0.8f), Ink.Hex(0xA8A8B0), Ink.Outline, 4f);
            Crate(d, new Vector2(right + 30, ground));
            return;
        }
        if (stage == 2)
        {
            // The timber frame, with the lower half of the walls in.
            d.Slab(new(left, ground + 10), new(right, ground + h.Height * 0.45f), 4, wall, 5f);
            for (var x = left; x <= right + 1; x += h.Width / 3)
                d.RoundedRect(new(x - 7, ground + 10), new(x + 7, top), 3, Ink.Hex(0xC98A4A), Ink.Outline, 4f);
            d.RoundedRect(new(left - 6, top - 10), new(right + 6, top + 4), 3, Ink.Hex(0xC98A4A), Ink.Outline, 4f);
            d.Stroke([new(left, ground + 12), new(right, top - 8)], 8f, Ink.Hex(0xA8743E));
            Crate(d, new Vector2(right + 30, ground));
            return;
        }
        d.Slab(new(left, ground + 10), new(right, top), 6, wall, 6f);
        // The panes glow only in the finished stage; walls and roof stages show them dark.
        Windows(d, h, left, right, ground, top, lit: stage == 5);
        if (stage >= 4)
        {
            // The roof rises by 0.9 of the width on tall houses and 0.45 on others. The mill peaks
            // at 220 + 135 = 355, the barn, 260 wide with its top at 190, at 307.
            var peak = top + (h.Tall ? h.Width * 0.9f : h.Width * 0.45f);
            d.Polygon([new(left - 24, top - 4), new(right + 24, top - 4), new(200, peak)], roof, Ink.Outline, 6f);
            // A lighter strip along the left slope, added after the roof so that it lies on top of
            // it.
            d.Polygon([new(left - 6, top + 6), new(200, peak - 14), new(200, peak - 34), new(left + 20, top + 6)], Ink.Light(roof, 0.2f));
            if (stage == 5) Finish(d, h, left, right, ground, top, peak);
        }
        else
        {
            // Stage 3: walls up, a ladder against them.
            d.Stroke([new(right - 10, ground), new(right + 30, top + 10)], 8f, Ink.Hex(0xA8743E));
            d.Stroke([new(right + 10, ground), new(right + 50, top + 10)], 8f, Ink.Hex(0xA8743E));
        }
    }

    private static void Windows(VectorDrawing d, House h, float left, float right, float ground, float top, bool lit)
    {
        var glass = lit ? Ink.Hex(0xFFD35A) : Ink.Hex(0x5A6A8A);
        // The door is 44 wide and always in the middle, whatever the width of the house.
        d.RoundedRect(new(200 - 22, ground + 10), new(200 + 22, ground + 70), 18, Ink.Hex(0x6B3E26), Ink.Outline, 5f);
        // Each pane is 36 wide and set 20 in from its wall. At width 150 that leaves 38 between
        // the two; at 120, as for the well and the lookout, just 8 would remain, so they get none.
        if (h.Width > 140)
        {
            d.RoundedRect(new(left + 20, top - 60), new(left + 56, top - 24), 6, glass, Ink.Outline, 5f);
            d.RoundedRect(new(right - 56, top - 60), new(right - 20, top - 24), 6, glass, Ink.Outline, 5f);
        }
    }

    /// <summary>
    /// Called last and only with a roof in place, since many details hang from peak. The cases
    /// compare against the names in Houses, letter for letter.
    /// </summary>
    private static void Finish(VectorDrawing d, House h, float left, float right, float ground, float top, float peak)
    {
        switch (h.Name)
        {
            case "field_bakery":
                d.Slab(new(right - 60, top + 20), new(right - 30, top + 90), 4, Ink.Hex(0x9AA0A8), 5f);
                // The puffs grow from radius 16 to 24 as they climb and drift right, away from the
                // chimney.
                foreach (var (x, y, r) in new[] { (right - 45f, top + 110f, 16f), (right - 30f, top + 140f, 20f), (right - 10f, top + 175f, 24f) })
                    d.Ellipse(new(x, y), new(r), Ink.White.WithAlpha(0.85f));
                break;
            case "field_barn":
                d.Stroke([new(200 - 20, ground + 12), new(200 + 20, ground + 68)], 6f, Ink.White);
                d.Stroke([new(200 + 20, ground + 12), new(200 - 20, ground + 68)], 6f, Ink.White);
                d.Ellipse(new(left - 20, ground + 20), new(30, 24), Ink.Hex(0xE8C86A), Ink.Outline, 5f);
                break;
            case "field_chapel":
                d.Polygon([new(192, peak - 10), new(208, peak - 10), new(200, peak + 40)], Ink.Gold, Ink.Outline, 4f);
                d.Disc(new(200, top - 40), 20, Ink.Hex(0x9FE8FF), 5f);
                break;
            case "field_mill":
                // At this scale the highest sail corner reaches about y 379, so the wheel stays
                // within the 400 pixel canvas.
                Windmill(d, new Vector2(200, peak - 50), 0.75f);
                break;
            case "field_well":
                d.RoundedRect(new(left - 4, top), new(left + 8, peak), 3, Ink.Hex(0x8A5A34), Ink.Outline, 4f);
                d.RoundedRect(new(right - 8, top), new(right + 4, peak), 3, Ink.Hex(0x8A5A34), Ink.Outline, 4f);
                d.Slab(new(190, top + 6), new(214, top + 34), 4, Ink.Hex(0x5AB4E6), 4f);
                break;
            case "forest_apiary":
                foreach (var x in new[] { left - 30, right + 30 })
                {
                    d.Ellipse(new(x, ground + 36), new(26, 34), Ink.Hex(0xFFC83A), Ink.Outline, 5f);
                    d.Stroke([new(x - 22, ground + 30), new(x + 22, ground + 30)], 4f, Ink.Hex(0x9A6234));
                }
                break;
            case "forest_cabin":
                WorldSprites.Pine(d, new Vector2(left - 30, ground), 160f, Ink.Hex(0x2E8A4A));
                break;
            case "forest_great_hall":
                d.RoundedRect(new(196, peak - 4), new(202, peak + 60), 2, Ink.Outline);
                d.Polygon([new(202, peak + 60), new(250, peak + 48), new(202, peak + 34)], UiKitSprites.Danger, Ink.Outline, 4f);
                break;
            case "forest_lookout":
                d.Ellipse(new(200, peak + 10), new(14), Ink.Hex(0xFFD35A), Ink.Outline, 4f);
                break;
            case "forest_sawmill":
                d.Disc(new(left - 24, ground + 60), 50, Ink.Hex(0x8A5A34), 6f);
                // Eight spokes, 45 degrees apart and 48 long, stop just inside the disc's radius
                // of 50.
                for (var i = 0; i < 8; i++)
                {
                    var a = MathF.Tau * i / 8;
                    d.Stroke([new(left - 24, ground + 60), new(left - 24 + MathF.Cos(a) * 48, ground + 60 + MathF.Sin(a) * 48)], 5f, Ink.Outline);
                }
                break;
        }
        // Every finished house flies a little pennant.
        d.Ellipse(new(right + 14, ground + 8), new(12, 8), Ink.Hex(0xFF8AB8), Ink.Outline, 3f);
    }

    /// <summary>
    /// The point at is the middle of the crate's bottom edge; the crate is 44 wide and 40 high, and
    /// its brace stops 2 short of the corners.
    /// </summary>
    private static void Crate(VectorDrawing d, Vector2 at)
    {
        d.Slab(at + new Vector2(-22, 0), at + new Vector2(22, 40), 4, Ink.Hex(0xC98A4A), 5f);
        d.Stroke([at + new Vector2(-20, 2), at + new Vector2(20, 38)], 5f, Ink.Hex(0x8A5A34));
    }

    /// <summary>Four sails on a hub.</summary>
    public static void Windmill(VectorDrawing d, Vector2 hub, float scale)
    {
        for (var i = 0; i < 4; i++)
        {
            // The sails point to 45, 135, 225 and 315 degrees, so the wheel stands as an X.
            var a = MathF.PI / 4f + i * MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // This is dir turned a quarter turn counter-clockwise. Each sail widens towards that
            // side alone, which gives all four the same sense of rotation.
            var side = new Vector2(-dir.Y, dir.X);
            var l = 110 * scale;
            // A sail starts 14 × scale from the centre, the rim of the hub, and the hub disc is
            // drawn after the loop to cover the roots. The added 1 keeps the outline visible at
            // small scales: 0.75 gives a width of 4.75.
            d.Polygon([hub + dir * 14 * scale, hub + dir * l, hub + dir * l + side * 30 * scale, hub + dir * 30 * scale + side * 26 * scale],
                Ink.Hex(0xF3E2C0), Ink.Outline, 5f * scale + 1f);
        }
        d.Disc(hub, 14 * scale, Ink.Hex(0x8A5A34), 4f);
    }
}
