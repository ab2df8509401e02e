/*
 * Covers templates, which are registered as a path and a factory that builds a tree of objects.
 * Reading the prototype builds it outside any scene and wakes nothing, while instantiating gives
 * live objects that can change without altering the prototype. BuildHero is the shared factory: it
 * counts its runs in _builds and its recorders write to _journal, so a test can tell building from
 * waking. A refused or failed copy shows as null plus a log line.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Scenes;

public sealed class TemplateTests : HostFixture
{
    private sealed class Stats : Component
    {
        public int power = 5;
    }

    private readonly List<string> _journal = new();
    private int _builds;

    private SceneObject BuildHero()
    {
        _builds++;
        var root = new SceneObject("Hero");
        root.AddComponent(new Stats());
        root.AddComponent(new Recorder { Journal = _journal, Label = "hero" });
        var sword = new SceneObject("Sword");
        sword.Transform.SetParent(root.Transform, false);
        sword.Transform.LocalPosition = new Vector2(1, 2);
        sword.AddComponent(new Recorder { Journal = _journal, Label = "sword" });
        return root;
    }

    [Fact]
    public void Prototype_fields_are_readable_without_instantiating_or_any_callback()
    {
        var template = Engine.Resources.RegisterTemplate("Characters/Hero", BuildHero);

        Assert.Equal(5, template.Get<Stats>()!.power);
        Assert.Equal("Sword", template.Prototype!.Transform.GetChild(0).SceneObject.Name);
        Assert.Equal(5, Engine.Resources.LoadTemplate("Characters/Hero")!.Get<Stats>()!.power);

        // A woken prototype would have left awake lines from the hero and sword recorders here.
        Assert.Empty(_journal);
        Assert.Null(template.Prototype.Scene);
        Assert.Equal(1, _builds); // built once, then kept
        Assert.Empty(Engine.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Each_instantiation_builds_a_fresh_copy()
    {
        var template = Engine.Resources.RegisterTemplate("Characters/Hero", BuildHero);
        var parent = SceneObject.Create("tower");
        parent.Transform.LocalPosition = new Vector2(10, 0);

        var a = SceneObject.Instantiate(template, parent.Transform)!;
        var b = SceneObject.Instantiate(a)!; // a copy of an instance is a copy of its template

        Assert.NotSame(a, b);
        // Changed after b was made, so the two checks below prove that neither b nor the prototype
        // shares this component with a.
        a.GetComponent<Stats>()!.power = 99;
        Assert.Equal(5, b.GetComponent<Stats>()!.power);
        Assert.Equal(5, template.Get<Stats>()!.power);
        Assert.Same(template, b.Template);
        Assert.Same(parent.Transform, a.Transform.Parent);
        // The tower at (10, 0) plus the sword's offset (1, 2), with the hero at its parent's
        // origin, gives (11, 2).
        Assert.Equal(new Vector2(11, 2), a.Transform.GetChild(0).Position);
        // One line for each of the two instances; the prototype adds none.
        Assert.Equal(2, _journal.Count(l => l == "sword.awake"));
    }

    [Fact]
    public void A_failing_factory_gives_one_line_naming_the_template_and_no_object()
    {
        var template = Engine.Resources.RegisterTemplate("Characters/Broken", () => throw new InvalidOperationException("no art"));

        Assert.Null(SceneObject.Instantiate(template));

        var line = Assert.Single(LogLines.Lines);
        Assert.Contains("Characters/Broken", line.Message);
        Assert.Empty(Engine.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Copying_an_object_made_by_hand_is_refused_with_a_line()
    {
        // An object from Create has no template behind it, so there is nothing to build the copy
        // from.
        var handmade = SceneObject.Create("handmade");
        Assert.Null(SceneObject.Instantiate(handmade));
        Assert.Equal(1, LogLines.Count("handmade"));
    }
}
