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

    /// <summary>Makes the effect <paramref name="path"/> as a child of <paramref name="owner"/>; it plays only when asked.</summary>
    public static ParticleEffect Attach(Transform owner, string path, Vector2 localPosition)
    {
        if (!EffectCatalog.Effects.TryGetValue(path, out var layers))
            throw new InvalidOperationException($"The art has no effect called '{path}'.");
        var obj = EffectCatalog.Build(path, layers);
        obj.Transform.LocalPosition = localPosition;
        var effect = obj.GetComponent<ParticleEffect>()!;
        var all = new List<ParticleEffect>(layers.Length);
        obj.GetComponentsInChildren(all, true);
        for (var i = 0; i < all.Count; i++) all[i].PlayOnEnable = false;
        SceneObject.Attach(obj, owner);
        return effect;
    }
}
