/*
 * Builds the skeleton data for chests, the key, the chain lock, the emerald and weapons lying on a
 * floor. Chest and Pickup are templates: the first is filled from a ChestLook, the second from a
 * WeaponArt.Design, while the others are fixed figures. Each method lays out bones, slots,
 * pictures and clips on a RigBuilder and returns what Build gives. Rings and glows are added as
 * attachments over outlines from HeroFigure.Ellipse. One-shot clips such as "open" and "break" end
 * in a state that matters to what is shown next, so their last keys are part of the contract.
 */
using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

/// <summary>Chests, the key and its chain lock, the emerald, and the weapons lying on a floor.</summary>
public static class TreasureFigures
{
    /// <summary>
    /// Size scales the root bone and with it the box, lid, light and coins alike; the three colours
    /// go through Ink.Hex in Chest.
    /// </summary>
    public sealed record ChestLook(string Rig, float Size, uint Wood, uint Band, uint Glow);

    /// <summary>
    /// The looks differ in name, size and colour but share one shape and the same clips. The box is
    /// 0.6 wide, so at size 1.35 it comes out 0.81 wide.
    /// </summary>
    public static readonly ChestLook[] Chests =
    [
        new("rig/chest", 1f, 0x9A6234, 0xD9B45A, 0xFFE37A),
        new("rig/chestbonus", 0.9f, 0x5A7AD0, 0xFFC93C, 0xFFF3B0),
        new("rig/chestbonuswin", 1.35f, 0x7A2AA0, 0xFFC93C, 0xFFB6F0),
    ];

    /// <summary>A chest with "idle", a slow "open" (the lid flies up and gold light spills out) and "opened".</summary>
    public static SkeletonData Chest(ChestLook look)
    {
        var s = look.Size;
        // The lid bone is the hinge, near the top left corner of the box. The lid art therefore
        // starts at x 0 and runs to 0.56 instead of being centred, so a rotation swings it open
        // about that edge.
        var rig = new RigBuilder(look.Rig).Bone("root", null, 0f, 0f, 0f, s, s).Bone("box", "root", 0f, 0f).Bone("lid", "box", -0.28f, 0.34f).Bone("light", "box", 0f, 0.34f);
        // The light lies behind the box and the coins in front of the lid. Both slots start with
        // null, so nothing shows in them until a clip names a picture.
        rig.Slot("light", "light", null).Slot("box", "box").Slot("lid", "lid").Slot("coins", "box", null);
        var wood = Ink.Hex(look.Wood);
        var band = Ink.Hex(look.Band);
        rig.Attach("box", new ArtPiece("box").Box(0f, 0.17f, 0.6f, 0.34f, 0.05f, wood)
            .Box(-0.2f, 0.17f, 0.07f, 0.34f, 0.01f, band).Box(0.2f, 0.17f, 0.07f, 0.34f, 0.01f, band)
            .Box(0f, 0.3f, 0.12f, 0.12f, 0.03f, band).Dot(0f, 0.29f, 0.02f, 0.03f, Ink.Outline));
        rig.Attach("lid", new ArtPiece("lid").Gem(Ink.Light(wood, 0.1f), 0f, 0f, 0.02f, 0.12f, 0.14f, 0.19f, 0.42f, 0.19f, 0.54f, 0.12f, 0.56f, 0f)
            .Box(0.08f, 0.1f, 0.07f, 0.2f, 0.01f, band).Box(0.48f, 0.1f, 0.07f, 0.2f, 0.01f, band));
        var glow = Ink.Hex(look.Glow);
        // The beam widens from 0.52 at the mouth of the box to 1.1 at 0.9 above it, and fades from
        // alpha 0.9 to 0 on the way up. The picture is called "glow" though its slot is "light";
        // the clips need both names.
        rig.Attach("light", new ArtPiece("glow").Add(new GradientAttachment("glow",
            [new(-0.26f, 0f), new(0.26f, 0f), new(0.55f, 0.9f), new(-0.55f, 0.9f)], new(0f, 0f), glow.WithAlpha(0.9f), new(0f, 0.9f), glow.WithAlpha(0f))));
        rig.Attach("coins", new ArtPiece("coins").Ball(-0.12f, 0.36f, 0.08f, 0.05f, Ink.Gold).Ball(0.06f, 0.37f, 0.08f, 0.05f, Ink.Gold).Ball(-0.03f, 0.41f, 0.08f, 0.05f, Ink.Light(Ink.Gold)));
        // The lid stays shut for 1.7 of the 2 seconds, then lifts by 6 degrees and drops, a short
        // rattle in each round.
        rig.Clip("idle", 2f).Scale("box", 0f, 1f, 1f, 1f, 1.02f, 0.98f, 2f, 1f, 1f).Rotate("lid", 0f, 0f, 1.7f, 0f, 1.8f, 6f, 1.9f, 0f);
        // The box squashes and the lid presses down to -4 degrees before it flies to 105 and
        // settles at 95. Light and coins appear at 0.4, while the lid is already on its way up.
        rig.Clip("open", 0.8f)
            .Scale("box", 0f, 1f, 1f, 0.25f, 1.12f, 0.88f, 0.4f, 0.94f, 1.08f, 0.8f, 1f, 1f)
            .Rotate("lid", 0f, 0f, 0.25f, -4f, 0.45f, 105f, 0.8f, 95f)
            .Show("light", (0f, null), (0.4f, "glow")).Show("coins", (0f, null), (0.4f, "coins"))
            .Scale("light", 0f, 0.2f, 0.2f, 0.4f, 0.3f, 0.3f, 0.8f, 1f, 1f);
        // The lid is held at 95 degrees, where "open" ends, so the change of clip does not jump.
        // Both pictures are named again here, which lets this clip show an open chest by itself.
        rig.Clip("opened", 1f).Rotate("lid", 0f, 95f, 1f, 95f).Show("light", (0f, "glow")).Show("coins", (0f, "coins"))
            .Tint("light", (0f, Color.White), (0.5f, new Color(1f, 1f, 1f, 0.6f)), (1f, Color.White));
        return rig.Build();
    }

