/*
 * Checks which renderers a WorldDrawList paints and in what order. Small probe renderers stand in
 * for sprites: when drawn, they record their object's name as the call's Kind, so the list of
 * kinds reads as the paint order. Collect has to run first to gather the renderers from the
 * engine; Draw then paints them, optionally limited to a view rectangle, in which case it returns
 * how many it left out. The last test checks that the box a sprite reports, which such culling
 * relies on, matches the points it paints.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Tests.Graphics;

public sealed class WorldDrawListTests : HostFixture
{
    private sealed class Probe : Renderer
    {
        /// <summary>
        /// The cast means a probe can only be drawn into a RecordingPainter; another painter makes
        /// it throw.
        /// </summary>
        public override void Draw(IPainter painter) => ((RecordingPainter)painter).Calls.Add(new RecordingPainter.Call(SceneObject.Name, Array.Empty<System.Numerics.Vector2>(), Color.White));
    }

    /// <summary>
    /// Reports a box chosen by the test. With knows false the box is still filled in, which shows
    /// whether a caller wrongly uses it despite the false answer.
    /// </summary>
    private sealed class BoxedProbe(Vector2 min, Vector2 max, bool knows) : Renderer
    {
        public override bool TryGetWorldBounds(out Vector2 lo, out Vector2 hi)
        {
            lo = min;
            hi = max;
            return knows;
        }

        public override void Draw(IPainter painter) => ((RecordingPainter)painter).Calls.Add(new RecordingPainter.Call(SceneObject.Name, Array.Empty<Vector2>(), Color.White));
    }

    private static Probe Add(string name, string layer, int order, Transform? parent = null)
    {
        var obj = SceneObject.Create(name, parent);
        return obj.AddComponent(new Probe { SortingLayer = layer, SortingOrder = order });
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_hierarchy()
    {
        var back = Add("back", SortingLayers.Default, 0);
        // The lowest order of all, yet expected last: the layer is compared before the order.
        Add("tutorial", SortingLayers.Tutorial, -5);
        Add("front", SortingLayers.Default, 10);
        Add("ui", SortingLayers.UI, 0);
        Add("child-of-back", SortingLayers.Default, 0, back.Transform);
        // A layer name that is not known sorts with the default layer, so order 1 lands between
        // the zeros and "front" at 10.
        Add("unknown-layer", "NoSuchLayer", 1);
        var hidden = Add("hidden", SortingLayers.Default, 3);
        // An inactive object and a disabled renderer are two separate ways to be left out; both
        // are missing from the expected names.
        hidden.SceneObject.SetActive(false);
        var off = Add("disabled", SortingLayers.Default, 3);
        off.Enabled = false;

        var list = new WorldDrawList();
        list.Collect(Engine);
        var painter = new RecordingPainter();
        list.Draw(painter);

        Assert.Equal(new[] { "back", "child-of-back", "unknown-layer", "front", "ui", "tutorial" }, painter.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void Moving_an_object_to_the_end_of_its_siblings_draws_it_last_among_equals()
    {
        var a = Add("a", SortingLayers.Default, 0);
        Add("b", SortingLayers.Default, 0);
        // Layer and order are equal here, so only the sibling order can decide. The move comes
        // before Collect, which reads the hierarchy as it then stands.
        a.Transform.SetAsLastSibling();
        var list = new WorldDrawList();
        list.Collect(Engine);
        Assert.Equal(new[] { "b", "a" }, list.Renderers.Select(r => r.SceneObject.Name));
    }

    [Fact]
    public void Only_renderers_that_meet_the_view_or_cannot_tell_their_box_are_drawn()
    {
        (string Name, Vector2 Min, Vector2 Max, bool Knows)[] cases =
        [
            ("inside", new(1f, 1f), new(2f, 2f), true),
            ("overlapping-left-edge", new(-3f, 1f), new(0.5f, 2f), true),
            ("touching-top-edge", new(1f, 10f), new(2f, 12f), true),
            ("covering-the-view", new(-50f, -50f), new(50f, 50f), true),
            ("left", new(-5f, 1f), new(-0.1f, 2f), false),
            ("right", new(10.1f, 1f), new(12f, 2f), true),
            ("below", new(1f, -3f), new(2f, -0.01f), true),
            ("above", new(1f, 10.5f), new(2f, 11f), true),
            ("unknown-far-away", new(100f, 100f), new(101f, 101f), false),
        ];
        foreach (var c in cases) SceneObject.Create(c.Name).AddComponent(new BoxedProbe(c.Min, c.Max, c.Knows));

        var list = new WorldDrawList();
        list.Collect(Engine);
        var painter = new RecordingPainter();
        // The view runs from (0, 0) to (10, 10) with its edges included, so a box starting at y =
        // 10 still counts as meeting it.
        var skipped = list.Draw(painter, Vector2.Zero, new Vector2(10f, 10f));

        Assert.Equal(new[] { "inside", "overlapping-left-edge", "touching-top-edge", "covering-the-view", "left", "unknown-far-away" }, painter.Calls.Select(c => c.Kind));
        // "right", "below" and "above" are skipped. "left" and "unknown-far-away" also lie outside
        // but answer false for their bounds, so they are drawn to be on the safe side.
        Assert.Equal(3, skipped);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_sprite_box_is_where_it_paints(bool flipX, bool flipY)
    {
        // 40 × 20 px at 10 per unit is 4 × 2 units, and the pivot puts the unflipped box at x from
        // -1 to 3 and y from 0 to 2. This lopsided shape, turned by 90 degrees, makes swapped axes
        // or an ignored pivot show up in the result.
        var sprite = Sprite.FromDrawing("box", new VectorDrawing("box", new Vector2(40f, 20f)).Polygon([new(0f, 0f), new(40f, 0f), new(40f, 20f), new(0f, 20f)], Color.White),
            pixelsPerUnit: 10f, pivot: new Vector2(0.25f, 0f));
        var obj = SceneObject.Create("sprite");
        obj.Transform.LocalPosition = new Vector2(5f, 5f);
        obj.Transform.LocalRotation = 90f;
        var r = obj.AddComponent(new SpriteRenderer { Sprite = sprite, FlipX = flipX, FlipY = flipY });

        Assert.True(r.TryGetWorldBounds(out var min, out var max));
        var painter = new RecordingPainter();
        r.Draw(painter);
        Assert.NotEmpty(painter.Calls);
        // Starting from the opposite extremes lets the first point replace both corners.
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var call in painter.Calls) foreach (var p in call.Points) { lo = Vector2.Min(lo, p); hi = Vector2.Max(hi, p); }
        Assert.Equal(lo.X, min.X, 3);
        Assert.Equal(lo.Y, min.Y, 3);
        Assert.Equal(hi.X, max.X, 3);
        Assert.Equal(hi.Y, max.Y, 3);
    }
}
