using Platform.Graphics;

namespace Brim.Art;

/// <summary>What an enemy wears on its head.</summary>
public enum EnemyGear { None, PotHelmet, Horns, BigHorns, StrawHat, WitchHat, JesterHat, Visor, Antennae, Bow, Hood, IronHelm, Icicles, Leaves }

/// <summary>Extra features of an enemy's silhouette.</summary>
[Flags]
public enum EnemyTraits
{
    None = 0,
    Wings = 1,
    Tail = 2,
    Tusks = 4,
    Fangs = 8,
    BackSpikes = 16,
    ManyLegs = 32,
    OneEye = 64,
    Cracks = 128,
    Stripes = 256,
    Cape = 512,
    GlowHeart = 1024,
    RoundEars = 2048,
    PointedEars = 4096,
    Snout = 8192,
    BoxHead = 16384,
    Stinger = 32768,
}

/// <summary>
/// One enemy kind's look: proportions (in units of a figure about a world unit tall, before
/// <see cref="Size"/>), colours and features. All enemies share one skeleton layout and one set of motions,
/// so their silhouettes come from these numbers.
/// </summary>
public sealed record EnemyDesign(
    string Rig,
    float Size,
    uint Skin,
    uint Belly,
    uint Eye,
    EnemyGear Gear,
    uint GearColor,
    EnemyTraits Traits,
    float BodyWidth = 0.46f,
    float BodyHeight = 0.42f,
    float HeadRadius = 0.22f,
    float LegHeight = 0.22f,
    float ArmLength = 0.26f)
{
    public Color SkinColor => Color.FromHex(Skin);
    public Color BellyColor => Color.FromHex(Belly);
    public Color EyeColor => Color.FromHex(Eye);
    public Color GearTint => Color.FromHex(GearColor);
    public bool Has(EnemyTraits t) => (Traits & t) != 0;
}
