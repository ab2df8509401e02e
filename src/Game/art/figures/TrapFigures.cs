/*
 * Builds the skeleton data for the hazards and pick-ups of a floor, one method for each figure.
 * Each method follows the same path: a RigBuilder gets its bones, parents before children, then
 * its slots, then an ArtPiece attached to each slot, then timed clips, and Build returns the
 * result. Slots are declared from back to front, and art is drawn relative to the bone that
 * carries its slot. Clips refer to bones, slots and pictures by string, so a renamed part has to
 * be renamed in its clips too. Most loops end on the pose they start from, or fade out before the
 * jump back.
 */
using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

/// <summary>Traps and power-ups on a floor: stakes, saw, bomb, spark coil, snapping turtle, bread and tonic.</summary>
public static class TrapFigures
{
    /// <summary>
    /// Wood and Steel repeat the values of the same names in WeaponArt but are separate fields, so
    /// changing one set leaves the other as it is.
    /// </summary>
    private static readonly Color Wood = Ink.Hex(0x9A6234);
    private static readonly Color Steel = Ink.Hex(0xB9C4D2);

    public static SkeletonData Stakes()
    {
        var rig = new RigBuilder("rig/woonden_poles").Bone("root", null, 0f, 0f).Bone("stakes", "root", 0f, 0f);
        rig.Slot("stakes", "stakes");
        var piece = new ArtPiece("stakes").Box(0f, 0.05f, 0.8f, 0.1f, 0.03f, Ink.Shade(Wood, 0.2f));
        // Five stakes stand 0.16 apart from x -0.32 to 0.32, with heights alternating between 0.32
        // and 0.42. For i = 1, x is -0.16 and h is 0.42: the post runs from y 0.1, the top of the
        // base plate, to 0.52, and its steel tip ends at 0.66.
        for (var i = 0; i < 5; i++)
        {
            var x = -0.32f + i * 0.16f;
            var h = 0.32f + (i % 2) * 0.1f;
            piece.Box(x, 0.1f + h * 0.5f, 0.09f, h, 0.02f, Wood)
                .Gem(Steel, x - 0.05f, 0.1f + h, x, 0.1f + h + 0.14f, x + 0.05f, 0.1f + h);
        }
        rig.Attach("stakes", piece);
        // Scale keys come in threes: time, x scale, y scale. The bone sits at y 0, so the stakes
        // stretch up from the floor instead of lifting off it.
        rig.Clip("idle", 1.5f).Scale("stakes", 0f, 1f, 1f, 0.75f, 1f, 1.04f, 1.5f, 1f, 1f);
        return rig.Build();
    }

    public static SkeletonData Saw()
    {
        // The blade bone sits at y 0.42, just above the 0.4 tall post, so the wheel turns about
        // the top of its stand.
        var rig = new RigBuilder("rig/saw").Bone("root", null, 0f, 0f).Bone("blade", "root", 0f, 0.42f);
        rig.Slot("stand", "root").Slot("blade", "blade").Slot("hub", "blade");
        rig.Attach("stand", new ArtPiece("stand").Box(0f, 0.2f, 0.12f, 0.4f, 0.03f, Ink.Hex(0x5A6070)).Box(0f, 0.04f, 0.5f, 0.08f, 0.03f, Ink.Hex(0x3A404E)));
        var teeth = new float[32];
        // Sixteen points, 22.5 degrees apart, alternate between radius 0.36 and 0.28 and so form
        // eight teeth. Each point fills two floats, x then y, which is why the array holds 32;
        // another point count needs the array length and both divisors changed together.
        for (var i = 0; i < 16; i++)
        {
            var a = MathF.Tau * i / 16f;
            var r = i % 2 == 0 ? 0.36f : 0.28f;
            teeth[i * 2] = MathF.Cos(a) * r;
            teeth[i * 2 + 1] = MathF.Sin(a) * r;
        }
        rig.Attach("blade", new ArtPiece("blade").Poly(Steel, teeth).Ball(0f, 0f, 0.24f, 0.24f, Ink.Light(Steel, 0.1f)));
        // The hub rides on the blade bone, and its off-centre stroke makes the spin visible on an
        // otherwise round centre.
        rig.Attach("hub", new ArtPiece("hub").Ball(0f, 0f, 0.08f, 0.08f, Ink.Hex(0xD23C3C)).Stroke(0.02f, Ink.Outline, -0.16f, 0f, -0.1f, 0f));
        // The linear curve keeps the speed even at 450 degrees a second, and -360 looks the same
        // as 0, so the repeat has no jump.
        rig.Clip("idle", 0.8f).Rotate("blade", Curve.Linear, 0f, 0f, 0.4f, -180f, 0.8f, -360f);
        return rig.Build();
    }

