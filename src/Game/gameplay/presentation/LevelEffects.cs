using System.Numerics;
using Brim.Art;
using Platform.Graphics;
using Platform.Scenes;

/// <summary>
/// The particle effects of a level, made from the art's recipes and parked on their owners, silent until
/// the owner plays them (a hit, a death, the bomb, a floor built or broken, the hero's jump).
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

    /// <summary>
    /// Like <see cref="Attach"/>, but the answered effect is an empty holder whose particles burst
    /// <paramref name="offset"/> away from it: moving the holder to a floor's origin bursts at the floor's middle.
    /// </summary>
    public static ParticleEffect AttachOffset(Transform owner, string path, Vector2 offset)
    {
        var holder = SceneObject.Create(path + " holder", owner).AddComponent<ParticleEffect>();
        holder.BurstCount = 0;
        holder.EmissionRate = 0f;
        holder.Duration = 0f;
        holder.PlayOnEnable = false;
        Attach(holder.Transform, path, offset);
        return holder;
    }

    /// <summary>Makes the effect <paramref name="path"/> as a child of <paramref name="owner"/>; it plays only when asked.</summary>
    public static ParticleEffect Attach(Transform owner, string path, Vector2 localPosition)
    {
        if (!EffectCatalog.Effects.TryGetValue(path, out var layers))
            throw new InvalidOperationException($"The art has no effect called '{path}'.");
        var obj = EffectCatalog.Build(path, layers);
        obj.Transform.LocalPosition = localPosition;
        var effect = obj.GetComponent<ParticleEffect>()!;
        Silence(obj.Transform);
        SceneObject.Attach(obj, owner);
        return effect;
    }

    // Every layer of the effect waits to be played; walked in place, since every occupant of every level has effects.
    private static void Silence(Transform t)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ParticleEffect layer) layer.PlayOnEnable = false;
        for (var i = 0; i < t.ChildCount; i++) Silence(t.GetChild(i));
    }
}
