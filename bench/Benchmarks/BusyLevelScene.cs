/*
 * Builds a fixed level scene for frame measurements: a camera, a backdrop, a hero and five towers
 * full of looping figures. Build places everything but the camera under one root object in local
 * units, so the root's position alone decides how the level sits in front of the camera. Two
 * helpers turn an art name into a child object, one for still sprites and one for animated
 * skeletons. Sorting orders stack the sprites from the backdrop at -40 up to the roofs at -4.
 */
using System.Numerics;
using Brim.Art;
using Platform.Core;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Skeleton;

namespace Benchmarks;

/// <summary>
/// The busiest level the game makes: the backdrop, the hero on his floor, and five enemy towers of eight
/// floors with three animated occupants each (120 figures), every one of them in view.
/// </summary>
public static class BusyLevelScene
{
    public const int Towers = 5;
    public const int FloorsPerTower = 8;
    public const int OccupantsPerFloor = 3;
    private const float FloorHeight = 1.3f;
    private const float TowerStep = 5.5f;

    private static readonly string[] Kinds =
        ["rig/e_normal", "rig/zombie_normal", "rig/bear", "rig/dino", "rig/golem", "rig/spider", "rig/sword_1", "rig/chest", "rig/key", "rig/saw", "rig/potion", "rig/boss"];

    /// <summary>
    /// Builds the scene. With <paramref name="wholeLevelInView"/> the camera backs off until all five towers
    /// are in view (the worst case); otherwise it frames the level as the game does, 5.625 units wide.
    /// </summary>
    public static void Build(Engine engine, bool wholeLevelInView)
    {
        // Registration comes before any sprite or figure is created, because both helpers look
        // their art up by name.
        ArtCatalog.Register(engine.Resources);
        var scene = engine.Scenes.ActiveScene;
        var width = (Towers + 1) * TowerStep;
        // The size is half the visible height, so a 9:16 view shows size × 18 / 16 units across.
        // The whole level is 6 × 5.5 = 33 wide and gives 29.33; the game's framing gives 5, a view
        // 5.625 wide and 10 tall.
        var size = wholeLevelInView ? width * 16f / 18f : 5.625f * 16f / 18f;
        scene.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = size, BackgroundColor = Color.FromHex(0x6EC6F0) });
        var root = scene.CreateObject("Level").Transform;
        // The hero stands at local x 0 and the last tower at 27.5, so a shift of -33 / 2 + 2.75 =
        // -13.75 centres them on the camera. Vertically, half the tower height of 10.4 is taken
        // off.
        root.LocalPosition = wholeLevelInView
            ? new Vector2(-width / 2f + TowerStep / 2f, -FloorsPerTower * FloorHeight / 2f)
            : new Vector2(-1.75f, -4f);

        var theme = WorldTheme.All[0].Prefix;
        Sprite(root, $"{theme}_background", new Vector2(width / 2f - TowerStep / 2f, 8f), new Vector2(width * 1.2f, 30f), -40, SpriteDrawMode.Tiled);
        Sprite(root, "world/hero_floor", Vector2.Zero, null, -5);
        Figure(root, HeroFigure.SkeletonName, new Vector2(0f, 0.6f), 0.95f, "idle");

        // The counter runs on across floors and towers instead of restarting, so the 120 occupants
        // go through the 12 kinds evenly, ten of each.
        var k = 0;
        for (var t = 0; t < Towers; t++)
        {
            var x = TowerStep * (t + 1);
            Sprite(root, $"{theme}_tower_frame", new Vector2(x, FloorHeight * FloorsPerTower / 2f), new Vector2(2.6f, FloorHeight * FloorsPerTower + 0.35f), -10);
            for (var f = 0; f < FloorsPerTower; f++)
            {
                var y = FloorHeight * (f + 0.5f);
                Sprite(root, $"{theme}_floor_{f % 3 + 1}", new Vector2(x, y), new Vector2(2.3f, FloorHeight), -5);
                // Occupants stand 0.7 apart around the tower's centre line and 0.22 above the
                // bottom edge of their floor.
                for (var o = 0; o < OccupantsPerFloor; o++)
                    Figure(root, Kinds[k++ % Kinds.Length], new Vector2(x - 0.7f + o * 0.7f, y - FloorHeight * 0.5f + 0.22f), 0.5f, "idle");
            }
            Sprite(root, $"{theme}_tower_roof", new Vector2(x, FloorHeight * FloorsPerTower + 0.1f), null, -4);
        }
    }

    private static void Sprite(Transform parent, string name, Vector2 at, Vector2? size, int order, SpriteDrawMode mode = SpriteDrawMode.Sliced)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = at;
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = ArtCatalog.Sprite(name);
        r.SortingOrder = order;
        // Without a size the renderer keeps its own draw mode and size, and the mode argument has
        // no effect.
        if (size is not { } s) return;
        r.DrawMode = mode;
        r.Size = s;
    }

    private static void Figure(Transform parent, string rig, Vector2 at, float scale, string animation)
    {
        var obj = SceneObject.Create(rig, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector2(scale);
        var figure = obj.AddComponent<SkeletonAnimation>();
        figure.SkeletonData = ArtCatalog.Figure(rig);
        // A figure that has no animation state is left without an animation instead of stopping
        // the build.
        figure.AnimationState?.SetAnimation(0, animation, loop: true);
    }
}
