/*
 * Fills the scene's world side, outside any canvas: a camera, a tiled backdrop, a tower, four
 * bobbing blobs and two particle effects. Every object is created straight in the scene and shares
 * no state with the others; what lies in front is settled by sorting layer and order, from -100
 * for the backdrop to 6 for the sparks.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Brim.Art;

namespace Game.Desktop.Gallery;

public static partial class ToolkitPage
{
    private static void BuildWorld(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.AddComponent(new Camera { OrthographicSize = 5, BackgroundColor = Color.FromHex(0x1E2A3A) });

        var backdrop = scene.CreateObject("Backdrop");
        backdrop.AddComponent(new SpriteRenderer { Sprite = GalleryArt.Stripes(), DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(12, 12), SortingOrder = -100 });
        backdrop.AddComponent(new TextureScroller());

        var tower = scene.CreateObject("Tower");
        tower.Transform.Position = new Vector2(-1.9f, -5f);
        tower.AddComponent(new SpriteRenderer { Sprite = GalleryArt.Tower(), SortingOrder = 0 });

        // Three blobs overlap: their sorting orders, not their creation order, decide which is in front;
        // the one on the "UI" layer beats every order on "Default".
        (Color color, int order, string layer, float x)[] blobs =
        {
            (UiPalette.Teal, 2, SortingLayers.Default, 0.0f),
            (UiPalette.Coral, 1, SortingLayers.Default, 0.45f),
            (UiPalette.Sky, 0, SortingLayers.Default, 0.9f),
            (UiPalette.Gold, -50, SortingLayers.UI, 1.35f),
        };
        // The blobs stand 0.45 apart, at x -0.6, -0.15, 0.3 and 0.75, close enough to overlap. The
        // index serves as the phase, so they don't bob in step.
        for (var i = 0; i < blobs.Length; i++)
        {
            var b = scene.CreateObject("Blob " + i);
            b.Transform.Position = new Vector2(-0.6f + blobs[i].x, -3.9f);
            b.Transform.LocalScale = new Vector2(0.8f);
            b.AddComponent(new SpriteRenderer { Sprite = GalleryArt.Blob(blobs[i].color), SortingOrder = blobs[i].order, SortingLayer = blobs[i].layer });
            b.AddComponent(new Bobber { Height = 0.12f, Phase = i });
        }

        var fountain = scene.CreateObject("Fountain");
        fountain.Transform.Position = new Vector2(2.1f, -4.7f);
        // At 70 particles a second living at most 1.3 s, about 91 are alive at once, well under
        // the limit of 200.
        fountain.AddComponent(new ParticleEffect
        {
            Loop = true, PlayOnEnable = true, BurstCount = 0, EmissionRate = 70, Duration = 2, MaxParticles = 200,
            LifetimeMin = 0.8f, LifetimeMax = 1.3f, SpeedMin = 2.2f, SpeedMax = 3.4f, Direction = 90, Spread = 40,
            Gravity = new Vector2(0, -4.5f), StartSize = 0.09f, EndSize = 0.02f,
            StartColor = UiPalette.Sky, EndColor = Color.White.WithAlpha(0f), SortingOrder = 5,
        });
        var sparks = scene.CreateObject("Sparks");
        sparks.Transform.Position = new Vector2(-0.2f, -3.15f);
        // Bursts of 40 rather than a steady stream. The longest life, 0.8 s, is shorter than the
        // 0.9 s loop, so one burst is gone before the next.
        sparks.AddComponent(new ParticleEffect
        {
            Loop = true, PlayOnEnable = true, BurstCount = 40, Duration = 0.9f, MaxParticles = 120,
            LifetimeMin = 0.4f, LifetimeMax = 0.8f, SpeedMin = 0.8f, SpeedMax = 2f, Gravity = new Vector2(0, -1f),
            StartSize = 0.07f, EndSize = 0f, StartColor = UiPalette.Gold, EndColor = UiPalette.Coral.WithAlpha(0f), SortingOrder = 6,
        });
    }
}
