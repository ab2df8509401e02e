namespace Brim.Art;

/// <summary>What a hero skin wears on its head.</summary>
public enum HatStyle
{
    None,
    Cap,
    Beanie,
    Hood,
    Bandana,
    Helmet,
    PointedHat,
    Crown,
    Feathered,
    TopHat,
    Headband,
    Horned,
    Leafy,
    Halo,
}
