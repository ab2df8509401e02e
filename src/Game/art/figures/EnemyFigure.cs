/*
 * Build turns an EnemyDesign into a finished skeleton: it lays out the bones from the design's
 * proportions, declares the slots from back to front, fills them with art and adds the animations.
 * The private helpers each return one ArtPiece drawn around its bone's origin, and Build attaches
 * it to the slot of the same name. Traits and gear only choose what art is added; the bones and
 * slots are the same for every design. Colours mostly derive from SkinColor, so a recoloured
 * design keeps its shading.
 */
using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

/// <summary>
/// Builds an enemy figure from its design. Enemies face left, towards the hero, so their root is mirrored;
/// everything below is drawn facing right like the hero, about a world unit tall before the design's size.
/// </summary>
public static partial class EnemyFigure
{
    public static SkeletonData Build(EnemyDesign d)
    {
        var w = d.BodyWidth;
        var h = d.BodyHeight;
        // The negative x scale on the root does the mirroring: with Size 1.5, a point at x 0.2, y
        // 0.4 lands at -0.3, 0.6. Shoulders, hips, wing and tail joints are fractions of the
        // body's width and height, so they stay on the silhouette when a design changes its
        // proportions.
        var rig = new RigBuilder(d.Rig)
            .Bone("root", null, 0f, 0f, 0f, -d.Size, d.Size)
            .Bone("body", "root", 0f, d.LegHeight)
            .Bone("head", "body", 0.02f, h * 0.9f)
            .Bone("armB", "body", -w * 0.32f, h * 0.72f, -10f)
            .Bone("armF", "body", w * 0.36f, h * 0.72f, 10f)
            .Bone("legB", "body", -w * 0.22f, 0.03f)
            .Bone("legF", "body", w * 0.22f, 0.03f)
            .Bone("wing", "body", -w * 0.15f, h * 0.78f)
            .Bone("tail", "body", -w * 0.45f, h * 0.22f);

        // Later slots draw over earlier ones, so the far wing, arm and leg go before the body and
        // the near arm comes last. The cape, wing and tail slots exist even for enemies without
        // those traits and then simply hold no art.
        rig.Slot("cape", "body").Slot("wingB", "wing").Slot("tail", "tail").Slot("armB", "armB").Slot("legB", "legB")
            .Slot("legF", "legF").Slot("body", "body").Slot("head", "head").Slot("eyes", "head").Slot("gear", "head")
            .Slot("wingF", "wing").Slot("armF", "armF");

        var skin = d.SkinColor;
        rig.Attach("body", Body(d));
        rig.Attach("head", Head(d));
        rig.Attach("gear", Gear(d));
        AddEyes(rig, d);
        rig.Attach("armF", Limb("armF", d.ArmLength, 0.11f, skin, d));
        // The far arm and leg use a darker skin shade than the near ones, which keeps the two
        // sides readable where they overlap.
        rig.Attach("armB", Limb("armB", d.ArmLength, 0.1f, Ink.Shade(skin, 0.18f), d));
        rig.Attach("legF", Leg("legF", d, skin, front: true));
        rig.Attach("legB", Leg("legB", d, Ink.Shade(skin, 0.18f), front: false));
        if (d.Has(EnemyTraits.Wings))
        {
            // Winged enemies with stripes get a pale, partly transparent membrane instead of one
            // shaded from the skin.
            var membrane = d.Has(EnemyTraits.Stripes) ? new Color(0.85f, 0.95f, 1f, 0.75f) : Ink.Shade(skin, 0.2f);
            rig.Attach("wingB", Wing("wingB", membrane, 1f));
            rig.Attach("wingF", Wing("wingF", membrane, 0.85f));
        }
        if (d.Has(EnemyTraits.Tail)) rig.Attach("tail", new ArtPiece("tail").Poly(skin, 0.02f, 0.08f, -0.3f, 0.02f, -0.42f, 0.14f, -0.28f, -0.06f, 0.02f, -0.06f));
        // The stinger hangs on the tail's slot and bone, so it turns with whatever moves that
        // bone.
        if (d.Has(EnemyTraits.Stinger)) rig.Attach("tail", new ArtPiece("tail").Poly(Ink.Outline, 0.02f, 0.06f, -0.16f, -0.02f, 0.02f, -0.08f));
        // The hem runs back to 0.9 of the body width, far past the body's edge at 0.5, because the
        // cape is drawn first and only what sticks out stays visible. Its height below the body
        // bone is fixed and does not follow h.
        if (d.Has(EnemyTraits.Cape))
            rig.Attach("cape", new ArtPiece("cape").Poly(Ink.Hex(0x3A1E4A), -w * 0.3f, h * 0.85f, w * 0.3f, h * 0.85f, w * 0.1f, -0.2f, -w * 0.9f, -0.24f));
        AddAnimations(rig, d);
        return rig.Build();
    }

