/*
 * Draws the parts of an enemy above its neck: the head with its ears and mouth, the three eye
 * pictures, and the headgear. Measures are mostly multiples of the design's head radius, so
 * changing that one number rescales the whole face, while line widths stay fixed. Positive x is
 * the side the face looks to, and y grows upwards. Head and Gear return a piece for the caller to
 * place, whereas AddEyes attaches its pictures to the rig itself.
 */
namespace Brim.Art;

public static partial class EnemyFigure
{
    /// <summary>
    /// Builds the head from back to front: ears come first so the skull covers their roots, and the
    /// face details go on last.
    /// </summary>
    private static ArtPiece Head(EnemyDesign d)
    {
        var r = d.HeadRadius;
        var c = d.SkinColor;
        // The centre lies 0.8 radii above the origin, so the skull reaches slightly below it: with
        // a radius of 0.22 the centre is at 0.176.
        var cy = r * 0.8f;
        var piece = new ArtPiece("head");
        if (d.Has(EnemyTraits.RoundEars))
            piece.Ball(-r * 0.65f, cy + r * 0.75f, r * 0.3f, r * 0.3f, c).Ball(r * 0.6f, cy + r * 0.8f, r * 0.3f, r * 0.3f, c);
        if (d.Has(EnemyTraits.PointedEars))
            piece.Gem(c, -r * 0.5f, cy + r * 0.5f, -r * 1.1f, cy + r * 1.1f, -r * 0.2f, cy + r * 0.8f)
                .Gem(c, r * 0.4f, cy + r * 0.6f, r * 0.9f, cy + r * 1.2f, r * 0.1f, cy + r * 0.85f);
        // BoxHead wins over Snout, so a kind with both gets the square skull without a muzzle,
        // though the nose below is tested on its own and is still drawn.
        if (d.Has(EnemyTraits.BoxHead)) piece.Box(0f, cy, r * 2.1f, r * 1.8f, r * 0.3f, c);
        else if (d.Has(EnemyTraits.Snout)) piece.Ball(0f, cy, r * 1.02f, r * 0.95f, c).Ball(r * 0.75f, cy - r * 0.25f, r * 0.5f, r * 0.38f, Ink.Light(c, 0.12f));
        else piece.Ball(0f, cy, r, r * 0.96f, c);

        if (d.Has(EnemyTraits.Snout)) piece.Dot(r * 1.1f, cy - r * 0.15f, r * 0.1f, r * 0.08f, Ink.Outline);
        // The patch beside the crack takes the gear colour, which on the golem matches its leaves.
        if (d.Has(EnemyTraits.Cracks))
            piece.Stroke(0.018f, Ink.Outline, -r * 0.6f, cy + r * 0.5f, -r * 0.3f, cy + r * 0.2f, -r * 0.4f, cy - r * 0.1f)
                .Ball(-r * 0.5f, cy + r * 0.75f, r * 0.35f, r * 0.18f, d.GearTint, outline: false);
        if (d.Rig == "rig/clown") piece.Ball(r * 0.55f, cy - r * 0.1f, r * 0.16f, r * 0.16f, Ink.Hex(0xE8303A));
        if (d.Rig == "rig/zombie_normal") piece.Stroke(0.02f, Ink.Shade(c, 0.4f), -r * 0.4f, cy + r * 0.6f, -r * 0.1f, cy + r * 0.4f);

        // Mouth: a frown, with fangs or tusks where the kind has them.
        var mx = r * 0.45f;
        // The mouth sits forward of the centre and below it; its middle is higher than its ends,
        // which makes the frown.
        var my = cy - r * 0.45f;
        piece.Stroke(0.022f, Ink.Outline, mx - r * 0.25f, my - r * 0.05f, mx, my + r * 0.03f, mx + r * 0.25f, my - r * 0.05f);
        if (d.Has(EnemyTraits.Fangs))
            piece.Poly(Ink.White, mx - r * 0.15f, my, mx - r * 0.08f, my - r * 0.18f, mx - r * 0.02f, my + r * 0.01f)
                .Poly(Ink.White, mx + r * 0.05f, my + r * 0.01f, mx + r * 0.12f, my - r * 0.17f, mx + r * 0.18f, my - r * 0.01f);
        // Tusks point up from the mouth while fangs hang down, and the two tests are separate, so
        // a kind may have both.
        if (d.Has(EnemyTraits.Tusks))
            piece.Gem(Ink.Cream, mx - r * 0.3f, my - r * 0.02f, mx - r * 0.42f, my + r * 0.35f, mx - r * 0.2f, my + r * 0.02f)
                .Gem(Ink.Cream, mx + r * 0.3f, my - r * 0.02f, mx + r * 0.42f, my + r * 0.38f, mx + r * 0.2f, my + r * 0.02f);
        return piece;
    }

