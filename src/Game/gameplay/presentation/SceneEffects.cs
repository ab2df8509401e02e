using Platform.Graphics;
using Platform.Scenes;

/// <summary>
/// The particle effects of one scene: one object tree per kind ("fx/hit_burst", …), made silent the first
/// time the kind is asked for and kept until the scene goes. Particles live in world space, so the one
/// effect moved to a place and played there shows what an owner's own effect would have shown there,
/// while its earlier bursts play out where they were born; an owner destroyed meanwhile cuts nothing
/// short, and no level leaves effects behind for the next.
/// </summary>
public sealed class SceneEffects : Component
{
    public const string ObjectName = "Effects";

    /// <summary>The keeper of <paramref name="scene"/>, made at its top level when it has none yet; none for no scene.</summary>
    public static SceneEffects? Of(Scene? scene)
    {
        if (scene is null) return null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].GetComponent<SceneEffects>() is { IsDestroyed: false } keeper) return keeper;
        return scene.CreateObject(ObjectName).AddComponent<SceneEffects>();
    }

    /// <summary>The kept effect of <paramref name="kind"/>, made on first ask among the others by <see cref="DrawRank"/>.</summary>
    public ParticleEffect Get(string kind)
    {
        var t = Transform;
        var rank = DrawRank(kind);
        var place = -1;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (string.Equals(child.Name, kind, StringComparison.Ordinal)) return child.GetComponent<ParticleEffect>()!;
            if (place < 0 && DrawRank(child.Name) > rank) place = i;
        }
        var effect = LevelEffects.Build(t, kind);
        if (place >= 0) effect.Transform.SiblingIndex = place;
        return effect;
    }

    /// <summary>
    /// Where a kind sits among the kept effects. Layers of one sorting order draw in hierarchy order, so the
    /// kinds keep the order their owners' effects had in most levels: the hero's tower (its dust, the hero
    /// standing in it) comes before the level manager's children; among those the confetti, made at a
    /// scene's first win, comes before the later levels' towers; a tower's crumbling floor rides on its
    /// frame, before the occupants of its floors; and the spark made on an enemy comes after its blood.
    /// </summary>
    public static int DrawRank(string kind) => kind switch
    {
        LevelEffects.BuildDust => 0,
        LevelEffects.JumpUp => 1,
        LevelEffects.JumpDown => 2,
        LevelEffects.WinConfetti => 3,
        LevelEffects.FloorBreak => 4,
        LevelEffects.Explosion => 5,
        LevelEffects.Blood => 6,
        LevelEffects.HitSpark => 7,
        _ => 8,
    };
}