    public static SkeletonData Key()
    {
        // The bone is tilted by 45 degrees so that the key can be drawn lying flat along x.
        var rig = new RigBuilder("rig/key").Bone("root", null, 0f, 0f).Bone("key", "root", 0f, 0.4f, 45f);
        rig.Slot("key", "key");
        rig.Attach("key", new ArtPiece("key").Box(0.12f, 0f, 0.36f, 0.07f, 0.03f, Ink.Gold)
            .Box(0.24f, -0.06f, 0.05f, 0.1f, 0.01f, Ink.Gold).Box(0.32f, -0.05f, 0.05f, 0.08f, 0.01f, Ink.Gold)
            .Ball(-0.1f, 0f, 0.12f, 0.12f, Ink.Gold).Ball(-0.1f, 0f, 0.05f, 0.05f, Ink.Hex(0x8A5A1A)));
        rig.Clip("idle", 1.4f).Move("key", 0f, 0f, 0f, 0.7f, 0f, 0.06f, 1.4f, 0f, 0f).Scale("key", 0f, 1f, 1f, 0.7f, 0.6f, 1f, 1.4f, 1f, 1f);
        return rig.Build();
    }

    /// <summary>The iron shackle that locks a floor: it rattles while idle and bursts apart on "break".</summary>
    public static SkeletonData Chain()
    {
        // The links are children of the lock, so its swing and its fall carry them, and their own
        // keys in "break" add to that motion.
        var rig = new RigBuilder("rig/chain").Bone("root", null, 0f, 0f).Bone("lock", "root", 0f, 0.42f).Bone("linkL", "lock", -0.1f, 0.08f, 30f).Bone("linkR", "lock", 0.1f, 0.08f, -30f);
        rig.Slot("linkL", "linkL").Slot("linkR", "linkR").Slot("lock", "lock");
        var iron = Ink.Hex(0x7D8796);
        rig.Attach("linkL", Links("linkL", iron)).Attach("linkR", Links("linkR", iron));
        // The shackle is drawn twice on one ellipse, 0.05 wide in the outline colour and then 0.03
        // in steel, which leaves a 0.01 border on each side.
        rig.Attach("lock", new ArtPiece("lock").Add(new OutlineAttachment("lock", HeroFigure.Ellipse(0f, 0.1f, 0.1f, 0.12f), 0.05f, Ink.Outline, false))
            .Add(new OutlineAttachment("lock", HeroFigure.Ellipse(0f, 0.1f, 0.1f, 0.12f), 0.03f, Ink.Hex(0xB9C4D2), false))
            .Box(0f, -0.04f, 0.3f, 0.24f, 0.05f, Ink.Hex(0xC98A2A)).Ball(0f, -0.02f, 0.03f, 0.03f, Ink.Outline).Box(0f, -0.08f, 0.025f, 0.07f, 0.01f, Ink.Outline));
        rig.Clip("idle", 1.6f).Rotate("lock", 0f, -4f, 0.8f, 4f, 1.6f, -4f);
        // The lock shakes in place until 0.3 seconds, then falls while the links are thrown to
        // both sides. Tint works on one slot at a time, so all three need the same fade; at 0.7
        // the figure is fully transparent.
        rig.Clip("break", 0.7f)
            .Rotate("lock", 0f, 0f, 0.1f, -15f, 0.2f, 15f, 0.3f, 0f, 0.7f, -60f)
            .Move("lock", 0f, 0f, 0f, 0.3f, 0f, 0.05f, 0.7f, 0.1f, -0.35f)
            .Move("linkL", 0f, 0f, 0f, 0.3f, 0f, 0f, 0.7f, -0.4f, 0.1f).Rotate("linkL", 0f, 0f, 0.7f, 80f)
            .Move("linkR", 0f, 0f, 0f, 0.3f, 0f, 0f, 0.7f, 0.4f, 0.1f).Rotate("linkR", 0f, 0f, 0.7f, -80f)
            .Tint("lock", (0f, Color.White), (0.4f, Color.White), (0.7f, Color.White.WithAlpha(0f)))
            .Tint("linkL", (0f, Color.White), (0.4f, Color.White), (0.7f, Color.White.WithAlpha(0f)))
            .Tint("linkR", (0f, Color.White), (0.4f, Color.White), (0.7f, Color.White.WithAlpha(0f)));
        return rig.Build();
    }

