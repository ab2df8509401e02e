/*
 * Checks when trigger colliders report the start and end of an overlap, and which shapes count as
 * touching. Box puts a box collider and a Journal on a new object, and the Journal turns each
 * enter or exit call into a line of text. The scene tests move, disable or destroy objects, run
 * frames with Host.Step and compare the lines in order. The circle test asks the colliders
 * directly and needs no frame.
 */
using System.Numerics;
using Platform.Input;
using Platform.Scenes;

namespace Platform.Tests.Input;

public sealed class TriggerOverlapTests : HostFixture
{
    private sealed class Journal : Component, ITriggerEnterHandler, ITriggerExitHandler
    {
        public readonly List<string> Lines = new();
        public void OnTriggerEnter(Collider2D own, Collider2D other) => Lines.Add("enter " + other.SceneObject.Name);
        public void OnTriggerExit(Collider2D own, Collider2D other) => Lines.Add("exit " + other.SceneObject.Name);
    }

    public TriggerOverlapTests() => InputSystem.For(Engine);

    /// <summary>
    /// The default size reaches 1 unit each way from the position, so boxes at 0 and 1.5 overlap
    /// while boxes at -10 and 0 do not.
    /// </summary>
    private static (SceneObject Obj, Journal Journal) Box(string name, Vector2 at, bool trigger, Vector2? size = null)
    {
        var obj = SceneObject.Create(name);
        obj.Transform.Position = at;
        obj.AddComponent(new BoxCollider2D { Size = size ?? new Vector2(2, 2), IsTrigger = trigger });
        return (obj, obj.AddComponent(new Journal()));
    }

    [Fact]
    public void Overlaps_begin_and_end_in_the_order_the_dragged_object_meets_things()
    {
        // Along x, floor0 spans -1 to 1 and floor1 spans 0.5 to 2.5. The hero later spans -2.5 to
        // -0.5, then -0.5 to 1.5, then 2 to 4. It ends still on floor1, so no "exit floor1" is
        // expected.
        var hero = Box("hero", new Vector2(-10, 0), trigger: true);
        Box("floor0", new Vector2(0, 0), trigger: false);
        Box("floor1", new Vector2(1.5f, 0), trigger: false);
        Host.Step();
        Assert.Empty(hero.Journal.Lines);

        hero.Obj.Transform.Position = new Vector2(-1.5f, 0); // touches floor0 only
        Host.Step();
        hero.Obj.Transform.Position = new Vector2(0.5f, 0);  // both
        Host.Step();
        Host.Step();                                          // nothing new while it stays
        hero.Obj.Transform.Position = new Vector2(3f, 0);     // floor1 only
        Host.Step();

        Assert.Equal(new[] { "enter floor0", "enter floor1", "exit floor0" }, hero.Journal.Lines);
    }

    [Fact]
    public void Both_sides_hear_and_two_solid_colliders_report_nothing()
    {
        var a = Box("a", Vector2.Zero, trigger: true);
        var b = Box("b", new Vector2(1, 0), trigger: false);
        // c spans 9 to 11 and d spans 9.5 to 11.5, so they do overlap; their journals stay empty
        // because neither is a trigger. With a and b, one trigger in the pair is enough for both
        // to hear.
        var c = Box("c", new Vector2(10, 0), trigger: false);
        var d = Box("d", new Vector2(10.5f, 0), trigger: false);
        Host.Step();
        Assert.Equal(new[] { "enter b" }, a.Journal.Lines);
        Assert.Equal(new[] { "enter a" }, b.Journal.Lines);
        Assert.Empty(c.Journal.Lines);
        Assert.Empty(d.Journal.Lines);
    }

    [Fact]
    public void Disabling_or_destroying_a_collider_ends_its_overlaps()
    {
        var hero = Box("hero", Vector2.Zero, trigger: true);
        var floor = Box("floor", new Vector2(1, 0), trigger: false);
        var chest = Box("chest", new Vector2(-1, 0), trigger: false);
        Host.Step();
        floor.Obj.GetComponent<BoxCollider2D>()!.Enabled = false;
        Host.Step();
        // The object goes at the end of the next frame, so a second step leaves room for the exit
        // to be reported. The journal reads the other object's name on exit, so that name must
        // outlive the destruction.
        SceneObject.Destroy(chest.Obj);
        Host.Step();
        Host.Step();
        Assert.Equal(new[] { "enter floor", "enter chest", "exit floor", "exit chest" }, hero.Journal.Lines);
    }

    /// <summary>
    /// The box reaches 1 from its centre and the circle 0.5, so unrotated they meet up to 1.5 along
    /// x. Turned 45°, the corner reaches about 1.41, so 1.8 still touches. At (1.45, 1.45) the
    /// corner (1, 1) is about 0.64 away, too far although the bounding squares overlap.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.4f, 0f, true)]     // circle reaches the box's edge
    [InlineData(0f, 1.6f, 0f, false)]
    [InlineData(45f, 1.8f, 0f, true)]   // a box turned 45° reaches further: its corner points along x
    [InlineData(45f, 1.0f, 1.0f, true)]
    [InlineData(0f, 1.45f, 1.45f, false)] // beside the corner, not touching it
    public void Circles_touch_boxes_of_any_rotation(float boxRotation, float cx, float cy, bool touching)
    {
        var box = SceneObject.Create("box");
        box.Transform.LocalRotation = boxRotation;
        var boxCollider = box.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = true });
        var ball = SceneObject.Create("ball");
        ball.Transform.Position = new Vector2(cx, cy);
        var circle = ball.AddComponent(new CircleCollider2D { Radius = 0.5f });
        Assert.Equal(touching, boxCollider.Overlaps(circle));
        // The answer must not depend on which collider is asked.
        Assert.Equal(touching, circle.Overlaps(boxCollider));
    }
}