    public static SkeletonData Bomb()
    {
        // The bomb bone's height equals the ball's radius, 0.26, so the ball rests on the floor.
        // The spark bone lies at (0.2, 0.36), exactly where the fuse stroke ends; move both
        // together. As a child of the bomb, the spark also follows its squash.
        var rig = new RigBuilder("rig/bomb").Bone("root", null, 0f, 0f).Bone("bomb", "root", 0f, 0.26f).Bone("spark", "bomb", 0.2f, 0.36f);
        rig.Slot("bomb", "bomb").Slot("spark", "spark");
        rig.Attach("bomb", new ArtPiece("bomb")
            .Ball(0f, 0f, 0.26f, 0.26f, Ink.Hex(0x3A3550))
            .Box(0.1f, 0.22f, 0.12f, 0.1f, 0.02f, Ink.Hex(0x6A6580))
            .Stroke(0.03f, Ink.Hex(0xC9A060), 0.12f, 0.27f, 0.16f, 0.34f, 0.2f, 0.36f)
            .Dot(-0.09f, 0.09f, 0.07f, 0.05f, Ink.White.WithAlpha(0.5f))
            .Poly(Ink.Hex(0xE8462A), -0.12f, -0.08f, -0.02f, -0.02f, 0.08f, -0.1f, 0.0f, -0.14f));
        rig.Attach("spark", new ArtPiece("spark").Poly(Ink.Hex(0xFFE040), ArtPiece.StarPoints(0f, 0f, 0.08f, 0.035f)).Dot(0f, 0f, 0.03f, 0.03f, Ink.White));
        rig.Clip("idle", 0.6f)
            .Scale("bomb", 0f, 1f, 1f, 0.3f, 1.06f, 0.95f, 0.6f, 1f, 1f)
            .Scale("spark", Curve.Linear, 0f, 1f, 1f, 0.15f, 1.5f, 1.5f, 0.3f, 0.8f, 0.8f, 0.45f, 1.4f, 1.4f, 0.6f, 1f, 1f)
            .Rotate("spark", Curve.Linear, 0f, 0f, 0.6f, 180f);
        return rig.Build();
    }

    public static SkeletonData SparkCoil()
    {
        var rig = new RigBuilder("rig/electric").Bone("root", null, 0f, 0f).Bone("coil", "root", 0f, 0f);
        rig.Slot("coil", "coil").Slot("arc", "coil", "arc_1");
        var coil = new ArtPiece("coil").Box(0f, 0.05f, 0.56f, 0.1f, 0.03f, Ink.Hex(0x3A404E));
        // The step of 2 gives s the values -1 and 1, one post on each side at x -0.2 and 0.2. The
        // four windings sit at y 0.16, 0.25, 0.34 and 0.43, within the post's span of 0.09 to
        // 0.51.
        for (var s = -1; s <= 1; s += 2)
        {
            var x = s * 0.2f;
            coil.Box(x, 0.3f, 0.1f, 0.42f, 0.03f, Ink.Hex(0xC8783A));
            for (var k = 0; k < 4; k++) coil.Box(x, 0.16f + k * 0.09f, 0.14f, 0.04f, 0.02f, Ink.Hex(0xE8A060), outline: false);
            coil.Ball(x, 0.54f, 0.07f, 0.07f, Ink.Hex(0x9FE8FF));
        }
        rig.Attach("coil", coil);
        rig.Attach("arc", Arc("arc_1", 0.06f)).Attach("arc", Arc("arc_2", -0.07f));
        // The names must match those given to Arc. The null key hides the arc from 0.2 to 0.25
        // seconds, which gives the flicker a short dark gap.
        rig.Clip("idle", 0.4f).Show("arc", (0f, "arc_1"), (0.1f, "arc_2"), (0.2f, null), (0.25f, "arc_1"), (0.33f, "arc_2"));
        return rig.Build();
    }

