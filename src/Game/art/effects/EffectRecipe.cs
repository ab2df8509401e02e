/*
 * Holds the numbers of one particle layer as an immutable record, which EffectCatalog.Build copies
 * through ApplyTo onto a new ParticleEffect before it sets the effect to play on enable.
 */
using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>How one particle layer looks and moves; an effect is one or more layers played together.</summary>
public sealed record EffectRecipe(
    int Burst,
    float Duration,
    float LifeMin,
    float LifeMax,
    float SpeedMin,
    float SpeedMax,
    float StartSize,
    float EndSize,
    uint StartColor,
    uint EndColor,
    float EndAlpha = 0f,
    float Direction = 90f,
    float Spread = 360f,
    float Gravity = -4f,
    float Radius = 0f,
    float Rate = 0f)
{
    /// <summary>Sets <paramref name="effect"/> up to play this layer.</summary>
    public void ApplyTo(ParticleEffect effect)
    {
        effect.BurstCount = Burst;
        // Leaves room for the burst, the particles emitted during the longest lifetime and four
        // more, but never less than 8: a burst of 40 at rate 10 living up to 2.2 s gives 40 + 22 +
        // 4 = 66, while a single flash gives 5 and is raised to 8.
        effect.MaxParticles = Math.Max(8, Burst + (int)MathF.Ceiling(Rate * LifeMax) + 4);
        effect.Duration = Duration;
        effect.EmissionRate = Rate;
        effect.LifetimeMin = LifeMin;
        effect.LifetimeMax = LifeMax;
        effect.SpeedMin = SpeedMin;
        effect.SpeedMax = SpeedMax;
        effect.StartSize = StartSize;
        effect.EndSize = EndSize;
        effect.StartColor = Color.FromHex(StartColor);
        effect.EndColor = Color.FromHex(EndColor).WithAlpha(EndAlpha);
        effect.Direction = Direction;
        effect.Spread = Spread;
        effect.Gravity = new Vector2(0f, Gravity);
        effect.Radius = Radius;
    }
}
