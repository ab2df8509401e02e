/*
 * Registers the hero's clips on the rig while Build assembles it. Rotate takes flat pairs of time
 * and degrees, Move and Scale take triples of time, x and y, and Show and Tint take tuples of time
 * and value. The strikes go through Attack, which adds the body motion and raises HitEvent at the
 * blow; the other clips are written out in full. Clips refer to bones, slots and eye pieces by the
 * names set in Build, and WeaponAttacks lists clip names, so a rename must be made in both places.
 */
using Platform.Graphics;

namespace Brim.Art;

public static partial class HeroFigure
{
    /// <summary>Attack animations the weapons name for the hero, with the moment the blow lands.</summary>
    public static readonly string[] WeaponAttacks =
        ["attack_hammer", "attack_swing", "attack_swing_2", "attack_slash", "attack_slash_2", "attack_throw", "attack_chop"];

    // Arms hang down from the shoulder: a positive turn swings an arm forward and up, 180 is straight overhead.
    private static void AddAnimations(RigBuilder rig)
    {
        // The shut eyes show only from 0.95 to 1.05, a short blink. Motion starts and ends at
        // rest, so the clip loops smoothly.
        rig.Clip("idle", 1.2f)
            .Move("hip", 0f, 0f, 0f, 0.6f, 0f, -0.015f, 1.2f, 0f, 0f)
            .Rotate("torso", 0f, 0f, 0.6f, 2f, 1.2f, 0f)
            .Rotate("head", 0f, 0f, 0.6f, -3f, 1.2f, 0f)
            .Rotate("armF", 0f, 0f, 0.6f, 5f, 1.2f, 0f)
            .Rotate("armB", 0f, 0f, 0.6f, -5f, 1.2f, 0f)
            .Rotate("pack", 0f, 0f, 0.6f, 4f, 1.2f, 0f)
            .Show("eyes", (0f, "eyes"), (0.95f, "eyes_shut"), (1.05f, "eyes"));
        // The near arm swings between 150 and 130 degrees twice, which reads as a wave.
        rig.Clip("idle_2", 1.6f)
            .Rotate("head", 0f, 0f, 0.4f, 10f, 0.9f, -6f, 1.6f, 0f)
            .Rotate("armF", 0f, 0f, 0.5f, 150f, 0.7f, 130f, 0.9f, 150f, 1.1f, 130f, 1.6f, 0f)
            .Move("hip", 0f, 0f, 0f, 0.8f, 0f, 0.02f, 1.6f, 0f, 0f)
            .Rotate("pack", 0f, 0f, 0.5f, -6f, 1.1f, 6f, 1.6f, 0f);

        // In these calls the arm's third key falls on hitAt and its last on the duration; keep
        // them in step when retiming, or the event will drift from the visible blow. Here the arm
        // is raised to 160 degrees by 0.2 and drops to 40 at 0.3, when the hit fires.
        Attack(rig, "attack_1", 0.6f, 0.3f, arm: [0f, 0f, 0.2f, 160f, 0.3f, 40f, 0.6f, 0f], lean: -12f, reach: 0.06f);
        // A negative second key draws the arm back first, so the blow travels forward and up
        // instead of down from overhead.
        Attack(rig, "attack_2", 0.55f, 0.25f, arm: [0f, 0f, 0.12f, -30f, 0.25f, 95f, 0.55f, 0f], lean: -8f, reach: 0.14f);
        Attack(rig, "attack_3", 0.7f, 0.4f, arm: [0f, 0f, 0.25f, 175f, 0.4f, 20f, 0.7f, 0f], lean: -15f, reach: 0.08f, hop: 0.14f);
        Attack(rig, "attack", 0.6f, 0.3f, arm: [0f, 0f, 0.2f, 150f, 0.3f, 50f, 0.6f, 0f], lean: -10f, reach: 0.06f);
        Attack(rig, "attack_hammer", 0.85f, 0.5f, arm: [0f, 0f, 0.35f, 185f, 0.5f, 60f, 0.85f, 0f], lean: -18f, reach: 0.05f, both: true, hop: 0.08f);
        Attack(rig, "attack_swing", 0.6f, 0.3f, arm: [0f, 0f, 0.18f, 120f, 0.3f, 10f, 0.6f, 0f], lean: -10f, reach: 0.08f);
        Attack(rig, "attack_swing_2", 0.6f, 0.28f, arm: [0f, 0f, 0.15f, -20f, 0.28f, 140f, 0.6f, 0f], lean: -6f, reach: 0.1f);
        Attack(rig, "attack_slash", 0.45f, 0.2f, arm: [0f, 0f, 0.12f, 150f, 0.2f, -10f, 0.45f, 0f], lean: -14f, reach: 0.12f);
        Attack(rig, "attack_slash_2", 0.45f, 0.22f, arm: [0f, 0f, 0.12f, -25f, 0.22f, 160f, 0.45f, 0f], lean: -8f, reach: 0.1f);
        // The arm winds up past overhead to 200 degrees, and the hit event comes at 80, with the
        // arm almost level in front. A reach of 0 keeps the hips in place.
        Attack(rig, "attack_throw", 0.6f, 0.32f, arm: [0f, 0f, 0.22f, 200f, 0.32f, 80f, 0.6f, 0f], lean: -10f, reach: 0f);
        Attack(rig, "attack_chop", 0.75f, 0.42f, arm: [0f, 0f, 0.3f, 190f, 0.42f, 30f, 0.75f, 0f], lean: -20f, reach: 0.06f, both: true);

        // Legs swing against each other and each arm against the leg on its side. The hips bob
        // twice per cycle: lowest at 0, 0.25 and 0.5, when the legs are spread widest, and highest
        // halfway between, when they pass.
        rig.Clip("run", 0.5f)
            .Rotate("legF", 0f, 35f, 0.25f, -35f, 0.5f, 35f)
            .Rotate("legB", 0f, -35f, 0.25f, 35f, 0.5f, -35f)
            .Rotate("armF", 0f, -35f, 0.25f, 40f, 0.5f, -35f)
            .Rotate("armB", 0f, 40f, 0.25f, -35f, 0.5f, 40f)
            .Rotate("torso", 0f, -8f, 0.5f, -8f)
            .Rotate("pack", 0f, 6f, 0.25f, -6f, 0.5f, 6f)
            .Move("hip", 0f, 0f, -0.03f, 0.125f, 0f, 0.03f, 0.25f, 0f, -0.03f, 0.375f, 0f, 0.03f, 0.5f, 0f, -0.03f);

        // The squash to 1.1 by 0.88 peaks at 0.5, the moment the hop lands. The root lies at
        // ground level, so scaling it keeps the feet down.
        rig.Clip("win", 1f)
            .Move("root", 0f, 0f, 0f, 0.3f, 0f, 0.22f, 0.5f, 0f, 0f, 1f, 0f, 0f)
            .Scale("root", 0f, 1f, 1f, 0.5f, 1.1f, 0.88f, 0.65f, 1f, 1f, 1f, 1f, 1f)
            .Rotate("armF", 0f, 150f, 0.3f, 175f, 0.6f, 150f, 1f, 150f)
            .Rotate("armB", 0f, 150f, 0.3f, 175f, 0.6f, 150f, 1f, 150f)
            .Rotate("legF", 0f, 0f, 0.3f, 20f, 0.5f, 0f)
            .Rotate("legB", 0f, 0f, 0.3f, -15f, 0.5f, 0f);
        // Both keys name the shut eyes, so they stay closed for the whole clip.
        rig.Clip("win_2", 1.2f)
            .Rotate("armF", 0f, 120f, 0.3f, 170f, 0.6f, 120f, 0.9f, 170f, 1.2f, 120f)
            .Rotate("torso", 0f, 4f, 0.6f, -4f, 1.2f, 4f)
            .Rotate("head", 0f, 0f, 0.3f, 8f, 0.6f, 0f, 0.9f, 8f, 1.2f, 0f)
            .Move("hip", 0f, 0f, 0f, 0.3f, 0f, 0.05f, 0.6f, 0f, 0f, 0.9f, 0f, 0.05f, 1.2f, 0f, 0f)
            .Show("eyes", (0f, "eyes_shut"), (1.2f, "eyes_shut"));

        // The torso rocks back first while the root is held at 0 until 0.3; then the whole figure
        // tips over to 85 degrees and settles at 80. The last keys do not return to rest, so the
        // clip ends with him lying down.
        rig.Clip("lose", 1.2f)
            .Rotate("torso", 0f, 0f, 0.3f, 12f, 1.2f, 18f)
            .Rotate("root", 0f, 0f, 0.3f, 0f, 0.8f, 85f, 1.2f, 80f)
            .Move("root", 0f, 0f, 0f, 0.8f, -0.25f, 0.05f, 1.2f, -0.25f, 0.02f)
            .Rotate("armF", 0f, 0f, 0.5f, 120f, 1.2f, 100f)
            .Rotate("armB", 0f, 0f, 0.5f, 110f, 1.2f, 90f)
            .Show("eyes", (0f, "eyes"), (0.6f, "eyes_shut"));

        // The recoil takes 0.08 and the recovery the rest, which makes the blow look sharp. Tint
        // works per slot, so the red flash is keyed for head and body separately and leaves the
        // limbs alone.
        rig.Clip("hit", 0.45f)
            .Rotate("torso", 0f, 0f, 0.08f, 18f, 0.45f, 0f)
            .Move("hip", 0f, 0f, 0f, 0.08f, -0.08f, 0f, 0.45f, 0f, 0f)
            .Rotate("armF", 0f, 0f, 0.08f, 60f, 0.45f, 0f)
            .Tint("head", (0f, Color.White), (0.06f, new Color(1f, 0.45f, 0.45f)), (0.3f, Color.White))
            .Tint("body", (0f, Color.White), (0.06f, new Color(1f, 0.45f, 0.45f)), (0.3f, Color.White))
            .Show("eyes", (0f, "eyes_shut"), (0.3f, "eyes"));

        // He crouches until 0.12, and only then does the root rise. The clip ends in the air at
        // 0.45, so it is no loop and needs another clip to bring him down.
        rig.Clip("jump", 0.4f)
            .Scale("root", 0f, 1f, 1f, 0.12f, 1.15f, 0.8f, 0.3f, 0.9f, 1.15f, 0.4f, 1f, 1f)
            .Move("root", 0f, 0f, 0f, 0.12f, 0f, 0f, 0.4f, 0f, 0.45f)
            .Rotate("armF", 0f, 0f, 0.12f, -30f, 0.3f, 160f)
            .Rotate("armB", 0f, 0f, 0.12f, -30f, 0.3f, 150f)
            .Rotate("legF", 0f, 0f, 0.3f, 25f);
        // The feet touch down at 0.12, and the squash follows at 0.2 so that the weight seems to
        // arrive after the contact.
        rig.Clip("land", 0.45f)
            .Move("root", 0f, 0f, 0.3f, 0.12f, 0f, 0f, 0.45f, 0f, 0f)
            .Scale("root", 0f, 0.92f, 1.1f, 0.12f, 1f, 1f, 0.2f, 1.18f, 0.82f, 0.45f, 1f, 1f)
            .Rotate("armF", 0f, 120f, 0.2f, 40f, 0.45f, 0f)
            .Rotate("armB", 0f, 120f, 0.2f, 40f, 0.45f, 0f);

        // The torso bends forward and the hips sink until 0.2, then the arm lifts to 165 degrees
        // as if holding the find up.
        rig.Clip("pick_up", 0.6f)
            .Move("hip", 0f, 0f, 0f, 0.2f, 0f, -0.08f, 0.45f, 0f, 0.02f, 0.6f, 0f, 0f)
            .Rotate("torso", 0f, 0f, 0.2f, -25f, 0.45f, 5f, 0.6f, 0f)
            .Rotate("armF", 0f, 0f, 0.2f, 60f, 0.45f, 165f, 0.6f, 0f)
            .Rotate("head", 0f, 0f, 0.2f, -10f, 0.45f, 10f, 0.6f, 0f);

        // Lowered hips and the back leg at -70 degrees make a kneel. Repeating the same values at
        // 0.3 and 1 holds the pose while the arm stays stretched out.
        rig.Clip("unlock_princess", 1.3f)
            .Move("hip", 0f, 0f, 0f, 0.3f, 0f, -0.1f, 1f, 0f, -0.1f, 1.3f, 0f, 0f)
            .Rotate("legB", 0f, 0f, 0.3f, -70f, 1f, -70f, 1.3f, 0f)
            .Rotate("torso", 0f, 0f, 0.3f, -18f, 1f, -18f, 1.3f, 0f)
            .Rotate("armF", 0f, 0f, 0.4f, 85f, 1f, 85f, 1.3f, 0f)
            .Rotate("head", 0f, 0f, 0.4f, 12f, 1f, 12f, 1.3f, 0f)
            .Show("eyes", (0f, "eyes"), (0.4f, "eyes_shut"), (1f, "eyes"));
        // The hand twists to -70 degrees twice, at 0.5 and 0.75, while the arm is held at 90. Its
        // second zero key at 0.35 delays the first twist until the arm is up.
        rig.Clip("unlock", 1f)
            .Rotate("armF", 0f, 0f, 0.25f, 90f, 0.75f, 90f, 1f, 0f)
            .Rotate("handF", 0f, 0f, 0.35f, 0f, 0.5f, -70f, 0.6f, 0f, 0.75f, -70f, 1f, 0f)
            .Move("hip", 0f, 0f, 0f, 0.25f, 0.05f, 0f, 0.75f, 0.05f, 0f, 1f, 0f, 0f)
            .Rotate("torso", 0f, 0f, 0.25f, -8f, 0.75f, -8f, 1f, 0f);
    }

