using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// The weapons: each drawn once in hand space (the grip at the origin, the business end along +x) and
/// used both in the hero's fist, as a weapon skin, and on the floor as the pick-up figure.
/// </summary>
public static class WeaponArt
{
    public sealed record Design(string Rig, string Skin, bool LeftHand, Func<string, float, ArtPiece> Draw)
    {
        /// <summary>The weapon at its drawn size with the figures' outline, as it lies on a floor.</summary>
        public ArtPiece Picture(string name) => Draw(name, Ink.FigureLine);
    }

    /// <summary>How much larger a weapon is drawn in the hero's hand than on the floor, so it reads at his size.</summary>
    public const float RightHandScale = 1.7f;

    public const float LeftHandScale = 1.3f;

    public static readonly Design[] All =
    [
        new("rig/hammer", "weapon/mallet", false, Mallet),
        new("rig/wrench", "weapon/wrench", false, Wrench),
        new("rig/shield", "weapon/buckler", true, Buckler),
        new("rig/sword_1", "weapon/tinder_blade", false, TinderBlade),
        new("rig/darts", "weapon/quill_darts", false, QuillDarts),
        new("rig/glove", "weapon/iron_mitt", true, IronMitt),
        new("rig/axe", "weapon/cleaver_axe", false, CleaverAxe),
    ];

    /// <summary>Puts each weapon into the hero's figure as a skin holding only that weapon's hand picture.</summary>
    internal static void AddHeroWeapons(RigBuilder hero)
    {
        foreach (var w in All)
        {
            var slot = w.LeftHand ? "weaponL" : "weapon";
            var scale = w.LeftHand ? LeftHandScale : RightHandScale;
            hero.Attach(w.Skin, slot, new ScaledPicture(w.Draw(slot, Ink.FigureLine / scale), scale));
        }
    }

    private static readonly Color Wood = Ink.Hex(0x9A6234);
    private static readonly Color Steel = Ink.Hex(0xB9C4D2);
    private static readonly Color Iron = Ink.Hex(0x7D8796);

    public static ArtPiece Mallet(string name, float line) =>
        new ArtPiece(name, line)
            .Box(0.14f, 0f, 0.36f, 0.05f, 0.02f, Wood)
            .Box(0.34f, 0f, 0.16f, 0.24f, 0.04f, Ink.Hex(0xC98A4A))
            .Box(0.34f, 0.09f, 0.17f, 0.04f, 0.01f, Iron)
            .Box(0.34f, -0.09f, 0.17f, 0.04f, 0.01f, Iron);

    public static ArtPiece Wrench(string name, float line) =>
        new ArtPiece(name, line)
            .Box(0.16f, 0f, 0.38f, 0.06f, 0.03f, Steel)
            .Poly(Steel, 0.32f, -0.06f, 0.44f, -0.1f, 0.48f, -0.04f, 0.4f, -0.02f, 0.4f, 0.02f, 0.48f, 0.04f, 0.44f, 0.1f, 0.32f, 0.06f)
            .Box(0.02f, 0f, 0.1f, 0.075f, 0.03f, Ink.Hex(0xD23C3C));

    public static ArtPiece Buckler(string name, float line) =>
        new ArtPiece(name, line)
            .Ball(0.1f, 0.02f, 0.15f, 0.15f, Ink.Hex(0x4A8AD8))
            .Ball(0.1f, 0.02f, 0.105f, 0.105f, Steel)
            .Ball(0.1f, 0.02f, 0.045f, 0.045f, Ink.Gold)
            .Dot(0.05f, 0.08f, 0.03f, 0.02f, Ink.White.WithAlpha(0.7f));

    public static ArtPiece TinderBlade(string name, float line) =>
        new ArtPiece(name, line)
            .Box(-0.02f, 0f, 0.1f, 0.05f, 0.02f, Ink.Hex(0x6B3E26))
            .Box(0.04f, 0f, 0.04f, 0.16f, 0.015f, Ink.Gold)
            .Gem(Ink.Hex(0xFF8A3A), 0.06f, -0.045f, 0.4f, -0.04f, 0.5f, 0f, 0.4f, 0.04f, 0.06f, 0.045f)
            .Poly(Ink.Hex(0xFFE07A), false, 0.1f, -0.015f, 0.38f, -0.012f, 0.44f, 0f, 0.38f, 0.012f, 0.1f, 0.015f);

    public static ArtPiece QuillDarts(string name, float line)
    {
        var piece = new ArtPiece(name, line);
        for (var i = -1; i <= 1; i++)
        {
            var dy = i * 0.06f;
            piece.Stroke(0.025f, Ink.Outline, 0f, dy * 0.4f, 0.3f, dy)
                .Stroke(0.015f, Ink.Hex(0xD9B45A), 0f, dy * 0.4f, 0.3f, dy)
                .Poly(Steel, 0.3f, dy - 0.02f, 0.38f, dy, 0.3f, dy + 0.02f)
                .Poly(Ink.Hex(0x5AC8E0), 0.02f, dy * 0.4f, -0.06f, dy * 0.4f + 0.04f, -0.04f, dy * 0.4f, -0.06f, dy * 0.4f - 0.04f);
        }
        return piece;
    }

    public static ArtPiece IronMitt(string name, float line) =>
        new ArtPiece(name, line)
            .Box(0f, 0.06f, 0.13f, 0.1f, 0.03f, Iron)
            .Box(0.05f, -0.04f, 0.08f, 0.09f, 0.035f, Steel)
            .Ball(0f, -0.03f, 0.1f, 0.09f, Steel)
            .Box(-0.025f, -0.11f, 0.045f, 0.07f, 0.02f, Steel)
            .Box(0.02f, -0.12f, 0.045f, 0.07f, 0.02f, Steel)
            .Box(0.065f, -0.11f, 0.045f, 0.06f, 0.02f, Steel)
            .Dot(-0.03f, 0.01f, 0.018f, 0.018f, Iron)
            .Dot(0.02f, 0.02f, 0.018f, 0.018f, Iron);

    public static ArtPiece CleaverAxe(string name, float line) =>
        new ArtPiece(name, line)
            .Box(0.16f, 0f, 0.42f, 0.05f, 0.02f, Wood)
            .Gem(Steel, 0.28f, 0.02f, 0.4f, 0.16f, 0.46f, 0.12f, 0.46f, -0.14f, 0.4f, -0.18f, 0.28f, -0.04f)
            .Stroke(0.02f, Ink.White.WithAlpha(0.8f), 0.45f, 0.1f, 0.45f, -0.12f);
}