    /// <summary>
    /// Shapes stack in the order they are added, so the order of these trait checks decides what
    /// covers what.
    /// </summary>
    private static ArtPiece Body(EnemyDesign d)
    {
        var w = d.BodyWidth;
        var h = d.BodyHeight;
        var piece = new ArtPiece("body").Box(0f, h * 0.5f, w, h, w * 0.4f, d.SkinColor);
        piece.Ball(w * 0.06f, h * 0.42f, w * 0.3f, h * 0.32f, d.BellyColor, outline: false);
        // The two bands sit at 0.3 and 0.6 of the height and stop short of the edges at 0.92 of
        // the width. Their colour depends on the rig's name, so renaming "rig/clown" turns its
        // bands to the outline colour.
        if (d.Has(EnemyTraits.Stripes))
            for (var i = 0; i < 2; i++)
                piece.Box(0f, h * (0.3f + i * 0.3f), w * 0.92f, h * 0.1f, h * 0.05f, d.Rig == "rig/clown" ? Ink.Hex(0xD83A4A) : Ink.Outline, outline: false);
        // The spikes climb the back edge in steps of 0.22 h, with tips at 0.38, 0.6 and 0.82 h.
        // Each tip stands a fixed 0.14 beyond the edge, however wide the body is.
        if (d.Has(EnemyTraits.BackSpikes))
            for (var i = 0; i < 3; i++)
                piece.Gem(d.BellyColor, -w * 0.5f + i * 0.02f, h * (0.3f + i * 0.22f), -w * 0.5f - 0.14f, h * (0.38f + i * 0.22f), -w * 0.44f + i * 0.02f, h * (0.5f + i * 0.22f));
        if (d.Has(EnemyTraits.Cracks))
            piece.Stroke(0.02f, Ink.Outline, -w * 0.2f, h * 0.8f, -w * 0.05f, h * 0.6f, -w * 0.15f, h * 0.4f)
                .Stroke(0.02f, Ink.Outline, w * 0.25f, h * 0.3f, w * 0.1f, h * 0.15f);
        // The gradient's ends lie 0.2 h below and above the heart's centre at 0.55 h, so the glow
        // brightens upwards around the solid core.
        if (d.Has(EnemyTraits.GlowHeart))
            piece.Add(new GradientAttachment("body", HeroFigure.Circle(w * 0.05f, h * 0.55f, w * 0.22f), new(0f, h * 0.35f), d.EyeColor.WithAlpha(0.2f), new(0f, h * 0.75f), d.EyeColor))
                .Ball(w * 0.05f, h * 0.55f, w * 0.09f, w * 0.09f, Ink.Light(d.EyeColor, 0.4f));
        // The breastplate spans about 0.395 to 0.845 h and is added last, so it hides the upper
        // belly and any glow heart beneath it.
        if (d.Gear is EnemyGear.Visor or EnemyGear.IronHelm)
            piece.Box(0f, h * 0.62f, w * 0.7f, h * 0.45f, 0.06f, Ink.Shade(d.SkinColor, 0.1f)).Box(0f, h * 0.2f, w * 0.96f, 0.06f, 0.02f, Ink.Hex(0x5A3A22));
        return piece;
    }

    private static ArtPiece Limb(string name, float length, float width, Color color, EnemyDesign d)
    {
        var piece = new ArtPiece(name);
        // Laying a 0.04 stroke over a 0.07 one leaves a rim of 0.015 on both sides. The early
        // return means these thin limbs get neither armour nor a fist.
        if (d.Has(EnemyTraits.ManyLegs))
            return piece.Stroke(0.07f, Ink.Outline, 0f, 0f, 0.1f, -length * 0.5f, 0.05f, -length)
                .Stroke(0.04f, color, 0f, 0f, 0.1f, -length * 0.5f, 0.05f, -length);
        // Centring the box at -0.45 of its length lets it reach 0.05 of the length above the
        // joint, which covers the shoulder as the arm turns.
        piece.Box(0f, -length * 0.45f, width, length, width * 0.5f, color);
        if (d.Gear is EnemyGear.Visor or EnemyGear.IronHelm) piece.Box(0f, -length * 0.25f, width * 1.2f, length * 0.35f, 0.03f, d.GearTint);
        var fist = d.Has(EnemyTraits.Cracks) ? Ink.Shade(color, 0.1f) : Ink.Light(color, 0.1f);
        return piece.Ball(0f, -length, width * 0.62f, width * 0.6f, fist);
    }

    private static ArtPiece Leg(string name, EnemyDesign d, Color color, bool front)
    {
        var l = d.LegHeight;
        var piece = new ArtPiece(name);
        if (d.Has(EnemyTraits.ManyLegs))
        {
            for (var i = 0; i < 2; i++)
            {
                // Each slot carries a leg to either side, four in all. The far pair is drawn at
                // 0.8 of the spread, with feet at 0.288 instead of 0.36, so the near pair does not
                // hide it.
                var s = (i == 0 ? 1f : -1f) * (front ? 1f : 0.8f);
                piece.Stroke(0.07f, Ink.Outline, 0f, 0.05f, s * 0.28f, 0.2f, s * 0.36f, -l)
                    .Stroke(0.04f, color, 0f, 0.05f, s * 0.28f, 0.2f, s * 0.36f, -l);
            }
            return piece;
        }
        // The foot is centred at -l while the hip sits at LegHeight + 0.03, so the sole ends at
        // 0.03 - 0.04 = -0.01, practically on the ground before scaling.
        return piece.Box(0f, -l * 0.45f, 0.13f, l + 0.04f, 0.05f, color)
            .Box(0.03f, -l, 0.18f, 0.08f, 0.04f, Ink.Shade(color, 0.25f));
    }

    /// <summary>
    /// Scaling the points about the hinge at the origin shrinks the wing without moving its joint.
    /// </summary>
    private static ArtPiece Wing(string name, Color color, float scale) =>
        new ArtPiece(name).Poly(color, 0f, 0f, -0.1f * scale, 0.34f * scale, -0.36f * scale, 0.42f * scale, -0.3f * scale, 0.2f * scale, -0.42f * scale, 0.1f * scale);
}