    /// <summary>
    /// Three rings are centred at y 0.1, 0.24 and 0.38. They are 0.16 tall but only 0.14 apart, so
    /// neighbours overlap by 0.02 and read as linked.
    /// </summary>
    private static ArtPiece Links(string name, Color iron)
    {
        var piece = new ArtPiece(name);
        for (var i = 0; i < 3; i++)
            piece.Add(new OutlineAttachment(name, HeroFigure.Ellipse(0f, 0.1f + i * 0.14f, 0.05f, 0.08f), 0.045f, Ink.Outline, true))
                .Add(new OutlineAttachment(name, HeroFigure.Ellipse(0f, 0.1f + i * 0.14f, 0.05f, 0.08f), 0.025f, iron, true));
        return piece;
    }

    public static SkeletonData Emerald()
    {
        var rig = new RigBuilder("rig/emeral").Bone("root", null, 0f, 0f).Bone("gem", "root", 0f, 0.4f).Bone("twinkle", "gem", 0.12f, 0.14f);
        rig.Slot("gem", "gem").Slot("twinkle", "twinkle");
        var green = Ink.Hex(0x2FD07A);
        rig.Attach("gem", new ArtPiece("gem").Gem(green, -0.16f, 0.06f, -0.08f, 0.16f, 0.08f, 0.16f, 0.16f, 0.06f, 0f, -0.18f)
            .Poly(Ink.Light(green, 0.35f), false, -0.08f, 0.06f, 0f, 0.14f, 0.08f, 0.06f, 0f, -0.12f)
            .Stroke(0.015f, Ink.Shade(green, 0.4f), -0.16f, 0.06f, 0.16f, 0.06f));
        rig.Attach("twinkle", new ArtPiece("twinkle").Poly(Ink.White, false, ArtPiece.StarPoints(0f, 0f, 0.06f, 0.015f)));
        // The twinkle grows and vanishes within the first 0.6 seconds and stays at scale 0 for the
        // rest, so it flashes once in each round, turning only while it can be seen.
        rig.Clip("idle", 1.2f).Move("gem", 0f, 0f, 0f, 0.6f, 0f, 0.05f, 1.2f, 0f, 0f)
            .Scale("twinkle", 0f, 0f, 0f, 0.3f, 1.2f, 1.2f, 0.6f, 0f, 0f, 1.2f, 0f, 0f).Rotate("twinkle", 0f, 0f, 0.6f, 90f);
        return rig.Build();
    }

    /// <summary>A weapon lying on a floor, floating above a soft glow so the player sees it can be picked up.</summary>
    public static SkeletonData Pickup(WeaponArt.Design weapon)
    {
        // Right-hand weapons stretch from the grip along +x, so they are tilted by 40 degrees and
        // moved left to look centred: the mallet's middle, about 0.19 along, lands near -0.2 +
        // 0.19 × 1.5 × cos 40°, or 0.02. Left-hand ones stay close to the grip and need neither.
        var rig = new RigBuilder(weapon.Rig).Bone("root", null, 0f, 0f).Bone("item", "root", weapon.LeftHand ? 0f : -0.2f, 0.42f, weapon.LeftHand ? 0f : 40f, 1.5f, 1.5f);
        // The glow hangs from the root and not from the item, so it stays on the floor while the
        // weapon bobs and rocks.
        rig.Slot("glow", "root").Slot("item", "item");
        rig.Attach("glow", new ArtPiece("glow").Add(new GradientAttachment("glow", HeroFigure.Ellipse(0f, 0.06f, 0.36f, 0.08f), new(0f, -0.02f), new Color(1f, 0.9f, 0.5f, 0.2f), new(0f, 0.14f), new Color(1f, 0.95f, 0.6f, 0.7f))));
        rig.Attach("item", weapon.Picture("item"));
        rig.Clip("idle", 1.4f).Move("item", 0f, 0f, 0f, 0.7f, 0f, 0.07f, 1.4f, 0f, 0f).Rotate("item", 0f, -5f, 0.7f, 5f, 1.4f, -5f);
        return rig.Build();
    }
}
