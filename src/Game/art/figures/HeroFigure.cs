using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

/// <summary>
/// Wick, the hero: a lamplighter's apprentice with a lantern on his back, facing right, about 1.1 world
/// units tall. The default skin holds the parts every look shares (eyes, the lantern's glow); each body
/// skin puts its own head, hat, clothes and lantern under the same names, and each weapon skin fills a hand.
/// </summary>
public static partial class HeroFigure
{
    public const string SkeletonName = "rig/hero";

    /// <summary>The event fired at the instant an attack lands.</summary>
    public const string HitEvent = "hit";

    /// <summary>Slots a body skin fills; a weapon skin fills "weapon" (right hand) or "weaponL" (left hand).</summary>
    public static readonly string[] BodySlots = ["handB", "armB", "legB", "pack", "legF", "body", "head", "hat", "armF", "handF"];

    public static SkeletonData Build()
    {
        var rig = new RigBuilder(SkeletonName)
            .Bone("root", null, 0f, 0f)
            .Bone("hip", "root", 0f, 0.34f)
            .Bone("torso", "hip", 0f, 0.02f)
            .Bone("head", "torso", 0.01f, 0.3f)
            .Bone("pack", "torso", -0.15f, 0.12f)
            .Bone("armB", "torso", -0.05f, 0.24f, -8f)
            .Bone("handB", "armB", 0f, -0.21f)
            .Bone("armF", "torso", 0.06f, 0.24f, 8f)
            .Bone("handF", "armF", 0f, -0.21f)
            .Bone("legB", "hip", -0.06f, 0f)
            .Bone("legF", "hip", 0.07f, 0f);

        rig.Slot("aura", "root")
            .Slot("cape", "torso")
            .Slot("handB", "handB")
            .Slot("armB", "armB")
            .Slot("legB", "legB")
            .Slot("pack", "pack")
            .Slot("glow", "pack", "glow", new Color(1f, 1f, 1f, 0.85f))
            .Slot("legF", "legF")
            .Slot("body", "torso")
            // A shield or mitt on the far hand is carried across the chest, so it is drawn over the body.
            .Slot("weaponL", "handB")
            .Slot("head", "head")
            .Slot("eyes", "head")
            .Slot("hat", "head")
            .Slot("armF", "armF")
            .Slot("weapon", "handF")
            .Slot("handF", "handF");

        rig.Attach("eyes", new ArtPiece("eyes").Eyes(0.1f, 0.19f, 0.12f, 0.045f, Ink.Outline));
        rig.Attach("eyes", new ArtPiece("eyes_shut")
            .Stroke(0.025f, Ink.Outline, 0.02f, 0.19f, 0.08f, 0.18f)
            .Stroke(0.025f, Ink.Outline, 0.14f, 0.18f, 0.2f, 0.19f));
        rig.Attach("glow", LanternGlow());

        // The first look also sits in the default skin, so a figure that wears nothing still shows a whole hero.
        AddLook(rig, "default", HeroLooks.All[0]);
        for (var i = 0; i < HeroLooks.All.Length; i++) AddLook(rig, HeroLooks.SkinName(i), HeroLooks.All[i]);
        WeaponArt.AddHeroWeapons(rig);
        AddAnimations(rig);
        return rig.Build();
    }

    private static ArtPiece LanternGlow() =>
        new ArtPiece("glow").Add(new GradientAttachment("glow",
            Circle(0f, 0.02f, 0.16f), new(0f, -0.14f), new Color(1f, 0.85f, 0.4f, 0f), new(0f, 0.02f), new Color(1f, 0.9f, 0.45f, 0.45f)));

    internal static System.Numerics.Vector2[] Circle(float x, float y, float r, int segments = 20)
    {
        var pts = new System.Numerics.Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            pts[i] = new(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        return pts;
    }

    internal static System.Numerics.Vector2[] Ellipse(float x, float y, float rx, float ry, int segments = 24)
    {
        var pts = Circle(0f, 0f, 1f, segments);
        for (var i = 0; i < pts.Length; i++) pts[i] = new(x + pts[i].X * rx, y + pts[i].Y * ry);
        return pts;
    }
}
