/*
 * Builds two fixed rigs that take no design: the princess and the tutorial hand. Both go through
 * the same steps as the other figures, with bones, slots from back to front, art, then clips, and
 * hand the result back from RigBuilder. Clips pick art by name through Show, so the name given to
 * an ArtPiece and the name in a clip's key must match.
 */
using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

/// <summary>Lady Marigold, the captive to rescue, and the tutorial's pointing hand.</summary>
public static class FriendFigures
{
    public const string HandSkeleton = "rig/tutorial_hand";

    public static SkeletonData Princess()
    {
        // The root's x scale of -1 turns her to the left, so the face below is drawn looking
        // right, with its mouth and blush at positive x.
        var rig = new RigBuilder("rig/princess").Bone("root", null, 0f, 0f, 0f, -1f, 1f).Bone("body", "root", 0f, 0.05f).Bone("head", "body", 0f, 0.56f)
            .Bone("armB", "body", -0.08f, 0.5f, -15f).Bone("armF", "body", 0.08f, 0.5f, 15f);
        // The loose hair comes first so it falls behind the dress and head, and the near arm comes
        // last so it passes in front of both.
        rig.Slot("hairBack", "head").Slot("armB", "armB").Slot("dress", "body").Slot("head", "head").Slot("eyes", "head").Slot("tiara", "head").Slot("armF", "armF");
        var dress = Ink.Hex(0xFF9A3C);
        var skin = Ink.Hex(0xF8D2B4);
        var hair = Ink.Hex(0xE2552A);
        rig.Attach("hairBack", new ArtPiece("hairBack").Poly(hair, -0.2f, 0.22f, -0.24f, -0.2f, -0.05f, -0.12f, 0.1f, 0.1f));
        rig.Attach("dress", new ArtPiece("dress").Gem(dress, -0.1f, 0.55f, 0.1f, 0.55f, 0.3f, 0f, -0.3f, 0f)
            .Poly(Ink.Light(dress, 0.4f), false, -0.3f, 0f, 0.3f, 0f, 0.27f, 0.07f, -0.27f, 0.07f)
            .Ball(0.02f, 0.42f, 0.05f, 0.05f, Ink.Hex(0xFFD23F)).Dot(0.02f, 0.42f, 0.02f, 0.02f, Ink.Hex(0xE2552A)));
        rig.Attach("head", new ArtPiece("head").Ball(0.01f, 0.14f, 0.16f, 0.16f, skin)
            .Poly(hair, -0.16f, 0.18f, -0.1f, 0.3f, 0.08f, 0.32f, 0.17f, 0.2f, 0.05f, 0.25f, -0.05f, 0.2f)
            .Dot(0.11f, 0.06f, 0.03f, 0.02f, new Color(1f, 0.5f, 0.5f, 0.5f))
            .Stroke(0.02f, Ink.Outline, 0.05f, 0.04f, 0.09f, 0.02f, 0.13f, 0.04f));
        rig.Attach("eyes", new ArtPiece("eyes").Eyes(0.07f, 0.13f, 0.1f, 0.035f, Ink.Hex(0x3A7A3A)));
        // This second piece shares the "eyes" slot with the open eyes; "cheer" and "rescued" swap
        // it in from their first key.
        rig.Attach("eyes", new ArtPiece("eyes_happy").Stroke(0.022f, Ink.Outline, -0.01f, 0.12f, 0.02f, 0.15f, 0.05f, 0.12f).Stroke(0.022f, Ink.Outline, 0.09f, 0.12f, 0.12f, 0.15f, 0.15f, 0.12f));
        rig.Attach("tiara", new ArtPiece("tiara").Poly(Ink.Gold, -0.1f, 0.28f, -0.08f, 0.36f, -0.03f, 0.31f, 0.01f, 0.39f, 0.05f, 0.31f, 0.1f, 0.36f, 0.12f, 0.28f).Dot(0.01f, 0.32f, 0.018f, 0.018f, Ink.Hex(0x2FD07A)));
        var sleeve = Ink.Shade(dress, 0.1f);
        rig.Attach("armB", new ArtPiece("armB").Box(0f, -0.09f, 0.07f, 0.2f, 0.035f, sleeve).Ball(0f, -0.2f, 0.04f, 0.04f, skin));
        rig.Attach("armF", new ArtPiece("armF").Box(0f, -0.09f, 0.07f, 0.2f, 0.035f, dress).Ball(0f, -0.2f, 0.04f, 0.04f, skin));
        // The head turns against the body, 3 degrees against -2, so her gaze stays nearly level
        // while she sways. First and last keys match, which lets the clip loop without a jump.
        rig.Clip("idle", 1.8f).Rotate("body", 0f, -2f, 0.9f, 2f, 1.8f, -2f).Rotate("head", 0f, 3f, 0.9f, -3f, 1.8f, 3f)
            .Rotate("armF", 0f, 40f, 0.9f, 50f, 1.8f, 40f).Rotate("armB", 0f, 30f, 0.9f, 20f, 1.8f, 30f);
        // The hop peaks at 0.3 together with the raised arms and is back on the ground at 0.5,
        // leaving a pause before the next loop.
        rig.Clip("cheer", 0.9f)
            .Move("root", 0f, 0f, 0f, 0.3f, 0f, 0.18f, 0.5f, 0f, 0f, 0.9f, 0f, 0f)
            .Rotate("armF", 0f, 150f, 0.3f, 175f, 0.6f, 150f, 0.9f, 150f).Rotate("armB", 0f, 150f, 0.3f, 175f, 0.6f, 150f, 0.9f, 150f)
            .Show("eyes", (0f, "eyes_happy"));
        // "rescued" is the same joy held still, for screens that show her after the level.
        rig.Clip("rescued", 1.2f).Rotate("armF", 0f, 160f, 1.2f, 160f).Rotate("armB", 0f, 20f, 1.2f, 20f).Rotate("head", 0f, 6f, 0.6f, -6f, 1.2f, 6f).Show("eyes", (0f, "eyes_happy"));
        return rig.Build();
    }