    /// <summary>
    /// Puts the open, shut and dead eyes into the one slot "eyes" of the default skin, where the
    /// clips switch between them by name. The slot must already be in the rig, or FindSlot throws.
    /// </summary>
    private static void AddEyes(RigBuilder rig, EnemyDesign d)
    {
        var r = d.HeadRadius;
        var x = r * 0.35f;
        // Slightly above the head's centre, at 0.95 radii against 0.8, so Head and this method
        // must change together.
        var y = r * 0.95f;
        // Eye rims are thinner than the body's outline, as on the hero.
        var open = new ArtPiece("eyes", Ink.FigureLine * 0.65f);
        var shut = new ArtPiece("eyes_shut");
        var dead = new ArtPiece("eyes_dead");
        if (d.Has(EnemyTraits.OneEye))
        {
            // The glow goes behind the eye, fading from 0.6 opacity at its centre to nothing 0.4
            // radii lower.
            open.Add(new Platform.Skeleton.GradientAttachment("eyes", HeroFigure.Circle(x, y, r * 0.42f), new(x, y - r * 0.4f), d.EyeColor.WithAlpha(0f), new(x, y), d.EyeColor.WithAlpha(0.6f)))
                .Ball(x, y, r * 0.26f, r * 0.22f, d.EyeColor).Dot(x + r * 0.05f, y, r * 0.08f, r * 0.14f, Ink.Outline);
            shut.Stroke(0.025f, Ink.Outline, x - r * 0.25f, y, x + r * 0.25f, y);
            Cross(dead, x, y, r * 0.18f);
        }
        else
        {
            var spacing = r * 0.7f;
            var er = r * 0.22f;
            // A colour other than the outline's counts as glowing and swaps the scheme: a dark
            // eyeball with a coloured pupil instead of a white one with a dark pupil.
            var glowing = d.EyeColor != Ink.Outline;
            // Steps from -1 to 1 by 2, so it runs twice, once for each eye; with a radius of 0.22
            // the eyes land at x = 0 and x = 0.154.
            for (var i = -1; i <= 1; i += 2)
            {
                var ex = x + i * spacing * 0.5f;
                open.Ball(ex, y, er, er * 1.1f, glowing ? Ink.Outline : Ink.White)
                    .Dot(ex + er * 0.2f, y - er * 0.1f, er * 0.5f, er * 0.55f, glowing ? d.EyeColor : Ink.Outline)
                    .Dot(ex + er * 0.1f, y + er * 0.3f, er * 0.18f, er * 0.18f, Ink.White);
                shut.Stroke(0.022f, Ink.Outline, ex - er, y, ex + er, y);
                Cross(dead, ex, y, er * 0.8f);
            }
            // Angry brows slanting down towards the middle.
            open.Stroke(0.03f, Ink.Outline, x - spacing * 0.5f - er, y + er * 1.6f, x - er * 0.3f, y + er * 1.1f)
                .Stroke(0.03f, Ink.Outline, x + er * 0.3f, y + er * 1.1f, x + spacing * 0.5f + er, y + er * 1.6f);
            // The spider's two extra eyes are only in the open picture, so they vanish when it
            // blinks or dies.
            if (d.Rig == "rig/spider")
                open.Dot(x - r * 0.2f, y + r * 0.45f, er * 0.45f, er * 0.45f, d.EyeColor).Dot(x + r * 0.2f, y + r * 0.45f, er * 0.45f, er * 0.45f, d.EyeColor);
        }
        rig.Attach("eyes", open).Attach("eyes", shut).Attach("eyes", dead);
    }

    /// <summary>
    /// Here s is half the width, so the cross spans 2s each way around its centre.
    /// </summary>
    private static void Cross(ArtPiece piece, float x, float y, float s) =>
        piece.Stroke(0.025f, Ink.Outline, x - s, y - s, x + s, y + s).Stroke(0.025f, Ink.Outline, x - s, y + s, x + s, y - s);