    /// <summary>
    /// Builds a strike around hitAt. The torso first tilts the other way by 0.3 of the lean at 0.6
    /// of hitAt, then reaches the full lean as the blow lands: "attack_1" gives 3.6 degrees at
    /// 0.18, -12 at 0.3 and 0 at 0.6. A negative lean is forward. The hips move by reach and hop at
    /// the same instant, and all of it returns to rest at duration, so hitAt must lie between 0 and
    /// duration.
    /// </summary>
    private static void Attack(RigBuilder rig, string name, float duration, float hitAt, float[] arm, float lean, float reach,
        bool both = false, float hop = 0f)
    {
        var clip = rig.Clip(name, duration)
            .Rotate("armF", arm)
            .Rotate("torso", 0f, 0f, hitAt * 0.6f, -lean * 0.3f, hitAt, lean, duration, 0f)
            .Move("hip", 0f, 0f, 0f, hitAt, reach, hop, duration, 0f, 0f)
            .Rotate("legF", 0f, 0f, hitAt, 20f, duration, 0f)
            .Rotate("legB", 0f, 0f, hitAt, -20f, duration, 0f)
            .Event(hitAt, HitEvent);
        // With both set, the far arm follows the same keys as the near one for a two-handed blow;
        // otherwise it swings back to -30 degrees as a counterweight.
        clip.Rotate("armB", both ? arm : [0f, 0f, hitAt, -30f, duration, 0f]);
    }
}