    /// <summary>
    /// Both ends stay at (-0.2, 0.54) and (0.2, 0.54), the centres of the two balls, while the
    /// points between swing by wobble. With 0.06 they alternate between 0.60 and 0.48; a negative
    /// value flips the zigzag, so swapping two arcs looks like a jump of current. The wide
    /// translucent stroke is the glow around the white core.
    /// </summary>
    private static ArtPiece Arc(string name, float wobble)
    {
        float[] zig = [-0.2f, 0.54f, -0.1f, 0.54f + wobble, -0.03f, 0.54f - wobble, 0.05f, 0.54f + wobble, 0.12f, 0.54f - wobble, 0.2f, 0.54f];
        return new ArtPiece(name).Stroke(0.07f, new Color(0.6f, 0.9f, 1f, 0.5f), zig).Stroke(0.025f, Ink.White, zig);
    }

    public static SkeletonData Turtle()
    {
        // The root's x scale of -1 mirrors the whole figure: the art and the clips are written
        // with the head towards +x, but it shows facing -x. The jaw hangs from the head, so a
        // lunge carries both.
        var rig = new RigBuilder("rig/turtle").Bone("root", null, 0f, 0f, 0f, -1f, 1f).Bone("shell", "root", 0f, 0.12f).Bone("head", "shell", 0.3f, 0.08f).Bone("jaw", "head", 0.06f, -0.04f);
        rig.Slot("legs", "shell").Slot("jaw", "jaw").Slot("head", "head").Slot("shell", "shell");
        var green = Ink.Hex(0x6AC05A);
        rig.Attach("legs", new ArtPiece("legs").Box(-0.2f, -0.04f, 0.12f, 0.14f, 0.05f, green).Box(0.18f, -0.04f, 0.12f, 0.14f, 0.05f, green));
        rig.Attach("shell", new ArtPiece("shell").Gem(Ink.Hex(0x8A5A34), -0.34f, 0f, -0.24f, 0.22f, 0f, 0.3f, 0.24f, 0.22f, 0.34f, 0f)
            .Gem(Ink.Hex(0xB87A44), -0.14f, 0.04f, -0.08f, 0.18f, 0.08f, 0.18f, 0.14f, 0.04f)
            .Box(0f, 0f, 0.72f, 0.06f, 0.03f, Ink.Hex(0xE8D08A)));
        rig.Attach("head", new ArtPiece("head").Ball(0.06f, 0.04f, 0.13f, 0.11f, green).Eyes(0.08f, 0.09f, 0.1f, 0.035f, Ink.Outline)
            .Stroke(0.03f, Ink.Outline, 0.02f, 0.14f, 0.14f, 0.12f));
        rig.Attach("jaw", new ArtPiece("jaw").Box(0.04f, -0.02f, 0.18f, 0.06f, 0.03f, Ink.Shade(green, 0.15f)));
        rig.Clip("idle", 1.4f).Move("head", 0f, 0f, 0f, 0.7f, -0.04f, 0f, 1.4f, 0f, 0f).Scale("shell", 0f, 1f, 1f, 0.7f, 1.02f, 0.97f, 1.4f, 1f, 1f);
        // The head pulls back and the jaw opens by 0.15 seconds, then the jaw is shut again at
        // 0.3, the moment the head reaches furthest. All tracks are back at rest by 0.6, the pose
        // in which "idle" begins.
        rig.Clip("bite", 0.6f)
            .Move("head", 0f, 0f, 0f, 0.15f, -0.06f, 0f, 0.3f, 0.22f, 0.02f, 0.6f, 0f, 0f)
            .Rotate("head", 0f, 0f, 0.15f, 15f, 0.3f, -5f, 0.6f, 0f)
            .Rotate("jaw", 0f, 0f, 0.15f, -35f, 0.3f, 0f, 0.6f, 0f);
        return rig.Build();
    }

