using System.Collections.Frozen;
using Platform.Graphics;
using Platform.Resources;
using Platform.Scenes;

namespace Brim.Art;

/// <summary>
/// The particle effects by resource path ("fx/explosion", …). Each is registered as a template whose object
/// holds one particle effect per layer (the first on the object itself, the others on children, so playing
/// the object plays them all). Sizes are world units.
/// </summary>
public static class EffectCatalog
{
    public static readonly IReadOnlyDictionary<string, EffectRecipe[]> Effects = new Dictionary<string, EffectRecipe[]>(StringComparer.Ordinal)
    {
        // A blow landing: white-hot sparks and a few red drops.
        ["fx/hit_burst"] =
        [
            new(14, 0.3f, 0.2f, 0.45f, 2f, 4.5f, 0.12f, 0f, 0xFFF3B0, 0xFF8A3A),
            new(8, 0.3f, 0.35f, 0.6f, 1f, 2.5f, 0.1f, 0.04f, 0xE8303A, 0x8A1E2A, 0.6f, Gravity: -7f),
        ],
        ["fx/hit_spark"] = [new(10, 0.2f, 0.12f, 0.3f, 2.5f, 5f, 0.09f, 0f, 0xFFFFFF, 0xFFD23F)],
        // A defeated enemy goes up in a puff.
        ["fx/poof"] =
        [
            new(16, 0.4f, 0.4f, 0.8f, 0.5f, 1.6f, 0.28f, 0.45f, 0xF4F0FF, 0xB8B0D0, Gravity: 0.6f, Radius: 0.2f),
            new(6, 0.3f, 0.3f, 0.5f, 1.5f, 3f, 0.08f, 0f, 0xFFE37A, 0xFFFFFF),
        ],
        // The bomb: a flash, a fireball, smoke and flying embers.
        ["fx/explosion"] =
        [
            new(1, 0.2f, 0.15f, 0.2f, 0f, 0f, 1.6f, 2.4f, 0xFFFFFF, 0xFFE37A, Gravity: 0f),
            new(22, 0.5f, 0.3f, 0.6f, 1.5f, 3.5f, 0.45f, 0.1f, 0xFFB627, 0xE8462A, Gravity: 1f, Radius: 0.2f),
            new(14, 0.8f, 0.7f, 1.2f, 0.4f, 1.2f, 0.4f, 0.8f, 0x6A6078, 0x3A3448, Gravity: 0.8f, Radius: 0.3f),
            new(16, 0.5f, 0.5f, 0.9f, 3f, 6f, 0.08f, 0.02f, 0xFFE040, 0xFF6A2A, Gravity: -6f),
        ],
        // A floor being built drops dust at its base; one being destroyed crumbles into stones.
        ["fx/build_dust"] = [new(18, 0.5f, 0.4f, 0.8f, 0.6f, 1.8f, 0.2f, 0.35f, 0xE8DCC0, 0xC8B89A, Direction: 90f, Spread: 160f, Gravity: 0.4f, Radius: 0.6f)],
        ["fx/floor_break"] =
        [
            new(16, 0.5f, 0.5f, 0.9f, 1.5f, 3.5f, 0.14f, 0.1f, 0x9AA0A8, 0x6A7078, 1f, Gravity: -9f, Radius: 0.5f),
            new(12, 0.5f, 0.5f, 0.9f, 0.4f, 1.2f, 0.3f, 0.5f, 0xD8D0C0, 0xB8B0A0, Gravity: 0.5f, Radius: 0.6f),
        ],
        // The hero's tap-jump: a ring of dust at take-off, a wider one at landing.
        ["fx/jump_up"] = [new(12, 0.3f, 0.3f, 0.5f, 1f, 2f, 0.16f, 0.05f, 0xFFFFFF, 0xE8DCC0, Direction: 90f, Spread: 120f, Gravity: -1f)],
        ["fx/jump_down"] = [new(16, 0.3f, 0.35f, 0.6f, 1.5f, 2.8f, 0.18f, 0.05f, 0xFFFFFF, 0xE8DCC0, Direction: 90f, Spread: 170f, Gravity: -2f)],
        // Winning: confetti in the game's bright colours, thrown up over the hero's head (about two units,
        // so it stays in the closing zoom's view) and falling slowly around him.
        ["fx/win_confetti"] =
        [
            new(40, 1.5f, 1.4f, 2.2f, 2f, 4.5f, 0.1f, 0.08f, 0xFF6B6B, 0xFFD23F, 1f, Direction: 90f, Spread: 110f, Gravity: -3f, Radius: 0.3f, Rate: 10f),
            new(40, 1.5f, 1.4f, 2.2f, 2f, 4.5f, 0.1f, 0.08f, 0x3F8FE0, 0x4CC26A, 1f, Direction: 90f, Spread: 110f, Gravity: -3f, Radius: 0.3f, Rate: 10f),
        ],
        // The castle's hammer strike: golden chips and a puff.
        ["fx/castle_hammer"] =
        [
            new(14, 0.4f, 0.3f, 0.6f, 2f, 4f, 0.12f, 0.02f, 0xFFE37A, 0xFFB627, Direction: 90f, Spread: 180f, Gravity: -8f),
            new(8, 0.4f, 0.4f, 0.7f, 0.5f, 1.2f, 0.25f, 0.4f, 0xFFFFFF, 0xE8DCC0, Gravity: 0.5f, Radius: 0.2f),
        ],
    };

    /// <summary>Registers every effect as a template in <paramref name="resources"/>.</summary>
    public static void Register(ResourceCatalog resources)
    {
        foreach (var (path, layers) in Effects)
        {
            var recipe = layers;
            var name = path;
            resources.RegisterTemplate(path, () => Build(name, recipe));
        }
    }

    // The names of the catalogue's layer objects, made once rather than at every build of an effect.
    private static readonly FrozenDictionary<string, string[]> LayerNames = Effects.ToFrozenDictionary(
        e => e.Key, e => Enumerable.Range(0, e.Value.Length).Select(i => LayerName(e.Key, i)).ToArray(), StringComparer.Ordinal);

    private static string LayerName(string name, int i) => $"{name} layer {i}";

    /// <summary>A fresh detached object playing the layers when enabled.</summary>
    public static SceneObject Build(string name, EffectRecipe[] layers)
    {
        var root = new SceneObject(name);
        var names = LayerNames.TryGetValue(name, out var known) && known.Length == layers.Length ? known : null;
        for (var i = 0; i < layers.Length; i++)
        {
            var holder = i == 0 ? root : new SceneObject(names?[i] ?? LayerName(name, i));
            if (i > 0) holder.Transform.SetParent(root.Transform, false);
            var effect = holder.AddComponent<ParticleEffect>();
            layers[i].ApplyTo(effect);
            effect.SortingOrder = 20 + i;
            effect.PlayOnEnable = true;
        }
        return root;
    }
}
