/*
 * Describes the enemies purely as data, one EnemyDesign for each kind, which EnemyFigure reads to
 * shape heads, eyes and gear and to set up the clips. The leading arguments go by position: rig,
 * size, skin, belly and eye colours, gear, gear colour, traits. Proportions follow by name, and
 * one left out takes the record's default, such as a head radius of 0.22. Traits are separate bits
 * joined with |, so a kind can have several, but it wears only one gear.
 */
using T = Brim.Art.EnemyTraits;
using G = Brim.Art.EnemyGear;

namespace Brim.Art;

/// <summary>The enemy kinds of the game. The boss-like ones are big: the baron, the golem, the gloam, the watcher and the brute.</summary>
public static class EnemyDesigns
{
    /// <summary>
    /// The rig string is more than a label: EnemyFigure compares it exactly with "rig/clown",
    /// "rig/zombie_normal" and "rig/spider" to add details, so renaming one of these silently drops
    /// its detail. On two-eyed kinds, an eye colour equal to Ink.Outline gives white eyes with dark
    /// pupils, and any other gives dark eyes with coloured pupils. The gear colour also tints the
    /// patch that Cracks draws, so 0 suits a kind with neither gear nor cracks.
    /// </summary>
    public static readonly EnemyDesign[] All =
    [
        new("rig/e_normal", 0.85f, 0x9BC53D, 0xE6F0A8, 0x2A1B2E, G.PotHelmet, 0x8E9BAE, T.None, BodyWidth: 0.52f, BodyHeight: 0.4f, LegHeight: 0.16f),
        new("rig/boss", 1.5f, 0xB8322A, 0xF0A060, 0xFFE040, G.BigHorns, 0xF1E2C0, T.Cape | T.Fangs | T.Tail, BodyWidth: 0.5f, BodyHeight: 0.46f),
        new("rig/zombie_normal", 1f, 0x8FB08A, 0xB8C8A0, 0xF04A4A, G.None, 0, T.Stripes | T.Fangs, BodyWidth: 0.4f, ArmLength: 0.3f),
        new("rig/bear", 1.2f, 0x8A5A34, 0xD9A872, 0x2A1B2E, G.Leaves, 0x5AA83A, T.RoundEars | T.Snout, BodyWidth: 0.56f, BodyHeight: 0.46f, HeadRadius: 0.23f, LegHeight: 0.18f),
        new("rig/zombie_village", 1f, 0x7FA86A, 0xC9B38A, 0xFFB030, G.StrawHat, 0xE8C86A, T.Stripes, BodyWidth: 0.42f),
        new("rig/dino", 1.3f, 0xF08A2A, 0xFFE0A0, 0x2A1B2E, G.None, 0, T.BackSpikes | T.Tail | T.Fangs | T.Snout, BodyWidth: 0.52f, HeadRadius: 0.24f, LegHeight: 0.2f, ArmLength: 0.18f),
        new("rig/golem", 1.45f, 0x9AA0A8, 0x7A8088, 0x5AD0FF, G.Leaves, 0x6AB04A, T.Cracks | T.BoxHead, BodyWidth: 0.6f, BodyHeight: 0.48f, HeadRadius: 0.2f, ArmLength: 0.32f),
        new("rig/dragon_1", 1.15f, 0xE8462A, 0xFFD27A, 0xFFE040, G.Horns, 0xFFF0C0, T.Wings | T.Tail | T.Fangs | T.Snout, BodyWidth: 0.44f),
        new("rig/enderman", 1.5f, 0x3A2E5E, 0x5A4A8A, 0xC080FF, G.Hood, 0x2A2248, T.OneEye, BodyWidth: 0.3f, BodyHeight: 0.5f, HeadRadius: 0.19f, LegHeight: 0.4f, ArmLength: 0.42f),
        new("rig/spider", 1f, 0x7A3AA0, 0xB070D8, 0xFF5A8A, G.Bow, 0xFF5A8A, T.ManyLegs | T.Fangs, BodyWidth: 0.58f, BodyHeight: 0.4f, HeadRadius: 0.2f, LegHeight: 0.18f, ArmLength: 0.2f),
        new("rig/clown", 1.1f, 0xF6F0E8, 0x3A6AD8, 0x2A1B2E, G.JesterHat, 0xD83A4A, T.Stripes, BodyWidth: 0.46f),
        new("rig/bear_1", 1.25f, 0xE8F4FF, 0xB8DCF4, 0x2A4A8A, G.Icicles, 0x9FE0FF, T.RoundEars | T.Snout, BodyWidth: 0.58f, BodyHeight: 0.46f, HeadRadius: 0.23f, LegHeight: 0.18f),
        new("rig/bee", 0.9f, 0xFFC83A, 0x2A1B2E, 0x2A1B2E, G.Antennae, 0x2A1B2E, T.Wings | T.Stripes | T.Stinger, BodyWidth: 0.5f, BodyHeight: 0.4f, LegHeight: 0.12f, ArmLength: 0.16f),
        new("rig/knight", 1.2f, 0xC0703A, 0x8A4A2A, 0xFFE040, G.Visor, 0xD23C3C, T.None, BodyWidth: 0.48f, BodyHeight: 0.44f),
        new("rig/witch", 1.1f, 0x8AC86A, 0x6A3A9A, 0xFFE040, G.WitchHat, 0x4A2A6A, T.PointedEars, BodyWidth: 0.44f, HeadRadius: 0.2f),
        new("rig/piglin", 1.2f, 0xC88A7A, 0x7A4A2A, 0xFF7A3A, G.None, 0, T.Tusks | T.PointedEars | T.Snout, BodyWidth: 0.52f, BodyHeight: 0.44f),
        new("rig/warden", 1.6f, 0x1E4A52, 0x2E6A72, 0x7AFFE8, G.Hood, 0x123238, T.OneEye | T.GlowHeart, BodyWidth: 0.56f, BodyHeight: 0.5f, HeadRadius: 0.21f, ArmLength: 0.34f),
        new("rig/warrior", 1.5f, 0xD8A07A, 0x7A5232, 0xFF5A3A, G.IronHelm, 0x8E9BAE, T.Tusks, BodyWidth: 0.6f, BodyHeight: 0.5f, HeadRadius: 0.2f, ArmLength: 0.32f),
    ];
}
