using System.Numerics;
using Brim.Art;
using Platform.Graphics;
using Platform.Scenes;

/// <summary>
/// The particle effects of a level, made from the art's recipes and kept one of a kind per scene
/// (<see cref="SceneEffects"/>). An owner plays the kind where its own effect would have burst: an
/// enemy's death, the hero's blow and his fall, the bomb, a floor built or broken, the hero's jump, the win.
/// </summary>
public static class LevelEffects
{
    public const string Blood = "fx/hit_burst";
    public const string HitSpark = "fx/hit_spark";
    public const string Explosion = "fx/explosion";
    public const string BuildDust = "fx/build_dust";
    public const string FloorBreak = "fx/floor_break";
    public const string JumpUp = "fx/jump_up";
    public const string JumpDown = "fx/jump_down";
    public const string WinConfetti = "fx/win_confetti";

    /// <summary>The kept effect of <paramref name="kind"/> in <paramref name="owner"/>'s scene; none when the owner is in no scene.</summary>
    public static ParticleEffect? Kept(Component owner, string kind) => SceneEffects.Of(owner.SceneObject.Scene)?.Get(kind);

    /// <summary>
    /// Moves <paramref name="effect"/> to the world point <paramref name="at"/> and plays a burst there; the
    /// particles of its earlier bursts fly on where they are.
    /// </summary>
    public static ParticleEffect? PlayAt(ParticleEffect? effect, Vector2 at)
    {
        if (effect is null) return null;
        effect.Transform.Position = at;
        effect.Play(true);
        return effect;
    }

    /// <summary>
    /// Plays an owner's <paramref name="effect"/> at <paramref name="at"/>. The first time (or once the scene
    /// it came from is gone) the owner's field is given the kept effect of <paramref name="kind"/> of its scene.
    /// </summary>
    public static void PlayAt(Component owner, ref ParticleEffect? effect, string kind, Vector2 at)
    {
        if (effect is null || effect.IsDestroyed) effect = Kept(owner, kind);
        PlayAt(effect, at);
    }

    /// <summary>Makes the effect <paramref name="kind"/> as a child of <paramref name="keeper"/>; it plays only when asked.</summary>
    public static ParticleEffect Build(Transform keeper, string kind)
    {
        if (!EffectCatalog.Effects.TryGetValue(kind, out var layers))
            throw new InvalidOperationException($"The art has no effect called '{kind}'.");
        var obj = EffectCatalog.Build(kind, layers);
        var effect = obj.GetComponent<ParticleEffect>()!;
        Prepare(obj.Transform);
        SceneObject.Attach(obj, keeper);
        return effect;
    }

    // Every layer waits to be played, and makes room rather than drop particles when bursts overlap: two
    // bombs going off on one floor each show their whole blast, as each bomb's own effect did.
    private static void Prepare(Transform t)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ParticleEffect layer) continue;
            layer.PlayOnEnable = false;
            layer.Grows = true;
        }
        for (var i = 0; i < t.ChildCount; i++) Prepare(t.GetChild(i));
    }
}
