namespace Brim.Art;

/// <summary>The colours of one backdrop and tower set: the level's skin, which changes every five levels.</summary>
public sealed record WorldTheme(
    string Name,
    uint SkyTop,
    uint SkyBottom,
    uint FarHills,
    uint NearHills,
    uint Grass,
    uint Soil,
    uint Stone,
    uint Trim,
    uint Roof,
    bool Snow = false,
    bool Stars = false)
{
    /// <summary>The four level sets in order, then the tutorial set.</summary>
    public static readonly WorldTheme[] All =
    [
        new("meadow", 0x6EC6F0, 0xCFF1FF, 0x9ED8A0, 0x6DBE45, 0x5AB23A, 0x9A6A3E, 0xC9B08A, 0x8A5A34, 0xD0503A),
        new("autumn", 0xF0A86E, 0xFFE3B8, 0xD8905A, 0xB8602E, 0xD89A3A, 0x7A4A2A, 0xB89A7A, 0x6A3A22, 0x8A2A3A),
        new("frost", 0x7AA8E0, 0xE8F4FF, 0xC8DCF0, 0xE8F2FA, 0xF4FAFF, 0x7A8AA8, 0xA8B8D0, 0x4A5A7A, 0x3F6AD0, Snow: true),
        new("ember", 0x3A2A6A, 0xE8705A, 0x5A3A6A, 0x3A2A4A, 0x6A4A5A, 0x3A2430, 0x7A6A7A, 0x2A1E2A, 0xE8462A, Stars: true),
        new("tutorial", 0x9FD8F5, 0xF4FBFF, 0xC8EAC0, 0xA8DC8A, 0x8ACB6A, 0xC8A07A, 0xE8DCC0, 0xB8906A, 0xFF9A3C),
    ];

    /// <summary>Sprite name prefix of the set: "world/meadow", …, "world/tutorial".</summary>
    public string Prefix => $"world/{Name}";
}