    /// <summary>The pointing hand of the tutorials, in canvas pixels (about 180 px tall), fingertip at the origin.</summary>
    public static SkeletonData Hand()
    {
        // The ring hangs on the root and not on the hand, so it stays at the touched point while
        // the hand pulls away and shrinks.
        var rig = new RigBuilder(HandSkeleton).Bone("root", null, 0f, 0f).Bone("hand", "root", 0f, 0f, 20f).Bone("ring", "root", 0f, 0f);
        // The null leaves the ring slot empty at the start. "idle" has no key for it, so only
        // "tap" brings the ring up.
        rig.Slot("ring", "ring", null).Slot("hand", "hand");
        var skin = Ink.Hex(0xFFE0C8);
        // The finger box is 90 tall and centred at -45, so its rounded tip lies exactly on the
        // bone's origin. Moving it would make the hand point beside its target.
        var hand = new ArtPiece("hand", 6f)
            .Box(0f, -45f, 34f, 90f, 17f, skin)
            .Box(20f, -118f, 110f, 90f, 34f, skin)
            .Box(38f, -78f, 28f, 50f, 14f, Ink.Shade(skin, 0.05f))
            .Box(62f, -86f, 28f, 44f, 14f, Ink.Shade(skin, 0.08f))
            .Box(10f, -176f, 80f, 34f, 10f, Ink.Hex(0x3F8FE0))
            .Dot(-6f, -14f, 7f, 9f, Ink.White.WithAlpha(0.8f));
        rig.Attach("hand", hand);
        rig.Attach("ring", new ArtPiece("ring", 8f).Add(new OutlineAttachment("ring", HeroFigure.Circle(0f, 0f, 40f, 24), 8f, Ink.White, true)));
        // At 0.2 the fingertip reaches the origin, the hand is at its smallest and the ring
        // appears. The ring, radius 40, then grows from 16 to 52 pixels while it fades out, and
        // the null key at 0 hides it again when the clip repeats.
        rig.Clip("tap", 0.5f)
            .Move("hand", 0f, 10f, 20f, 0.2f, 0f, 0f, 0.5f, 10f, 20f)
            .Scale("hand", 0f, 1f, 1f, 0.2f, 0.9f, 0.9f, 0.5f, 1f, 1f)
            .Show("ring", (0f, null), (0.2f, "ring"))
            .Scale("ring", 0f, 0.3f, 0.3f, 0.2f, 0.4f, 0.4f, 0.5f, 1.3f, 1.3f)
            .Tint("ring", (0f, Color.White), (0.2f, Color.White), (0.5f, Color.White.WithAlpha(0f)));
        // The hand rests at 10, 20, the same place where "tap" starts and ends, so changing
        // between the clips does not shift it.
        rig.Clip("idle", 1f).Move("hand", 0f, 10f, 20f, 0.5f, 12f, 26f, 1f, 10f, 20f).Rotate("hand", 0f, 0f, 0.5f, -4f, 1f, 0f);
        return rig.Build();
    }
}