    public static SkeletonData Bread()
    {
        var rig = new RigBuilder("rig/bread").Bone("root", null, 0f, 0f).Bone("loaf", "root", 0f, 0.16f).Bone("steam", "loaf", 0f, 0.22f);
        rig.Slot("loaf", "loaf").Slot("steam", "steam", tint: new Color(1f, 1f, 1f, 0.7f));
        rig.Attach("loaf", new ArtPiece("loaf").Ball(0f, 0f, 0.32f, 0.17f, Ink.Hex(0xD98A3A)).Ball(0f, 0.04f, 0.28f, 0.12f, Ink.Hex(0xF0B060), outline: false)
            .Stroke(0.03f, Ink.Hex(0x9A5A22), -0.15f, 0.0f, -0.08f, 0.1f).Stroke(0.03f, Ink.Hex(0x9A5A22), 0f, 0.0f, 0.07f, 0.1f)
            .Stroke(0.03f, Ink.Hex(0x9A5A22), 0.14f, 0.0f, 0.2f, 0.08f));
        rig.Attach("steam", new ArtPiece("steam").Stroke(0.035f, Ink.White, -0.06f, 0f, -0.1f, 0.08f, -0.04f, 0.16f).Stroke(0.035f, Ink.White, 0.06f, 0.02f, 0.1f, 0.1f, 0.04f, 0.18f));
        // The steam climbs 0.1 while its alpha falls from 0.8 to 0, so its return to the start is
        // not seen as a drop. It hangs from the loaf and adds the loaf's bob to its own rise.
        rig.Clip("idle", 1.2f).Move("loaf", 0f, 0f, 0f, 0.6f, 0f, 0.04f, 1.2f, 0f, 0f).Move("steam", 0f, 0f, 0f, 1.2f, 0f, 0.1f)
            .Tint("steam", (0f, new Color(1f, 1f, 1f, 0.8f)), (1.2f, new Color(1f, 1f, 1f, 0f)));
        return rig.Build();
    }

    public static SkeletonData Tonic()
    {
        var rig = new RigBuilder("rig/potion").Bone("root", null, 0f, 0f).Bone("bottle", "root", 0f, 0.2f).Bone("bubble", "bottle", 0.02f, 0.05f);
        rig.Slot("bottle", "bottle").Slot("bubble", "bubble");
        var liquid = Ink.Hex(0xE84AC8);
        // The liquid is added over the glass without an outline and stays inside it, reaching from
        // y -0.18 to 0.1 within a radius of 0.2.
        rig.Attach("bottle", new ArtPiece("bottle")
            .Ball(0f, 0f, 0.2f, 0.2f, new Color(0.85f, 0.95f, 1f, 0.9f))
            .Ball(0f, -0.04f, 0.16f, 0.14f, liquid, outline: false)
            .Box(0f, 0.24f, 0.1f, 0.12f, 0.02f, new Color(0.85f, 0.95f, 1f, 0.9f))
            .Box(0f, 0.32f, 0.13f, 0.06f, 0.02f, Ink.Hex(0x9A6234))
            .Dot(-0.08f, 0.06f, 0.035f, 0.06f, Ink.White.WithAlpha(0.8f)));
        rig.Attach("bubble", new ArtPiece("bubble").Ball(0f, 0f, 0.035f, 0.035f, Ink.Light(liquid, 0.5f)).Ball(-0.06f, 0.06f, 0.02f, 0.02f, Ink.Light(liquid, 0.5f)));
        // The bubbles rise from y 0.05 to 0.35 in bottle space, level with the top of the cork.
        // They stay opaque until 0.7 and are gone at 1, which hides the jump back down.
        rig.Clip("idle", 1f).Move("bubble", 0f, 0f, 0f, 1f, 0f, 0.3f).Rotate("bottle", 0f, -4f, 0.5f, 4f, 1f, -4f)
            .Tint("bubble", (0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        return rig.Build();
    }
}
