/*
 * Builds the picture of a hero's head-wear from a HeroLook: the Hat value picks one branch, which
 * chains shapes onto a single ArtPiece named "hat". HatTint gives the main colour, shades and
 * highlights are derived from it, and several hats take TrimColor for a detail. The coordinates
 * are fixed to one head position, so they have to move together with the head. Shapes are listed
 * from back to front, which makes the order of the calls part of the drawing.
 */
namespace Brim.Art;

/// <summary>The head-wear of the hero's looks, drawn over a head centred at (0.02, 0.2) with radius 0.2.</summary>
public static class HeroHats
{
    /// <summary>
    /// The switch has no default branch, so a Hat value without a case gives back the new piece
    /// with nothing added, not null.
    /// </summary>
    public static ArtPiece Build(HeroLook look)
    {
        var c = look.HatTint;
        var hat = new ArtPiece("hat");
        switch (look.Hat)
        {
            case HatStyle.Cap:
                // The head spans x -0.18 to 0.22 and its top is at y 0.4, so the dome closely
                // covers it. The brim is centred at 0.22 and 0.16 wide, so it ends at x 0.3, 0.08
                // past the head.
                hat.Gem(c, -0.17f, 0.28f, -0.1f, 0.39f, 0.06f, 0.42f, 0.2f, 0.32f, 0.2f, 0.28f)
                    .Box(0.22f, 0.285f, 0.16f, 0.04f, 0.02f, Ink.Shade(c, 0.2f))
                    .Dot(0.02f, 0.42f, 0.03f, 0.02f, Ink.Light(c, 0.4f));
                break;
            case HatStyle.Beanie:
                hat.Gem(c, -0.18f, 0.27f, -0.12f, 0.4f, 0.02f, 0.45f, 0.16f, 0.4f, 0.22f, 0.27f)
                    .Box(0.02f, 0.28f, 0.42f, 0.07f, 0.03f, Ink.Shade(c, 0.15f))
                    .Ball(0.02f, 0.47f, 0.05f, 0.05f, look.TrimColor);
                break;
            case HatStyle.Hood:
                // The points climb the outside from (-0.22, 0.05) over the top, then come back
                // along an inner edge, which leaves the face open to the right of x -0.12.
                hat.Poly(c, -0.22f, 0.05f, -0.2f, 0.34f, -0.06f, 0.45f, 0.12f, 0.44f, 0.24f, 0.32f, 0.16f, 0.33f, 0.02f, 0.38f, -0.1f, 0.3f, -0.12f, 0.05f)
                    .Stroke(0.02f, Ink.Shade(c, 0.3f), -0.16f, 0.3f, -0.02f, 0.4f);
                break;
            case HatStyle.Bandana:
                hat.Gem(c, -0.18f, 0.28f, -0.1f, 0.38f, 0.08f, 0.41f, 0.21f, 0.31f, 0.2f, 0.27f)
                    .Poly(c, -0.17f, 0.3f, -0.3f, 0.36f, -0.28f, 0.22f)
                    .Dot(0.0f, 0.35f, 0.02f, 0.02f, Ink.White)
                    .Dot(0.1f, 0.36f, 0.02f, 0.02f, Ink.White);
                break;
            case HatStyle.Helmet:
                hat.Gem(c, -0.2f, 0.22f, -0.16f, 0.36f, -0.02f, 0.44f, 0.14f, 0.42f, 0.22f, 0.3f, 0.22f, 0.22f)
                    .Box(0.02f, 0.23f, 0.46f, 0.05f, 0.02f, Ink.Shade(c, 0.2f))
                    .Stroke(0.03f, look.TrimColor, -0.02f, 0.26f, 0.02f, 0.44f)
                    .Poly(Ink.Hex(0xD23C3C), 0.0f, 0.44f, -0.08f, 0.56f, -0.16f, 0.5f, -0.04f, 0.43f);
                break;
            case HatStyle.PointedHat:
                hat.Gem(c, -0.14f, 0.32f, 0.04f, 0.72f, 0.18f, 0.32f)
                    .Box(0.02f, 0.31f, 0.5f, 0.06f, 0.03f, Ink.Shade(c, 0.2f))
                    .Box(0.02f, 0.36f, 0.3f, 0.04f, 0.01f, look.TrimColor)
                    .Star(0.05f, 0.53f, 0.04f, look.TrimColor);
                break;
            case HatStyle.Crown:
                hat.Poly(c, -0.16f, 0.32f, -0.16f, 0.5f, -0.08f, 0.42f, 0.02f, 0.56f, 0.12f, 0.42f, 0.2f, 0.5f, 0.2f, 0.32f)
                    .Box(0.02f, 0.33f, 0.38f, 0.05f, 0.015f, Ink.Shade(c, 0.2f))
                    .Ball(0.02f, 0.42f, 0.03f, 0.035f, Ink.Hex(0xE0334F))
                    .Ball(-0.1f, 0.39f, 0.02f, 0.02f, Ink.Hex(0x3FB8F0))
                    .Ball(0.14f, 0.39f, 0.02f, 0.02f, Ink.Hex(0x3FD07A))
                    .Dot(0.02f, 0.56f, 0.02f, 0.02f, Ink.White);
                break;
            case HatStyle.Feathered:
                // The feather comes first so that its base, at y 0.38 to 0.4, is tucked behind the
                // crown added after it.
                hat.Poly(look.TrimColor, -0.08f, 0.38f, -0.24f, 0.62f, -0.16f, 0.64f, 0.0f, 0.4f)
                    .Gem(c, -0.16f, 0.3f, -0.1f, 0.42f, 0.12f, 0.42f, 0.2f, 0.3f)
                    .Box(0.02f, 0.3f, 0.5f, 0.05f, 0.025f, Ink.Shade(c, 0.2f));
                break;
            case HatStyle.TopHat:
                // The tube spans y 0.32 to 0.58 and overlaps the brim, which ends at 0.335, so no
                // gap shows. The trim band is 0.285 wide against the tube's 0.28 to cover its
                // edges.
                hat.Box(0.02f, 0.31f, 0.48f, 0.05f, 0.025f, Ink.Shade(c, 0.2f))
                    .Box(0.02f, 0.45f, 0.28f, 0.26f, 0.03f, c)
                    .Box(0.02f, 0.37f, 0.285f, 0.05f, 0.01f, look.TrimColor);
                break;
            case HatStyle.Headband:
                hat.Box(0.02f, 0.31f, 0.41f, 0.06f, 0.03f, c)
                    .Poly(c, -0.17f, 0.31f, -0.3f, 0.26f, -0.28f, 0.2f, -0.15f, 0.28f)
                    .Poly(c, -0.17f, 0.33f, -0.32f, 0.36f, -0.3f, 0.3f);
                break;
            case HatStyle.Horned:
                // Both horns go in before the dome, which hides their roots between y 0.36 and
                // 0.4.
                hat.Gem(c, -0.1f, 0.36f, -0.22f, 0.58f, -0.02f, 0.4f)
                    .Gem(c, 0.12f, 0.36f, 0.24f, 0.58f, 0.04f, 0.4f)
                    .Gem(Ink.Shade(c, 0.35f), -0.18f, 0.26f, -0.12f, 0.4f, 0.16f, 0.4f, 0.22f, 0.26f)
                    .Dot(0.02f, 0.34f, 0.035f, 0.03f, look.TrimColor);
                break;
            case HatStyle.Leafy:
                hat.Gem(c, -0.16f, 0.3f, -0.12f, 0.44f, 0.0f, 0.48f, -0.02f, 0.34f)
                    .Gem(Ink.Shade(c, 0.15f), 0.0f, 0.32f, 0.04f, 0.5f, 0.2f, 0.44f, 0.16f, 0.32f)
                    .Gem(Ink.Light(c, 0.2f), -0.06f, 0.34f, 0.02f, 0.56f, 0.1f, 0.36f)
                    .Ball(0.15f, 0.4f, 0.03f, 0.03f, look.TrimColor);
                break;
            case HatStyle.Halo:
                // Two rings share one ellipse: a 0.035 line in the tint, then a 0.012 white line
                // as its bright core. The ellipse bottoms out at y 0.45, clear of the head, so a
                // cap of HairColor is added to cover the bare skull.
                hat.Add(new Platform.Skeleton.OutlineAttachment("hat", HeroFigure.Ellipse(0.02f, 0.5f, 0.18f, 0.05f), 0.035f, c, true))
                    .Add(new Platform.Skeleton.OutlineAttachment("hat", HeroFigure.Ellipse(0.02f, 0.5f, 0.18f, 0.05f), 0.012f, Ink.White, true))
                    .Gem(look.HairColor, -0.16f, 0.3f, -0.04f, 0.43f, 0.14f, 0.42f, 0.22f, 0.3f);
                break;
        }
        return hat;
    }
}
