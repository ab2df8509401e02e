/*
 * Gives every enemy the same clips, so designs differ in looks but not in timing. Rotate keys are
 * pairs of time and angle, Move and Scale keys are triples of time, x and y, and Show keys swap
 * the picture in a slot. Clip names here must stay in step with AnimationNames, and the eye
 * pictures with those AddEyes attaches.
 */
namespace Brim.Art;

public static partial class EnemyFigure
{
    /// <summary>The animations every enemy has: two idles, two attacks, a win and a death.</summary>
    public static readonly string[] AnimationNames = ["idle", "idle_2", "attack", "attack_2", "win", "die"];

    /// <summary>
    /// Tail and wing keys are added whether or not the design has those traits; only the idle flap
    /// depends on one.
    /// </summary>
    private static void AddAnimations(RigBuilder rig, EnemyDesign d)
    {
        var wings = d.Has(EnemyTraits.Wings);
        var idle = rig.Clip("idle", 1.3f)
            .Scale("body", 0f, 1f, 1f, 0.65f, 1.04f, 0.96f, 1.3f, 1f, 1f)
            .Rotate("head", 0f, 0f, 0.65f, 4f, 1.3f, 0f)
            .Rotate("armF", 0f, 0f, 0.65f, 8f, 1.3f, 0f)
            .Rotate("armB", 0f, 0f, 0.65f, -8f, 1.3f, 0f)
            .Rotate("tail", 0f, 0f, 0.65f, 12f, 1.3f, 0f)
            .Show("eyes", (0f, "eyes"), (1.1f, "eyes_shut"), (1.2f, "eyes"));
        // Four wing beats of 30 degrees fit in the 1.3 s, while the body rises 0.05 and sinks
        // once; both end as they began, so a repeat shows no jump.
        if (wings) idle.Rotate("wing", 0f, 0f, 0.16f, 30f, 0.33f, 0f, 0.49f, 30f, 0.65f, 0f, 0.81f, 30f, 0.98f, 0f, 1.14f, 30f, 1.3f, 0f)
            .Move("body", 0f, 0f, 0f, 0.65f, 0f, 0.05f, 1.3f, 0f, 0f);

        rig.Clip("idle_2", 1.6f)
            .Rotate("head", 0f, 0f, 0.4f, 12f, 0.8f, -8f, 1.2f, 12f, 1.6f, 0f)
            .Move("body", 0f, 0f, 0f, 0.4f, -0.02f, 0.02f, 0.8f, 0.02f, 0f, 1.2f, -0.02f, 0.02f, 1.6f, 0f, 0f)
            .Rotate("armF", 0f, 0f, 0.5f, 40f, 1.1f, 40f, 1.6f, 0f)
            .Rotate("wing", 0f, 0f, 0.4f, 25f, 0.8f, 0f, 1.2f, 25f, 1.6f, 0f);

        // Winds up until 0.2 s, then the front arm swings from -40 to 110 degrees in 0.12 s as the
        // body lunges.
        rig.Clip("attack", 0.6f)
            .Move("body", 0f, 0f, 0f, 0.2f, -0.06f, 0f, 0.32f, 0.16f, 0f, 0.6f, 0f, 0f)
            .Rotate("body", 0f, 0f, 0.2f, 8f, 0.32f, -12f, 0.6f, 0f)
            .Rotate("armF", 0f, 0f, 0.2f, -40f, 0.32f, 110f, 0.6f, 0f)
            .Rotate("head", 0f, 0f, 0.32f, -10f, 0.6f, 0f)
            .Rotate("tail", 0f, 0f, 0.32f, 25f, 0.6f, 0f);

        rig.Clip("attack_2", 0.7f)
            .Move("body", 0f, 0f, 0f, 0.15f, 0f, -0.05f, 0.35f, 0.08f, 0.22f, 0.5f, 0.12f, 0f, 0.7f, 0f, 0f)
            .Scale("body", 0f, 1f, 1f, 0.15f, 1.12f, 0.86f, 0.35f, 0.92f, 1.1f, 0.5f, 1.15f, 0.85f, 0.7f, 1f, 1f)
            .Rotate("armF", 0f, 0f, 0.35f, 170f, 0.5f, 50f, 0.7f, 0f)
            .Rotate("armB", 0f, 0f, 0.35f, 160f, 0.5f, 40f, 0.7f, 0f)
            .Rotate("wing", 0f, 0f, 0.35f, 35f, 0.5f, -10f, 0.7f, 0f);

        // The arms start and end at 150 degrees rather than at rest, so they stay raised when the
        // clip repeats.
        rig.Clip("win", 0.9f)
            .Move("root", 0f, 0f, 0f, 0.3f, 0f, 0.2f, 0.5f, 0f, 0f, 0.9f, 0f, 0f)
            .Scale("body", 0f, 1f, 1f, 0.5f, 1.12f, 0.88f, 0.65f, 1f, 1f, 0.9f, 1f, 1f)
            .Rotate("armF", 0f, 150f, 0.3f, 175f, 0.6f, 150f, 0.9f, 150f)
            .Rotate("armB", 0f, 150f, 0.3f, 175f, 0.6f, 150f, 0.9f, 150f)
            .Rotate("head", 0f, 0f, 0.3f, 10f, 0.6f, 0f)
            .Rotate("wing", 0f, 0f, 0.3f, 35f, 0.6f, 0f);

        // Ends in the fallen pose, not at rest: the root overshoots to -85 degrees and settles at
        // -80.
        rig.Clip("die", 0.9f)
            .Rotate("root", 0f, 0f, 0.15f, 10f, 0.6f, -85f, 0.9f, -80f)
            .Move("root", 0f, 0f, 0f, 0.15f, 0.05f, 0.08f, 0.6f, 0.25f, 0.05f, 0.9f, 0.25f, 0.02f)
            .Rotate("armF", 0f, 0f, 0.3f, 120f, 0.9f, 90f)
            .Rotate("armB", 0f, 0f, 0.3f, 130f, 0.9f, 100f)
            .Rotate("head", 0f, 0f, 0.3f, 20f, 0.9f, 15f)
            .Show("eyes", (0f, "eyes_shut"), (0.15f, "eyes_dead"));
    }
}
