using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// The colours and head-wear of one hero body skin. Milestone looks add a cape, a glow around the figure
/// and gold trim, so the gifts stand out from the shop skins.
/// </summary>
public sealed record HeroLook(
    string Title,
    uint SkinTone,
    uint Hair,
    uint Shirt,
    uint Trim,
    uint Pants,
    uint Boots,
    HatStyle Hat,
    uint HatColor,
    uint Lamp = 0xFFD35A,
    uint? Cape = null,
    uint? Aura = null)
{
    public Color SkinColor => Color.FromHex(SkinTone);
    public Color HairColor => Color.FromHex(Hair);
    public Color ShirtColor => Color.FromHex(Shirt);
    public Color TrimColor => Color.FromHex(Trim);
    public Color PantsColor => Color.FromHex(Pants);
    public Color BootsColor => Color.FromHex(Boots);
    public Color HatTint => Color.FromHex(HatColor);
    public Color LampColor => Color.FromHex(Lamp);
    public bool IsMilestone => Cape is not null;
}