    /// <summary>
    /// Draws the headgear relative to the top of the skull. EnemyGear.None matches no case and
    /// yields an empty piece, as would a new enum value without a case here.
    /// </summary>
    private static ArtPiece Gear(EnemyDesign d)
    {
        var r = d.HeadRadius;
        var cy = r * 0.8f;
        // This is 1.75 radii above the origin, just inside the round skull's crown at 1.76, so
        // gear overlaps the head instead of floating over it.
        var top = cy + r * 0.95f;
        var c = d.GearTint;
        var g = new ArtPiece("gear");
        switch (d.Gear)
        {
            case EnemyGear.PotHelmet:
                g.Gem(c, -r * 1.05f, top - r * 0.45f, -r * 0.8f, top + r * 0.1f, r * 0.8f, top + r * 0.1f, r * 1.05f, top - r * 0.45f)
                    .Box(r * 1.05f, top - r * 0.3f, r * 0.4f, r * 0.12f, r * 0.05f, Ink.Shade(c));
                break;
            case EnemyGear.Horns:
                g.Gem(c, -r * 0.5f, top - r * 0.2f, -r * 0.7f, top + r * 0.5f, -r * 0.25f, top - r * 0.1f)
                    .Gem(c, r * 0.2f, top - r * 0.15f, r * 0.35f, top + r * 0.55f, r * 0.5f, top - r * 0.2f);
                break;
            // The gold crown between the horns keeps its colour whatever the gear colour is.
            case EnemyGear.BigHorns:
                g.Poly(c, -r * 0.6f, top - r * 0.3f, -r * 1.3f, top + r * 0.3f, -r * 1.0f, top + r * 0.9f, -r * 0.85f, top + r * 0.25f, -r * 0.3f, top - r * 0.1f)
                    .Poly(c, r * 0.5f, top - r * 0.3f, r * 1.2f, top + r * 0.3f, r * 0.95f, top + r * 0.9f, r * 0.75f, top + r * 0.25f, r * 0.2f, top - r * 0.1f)
                    .Poly(Ink.Gold, -r * 0.35f, top - r * 0.1f, -r * 0.2f, top + r * 0.3f, 0f, top, r * 0.2f, top + r * 0.3f, r * 0.35f, top - r * 0.1f);
                break;
            case EnemyGear.StrawHat:
                g.Ball(0f, top - r * 0.25f, r * 1.5f, r * 0.2f, c).Gem(c, -r * 0.6f, top - r * 0.2f, -r * 0.45f, top + r * 0.4f, r * 0.45f, top + r * 0.4f, r * 0.6f, top - r * 0.2f)
                    .Box(0f, top - r * 0.1f, r * 1.2f, r * 0.14f, 0.01f, Ink.Hex(0xC0504A), outline: false);
                break;
            case EnemyGear.WitchHat:
                g.Ball(0f, top - r * 0.3f, r * 1.5f, r * 0.22f, c).Poly(c, -r * 0.7f, top - r * 0.25f, -r * 0.1f, top + r * 1.3f, -r * 0.6f, top + r * 1.7f, r * 0.2f, top + r * 1.2f, r * 0.7f, top - r * 0.25f)
                    .Box(0f, top - r * 0.1f, r * 1.4f, r * 0.16f, 0.01f, Ink.Hex(0x9ADA5A), outline: false);
                break;
            // Only the outer two points follow the gear colour; the middle one is a fixed blue,
            // the same as the clown's belly.
            case EnemyGear.JesterHat:
                g.Poly(c, -r * 0.9f, top - r * 0.4f, -r * 1.4f, top + r * 0.6f, -r * 0.2f, top + r * 0.1f)
                    .Poly(Ink.Hex(0x3A6AD8), -r * 0.3f, top, 0f, top + r * 0.9f, r * 0.3f, top)
                    .Poly(c, r * 0.2f, top + r * 0.1f, r * 1.4f, top + r * 0.6f, r * 0.9f, top - r * 0.4f)
                    .Ball(-r * 1.4f, top + r * 0.6f, r * 0.12f, r * 0.12f, Ink.Gold).Ball(0f, top + r * 0.9f, r * 0.12f, r * 0.12f, Ink.Gold)
                    .Ball(r * 1.4f, top + r * 0.6f, r * 0.12f, r * 0.12f, Ink.Gold);
                break;
            // The gear colour paints only the plume, as the shell is a fixed brown. The dark slit
            // lies close to eye height.
            case EnemyGear.Visor:
                g.Gem(Ink.Hex(0xB86A3A), -r * 1.02f, cy - r * 0.5f, -r * 0.95f, top - r * 0.1f, 0f, top + r * 0.15f, r * 0.95f, top - r * 0.1f, r * 1.02f, cy - r * 0.5f)
                    .Box(r * 0.35f, cy + r * 0.1f, r * 1.2f, r * 0.14f, 0.02f, Ink.Outline, outline: false)
                    .Poly(c, 0f, top + r * 0.1f, -r * 0.5f, top + r * 0.7f, r * 0.1f, top + r * 0.55f, r * 0.2f, top + r * 0.05f);
                break;
            case EnemyGear.Antennae:
                g.Stroke(0.025f, c, 0f, top - r * 0.1f, -r * 0.3f, top + r * 0.6f).Stroke(0.025f, c, r * 0.3f, top - r * 0.1f, r * 0.5f, top + r * 0.6f)
                    .Ball(-r * 0.3f, top + r * 0.62f, r * 0.12f, r * 0.12f, Ink.Hex(0xFFC83A)).Ball(r * 0.5f, top + r * 0.62f, r * 0.12f, r * 0.12f, Ink.Hex(0xFFC83A));
                break;
            case EnemyGear.Bow:
                g.Poly(c, 0f, top - r * 0.05f, -r * 0.45f, top + r * 0.3f, -r * 0.45f, top - r * 0.3f).Poly(c, 0f, top - r * 0.05f, r * 0.45f, top + r * 0.3f, r * 0.45f, top - r * 0.3f)
                    .Ball(0f, top - r * 0.05f, r * 0.12f, r * 0.12f, Ink.Light(c, 0.3f));
                break;
            // One outline runs up the back, over the top and down again along an inner edge,
            // leaving the front of the face open.
            case EnemyGear.Hood:
                g.Poly(c, -r * 1.15f, cy - r * 0.9f, -r * 1.1f, cy + r * 0.6f, -r * 0.4f, top + r * 0.5f, r * 0.7f, top + r * 0.2f, r * 1.15f, cy + r * 0.3f, r * 0.9f, cy + r * 0.55f, r * 0.3f, top - r * 0.15f, -r * 0.6f, cy + r * 0.3f, -r * 0.7f, cy - r * 0.9f);
                break;
            case EnemyGear.IronHelm:
                g.Gem(c, -r * 1.05f, cy - r * 0.2f, -r * 0.9f, top, r * 0.9f, top, r * 1.05f, cy - r * 0.2f)
                    .Box(r * 0.5f, cy + r * 0.05f, r * 0.12f, r * 0.9f, 0.02f, Ink.Shade(c, 0.3f))
                    .Gem(Ink.Cream, -r * 0.9f, top - r * 0.2f, -r * 1.5f, top + r * 0.6f, -r * 0.7f, top + r * 0.05f)
                    .Gem(Ink.Cream, r * 0.7f, top + r * 0.05f, r * 1.5f, top + r * 0.6f, r * 0.9f, top - r * 0.2f);
                break;
            case EnemyGear.Icicles:
                for (var i = 0; i < 4; i++)
                {
                    // Places icicles at -0.6, -0.2, 0.2 and 0.6 radii; i % 2 makes their heights
                    // alternate between 0.45 and 0.55 radii.
                    var x = -r * 0.6f + i * r * 0.4f;
                    g.Gem(c, x - r * 0.12f, top - r * 0.1f, x, top + r * (0.45f + 0.1f * (i % 2)), x + r * 0.12f, top - r * 0.1f);
                }
                break;
            case EnemyGear.Leaves:
                g.Gem(c, -r * 0.4f, top - r * 0.1f, -r * 0.6f, top + r * 0.35f, -r * 0.05f, top + r * 0.15f)
                    .Gem(Ink.Light(c, 0.15f), -r * 0.05f, top - r * 0.05f, r * 0.1f, top + r * 0.45f, r * 0.4f, top + r * 0.05f);
                break;
        }
        return g;
    }
}
