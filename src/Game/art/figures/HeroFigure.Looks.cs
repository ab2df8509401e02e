/*
 * Draws one HeroLook and stores it in the rig as a named skin. AddLook attaches the pieces to the
 * slots, while the small builders below return shapes placed around their own bone. Since skins
 * reuse the same slot and piece names, changing the skin changes the clothes while bones and clips
 * stay as they are. Build calls AddLook once for the default skin and once for each entry in
 * HeroLooks.All.
 */
using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

public static partial class HeroFigure
{
    private static void AddLook(RigBuilder rig, string skin, HeroLook look)
    {
        var skinTone = look.SkinColor;
        var gold = look.IsMilestone;
        rig.Attach(skin, "head", Head(look));
        rig.Attach(skin, "hat", HeroHats.Build(look));
        rig.Attach(skin, "body", Body(look));
        // Far limbs are shaded darker than near ones, so the two sides stay apart when they cross
        // in a run.
        rig.Attach(skin, "armB", Arm("armB", Ink.Shade(look.ShirtColor, 0.15f), look.TrimColor));
        rig.Attach(skin, "armF", Arm("armF", look.ShirtColor, look.TrimColor));
        rig.Attach(skin, "handB", new ArtPiece("handB").Ball(0f, -0.02f, 0.052f, 0.052f, Ink.Shade(skinTone, 0.1f)));
        rig.Attach(skin, "handF", new ArtPiece("handF").Ball(0f, -0.02f, 0.055f, 0.055f, skinTone));
        rig.Attach(skin, "legB", Leg("legB", Ink.Shade(look.PantsColor, 0.15f), Ink.Shade(look.BootsColor, 0.15f)));
        rig.Attach(skin, "legF", Leg("legF", look.PantsColor, look.BootsColor));
        rig.Attach(skin, "pack", Lantern(look, gold));
        // The cape is a hex string; null attaches nothing to the slot.
        if (look.Cape is { } cape)
        {
            var c = Color.FromHex(cape);
            // The fold is drawn without an outline on top of the cloth, and the gold trim reuses
            // the cloth's two hem points, so move those together.
            rig.Attach(skin, "cape", new ArtPiece("cape")
                .Poly(c, -0.1f, 0.26f, 0.02f, 0.26f, -0.04f, -0.22f, -0.3f, -0.26f, -0.22f, 0.05f)
                .Poly(Ink.Shade(c, 0.35f), false, -0.12f, 0.2f, -0.2f, -0.2f, -0.28f, -0.24f, -0.2f, 0.05f)
                .Stroke(0.03f, Ink.Gold, -0.04f, -0.22f, -0.3f, -0.26f));
        }
        if (look.Aura is { } aura)
        {
            var a = Color.FromHex(aura);
            var glow = new ArtPiece("aura");
            // Rays fanning out behind the gift skins make them stand apart from every shop look.
            for (var r = 0; r < 10; r++)
            {
                // Ten rays start 36 degrees apart. Each spans 0.12 radians to either side, about
                // 14 degrees in total, which leaves gaps of roughly 22.
                var angle = MathF.Tau * r / 10f;
                var (s0, c0) = MathF.SinCos(angle - 0.12f);
                var (s1, c1) = MathF.SinCos(angle + 0.12f);
                glow.Poly(a.WithAlpha(0.3f), false, 0f, 0.6f, c0 * 0.75f, 0.6f + s0 * 0.75f, c1 * 0.75f, 0.6f + s1 * 0.75f);
            }
            // The disc's radius of 0.5 is smaller than the rays' 0.75, so their ends show around
            // it. It fades from clear at its lower edge to half opaque near the top.
            rig.Attach(skin, "aura", glow
                .Add(new GradientAttachment("aura", Circle(0f, 0.6f, 0.5f, 28), new(0f, 0.1f), a.WithAlpha(0f), new(0f, 1f), a.WithAlpha(0.5f)))
                .Dot(-0.42f, 0.9f, 0.03f, 0.03f, Ink.White)
                .Dot(0.4f, 0.75f, 0.025f, 0.025f, Ink.White)
                .Dot(0.3f, 1.12f, 0.02f, 0.02f, Ink.White));
        }
    }

