/*
 * Fills a two-column grid with the catalogue's effects. Build registers the art before loading
 * templates from the same resources, then gives each instance a Replayer, whose own clock keeps
 * restarting the effect.
 */
using System.Numerics;
using Brim.Art;
using Platform.Core;
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>Every particle effect of the catalogue on a grid, each replayed every two seconds.</summary>
public static class ArtEffectsPage
{
    public static void Build(Scene scene)
    {
        var root = ArtFigures.Page(scene, "Art: effects", 5f, 0x2A3450);
        var resources = Engine.Current.Resources;
        ArtCatalog.Register(resources);
        var i = 0;
        foreach (var path in EffectCatalog.Effects.Keys)
        {
            var obj = resources.LoadTemplate(path)?.Instantiate(root);
            // Skipped before i advances, so a template that does not load leaves no gap in the
            // grid.
            if (obj is null) continue;
            obj.Transform.LocalPosition = new Vector2(-1.4f + (i % 2) * 2.8f, 3.6f - (i / 2) * 1.8f);
            obj.AddComponent(new Replayer(obj.GetComponent<ParticleEffect>()!, i * 0.2f));
            i++;
        }
    }

    private sealed class Replayer(ParticleEffect effect, float offset) : Component, IUpdateEveryFrame
    {
        /// <summary>
        /// Starting below zero staggers the replays: the sixth effect (offset 1) first replays
        /// after 3 seconds, then every 2.
        /// </summary>
        private float _clock = -offset;

        protected override void Update()
        {
            _clock += Engine.Current.Time.DeltaTime;
            if (_clock < 2f) return;
            _clock = 0f;
            effect.Play();
        }
    }
}
