using Platform.Graphics;
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Graphics;

public sealed class WorldDrawListTests : HostFixture
{
    private sealed class Probe : Renderer
    {
        public override void Draw(IPainter painter) => ((RecordingPainter)painter).Calls.Add(new RecordingPainter.Call(SceneObject.Name, Array.Empty<System.Numerics.Vector2>(), Color.White));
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
        Add("tutorial", SortingLayers.Tutorial, -5);
        Add("front", SortingLayers.Default, 10);
        Add("ui", SortingLayers.UI, 0);
        Add("child-of-back", SortingLayers.Default, 0, back.Transform);
        Add("unknown-layer", "NoSuchLayer", 1);
        var hidden = Add("hidden", SortingLayers.Default, 3);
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
        a.Transform.SetAsLastSibling();
        var list = new WorldDrawList();
        list.Collect(Engine);
        Assert.Equal(new[] { "b", "a" }, list.Renderers.Select(r => r.SceneObject.Name));
    }
}