    /// <summary>
    /// The back hair goes under the face and the fringe over it. Eyes and hat have slots of their
    /// own, so they are not drawn here.
    /// </summary>
    private static ArtPiece Head(HeroLook look)
    {
        var skin = look.SkinColor;
        return new ArtPiece("head")
            .Ball(-0.12f, 0.2f, 0.09f, 0.13f, look.HairColor)
            .Ball(0.02f, 0.2f, 0.2f, 0.19f, skin)
            .Ball(-0.09f, 0.15f, 0.035f, 0.045f, Ink.Shade(skin, 0.12f))
            .Poly(look.HairColor, -0.17f, 0.26f, -0.05f, 0.4f, 0.12f, 0.39f, 0.2f, 0.3f, 0.08f, 0.33f, 0.0f, 0.3f, -0.1f, 0.33f)
            .Ball(0.2f, 0.13f, 0.035f, 0.03f, Ink.Shade(skin, 0.1f))
            .Dot(0.15f, 0.1f, 0.035f, 0.02f, new Color(0.95f, 0.45f, 0.45f, 0.45f))
            .Stroke(0.022f, Ink.Outline, 0.08f, 0.08f, 0.12f, 0.06f, 0.16f, 0.07f);
    }

    private static ArtPiece Body(HeroLook look)
    {
        var piece = new ArtPiece("body")
            .Box(0f, 0.13f, 0.27f, 0.32f, 0.11f, look.ShirtColor)
            .Poly(look.TrimColor, false, -0.02f, 0.29f, 0.06f, 0.29f, 0.03f, 0.05f, -0.03f, 0.05f)
            .Box(0f, 0.02f, 0.28f, 0.06f, 0.02f, Ink.Shade(look.PantsColor, 0.2f))
            .Box(0.03f, 0.02f, 0.06f, 0.06f, 0.015f, look.IsMilestone ? Ink.Gold : Ink.Hex(0xD9B45A));
        // The gold collar and its stone come last because they lie over the shirt and trim.
        if (look.IsMilestone)
            piece.Stroke(0.03f, Ink.Gold, -0.12f, 0.25f, -0.02f, 0.29f, 0.1f, 0.25f)
                .Ball(0.02f, 0.2f, 0.035f, 0.035f, look.TrimColor);
        return piece;
    }

    /// <summary>
    /// The sleeve ends at -0.2, while the hand, centred at -0.23 below the shoulder, reaches up to
    /// about -0.175. That overlap hides the wrist joint when the hand turns.
    /// </summary>
    private static ArtPiece Arm(string name, Color sleeve, Color cuff) =>
        new ArtPiece(name)
            .Box(0f, -0.09f, 0.09f, 0.22f, 0.045f, sleeve)
            .Box(0f, -0.17f, 0.095f, 0.04f, 0.02f, cuff);

    /// <summary>
    /// The boot's sole lies at -0.335 and the hip is 0.34 above the root, so a straight leg just
    /// reaches the ground. The boot is shifted 0.03 forward to make the toe.
    /// </summary>
    private static ArtPiece Leg(string name, Color pants, Color boots) =>
        new ArtPiece(name)
            .Box(0f, -0.13f, 0.1f, 0.24f, 0.04f, pants)
            .Box(0.03f, -0.29f, 0.15f, 0.09f, 0.04f, boots);

    /// <summary>
    /// The glass is centred at 0.02, the same height as the glow shared by all looks, so moving it
    /// here would leave that glow behind. The gold flag changes only the metal.
    /// </summary>
    private static ArtPiece Lantern(HeroLook look, bool gold)
    {
        var metal = gold ? Ink.Gold : Ink.Hex(0x6B5A4A);
        return new ArtPiece("pack")
            .Stroke(0.025f, Ink.Outline, 0.05f, 0.14f, -0.02f, 0.2f, 0.02f, 0.02f)
            .Box(0f, 0.12f, 0.1f, 0.03f, 0.01f, metal)
            .Box(0f, 0.02f, 0.09f, 0.16f, 0.03f, look.LampColor)
            .Dot(-0.015f, 0.05f, 0.015f, 0.045f, Ink.White.WithAlpha(0.7f))
            .Stroke(0.02f, metal, 0f, 0.1f, 0f, -0.06f)
            .Box(0f, -0.07f, 0.11f, 0.03f, 0.01f, metal);
    }
}
