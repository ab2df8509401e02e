/*
 * Checks how pointer input reaches colliders in the world: who gets press, drag and release, when
 * the interface takes the pointer instead, and how screen positions map to world ones. The
 * constructor sets up a 540 × 960 view and a main camera; Thing then places box colliders, each
 * with a Listener that writes down what it hears. Tests move a scripted pointer, whose changes are
 * picked up when the host steps a frame, so input and steps must alternate.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.Scenes;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.Input;

public sealed class ColliderPointerTests : UiFixture
{
    private sealed class Listener : Component, IColliderPressHandler, IColliderDragHandler, IColliderReleaseHandler
    {
        /// <summary>
        /// A run of drags is kept as a single "drag", so the expected lists do not depend on how
        /// many frames a drag takes.
        /// </summary>
        public readonly List<string> Heard = new();
        public Vector2 LastDragWorld;
        public void OnPointerPress(Collider2D c) => Heard.Add("press");
        public void OnPointerDrag(Collider2D c) { LastDragWorld = Platform.Input.Input.PointerWorldPosition; if (Heard.Count == 0 || Heard[^1] != "drag") Heard.Add("drag"); }
        public void OnPointerRelease(Collider2D c) => Heard.Add("release");
    }

    public ColliderPointerTests()
    {
        Display.For(Engine).SetSize(540, 960);
        // Size 5 is half the view's height, so 10 units span 960 px: 96 px per unit, and about 2.8
        // units to either side of the centre.
        SceneObject.Create("camera").AddComponent(new Camera { OrthographicSize = 5 });
    }

    private static Listener Thing(string name, Vector2 at, Transform? parent = null)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.Position = at;
        // Two units wide around the position, so x = -1.5 covers -2.5 to -0.5.
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
        return obj.AddComponent(new Listener());
    }

    private static Vector2 At(Vector2 world) => ScriptedPointer.ScreenOf(world);

    [Fact]
    public void The_release_goes_to_the_collider_that_took_the_press_wherever_the_pointer_is()
    {
        var hero = Thing("hero", new Vector2(-1.5f, 0));
        var floor = Thing("floor", new Vector2(1.5f, 0));
        Host.Step();
        Pointer.Drag(Host, At(new Vector2(-1.5f, 0)), At(new Vector2(1.5f, 0.5f)), steps: 5);

        Assert.Equal(new[] { "press", "drag", "release" }, hero.Heard);
        // The drag ends over the floor, yet it hears nothing: the press decides who gets the rest
        // of the gesture.
        Assert.Empty(floor.Heard);
        Assert.True(Vector2.Distance(new Vector2(1.5f, 0.5f), hero.LastDragWorld) < 0.02f);
    }

    [Fact]
    public void The_collider_drawn_on_top_takes_the_press_and_disabled_ones_take_none()
    {
        var below = Thing("below", Vector2.Zero);
        var above = Thing("above", new Vector2(0.5f, 0));
        Host.Step();
        // x = 0.2 lies in both boxes, -1 to 1 and -0.5 to 1.5. The object created later is on top.
        Pointer.Tap(Host, At(new Vector2(0.2f, 0)));
        Assert.Equal(new[] { "press", "release" }, above.Heard);
        Assert.Empty(below.Heard);

        above.GetComponent<BoxCollider2D>()!.Enabled = false;
        Pointer.Tap(Host, At(new Vector2(0.2f, 0)));
        Assert.Equal(new[] { "press", "release" }, below.Heard);
        // Still the two entries from the first tap.
        Assert.Equal(2, above.Heard.Count);
    }

    [Fact]
    public void A_collider_disabled_while_held_hears_no_release()
    {
        var thing = Thing("thing", Vector2.Zero);
        Host.Step();
        Pointer.Press(At(Vector2.Zero));
        Host.Step();
        // Disabled between press and release, with the pointer still over it, so only the
        // disabling can silence the release.
        thing.GetComponent<BoxCollider2D>()!.Enabled = false;
        Pointer.Release();
        Host.Step();
        Assert.Equal(new[] { "press" }, thing.Heard);
    }

    [Fact]
    public void The_interface_takes_the_pointer_before_the_world()
    {
        var thing = Thing("thing", Vector2.Zero);
        var canvas = NewCanvas();
        var panel = Box("panel", canvas.Transform, new Vector2(540, 960), new Vector2(300, 300));
        var clicks = 0;
        panel.SceneObject.AddComponent(new Button()).OnClick.AddListener(() => clicks++);
        Host.Step();

        Pointer.Tap(Host, At(Vector2.Zero)); // the middle of the view: under the panel
        Assert.Equal(1, clicks);
        Assert.Empty(thing.Heard);

        // The panel stays visible and in place; only its claim on the pointer is dropped, and the
        // same tap now reaches the collider behind it.
        panel.RaycastTarget = false; // a graphic that lets the pointer through
        Pointer.Tap(Host, At(Vector2.Zero));
        Assert.Equal(new[] { "press", "release" }, thing.Heard);
    }

    [Fact]
    public void Button_edges_and_the_back_key_last_one_frame()
    {
        var input = InputSystem.For(Engine);
        Pointer.Press(new Vector2(10, 10));
        Host.Step();
        Assert.True(input.PrimaryDown && input.PrimaryHeld);
        Host.Step();
        // The button is still held, but the down edge belongs only to the frame in which the press
        // was first seen.
        Assert.False(input.PrimaryDown);
        Assert.True(input.PrimaryHeld);
        Pointer.Release();
        Pointer.PressBack();
        Host.Step();
        Assert.True(input.PrimaryUp && input.BackPressed);
        // Nothing new is sent before this step, so the flags must clear by themselves.
        Host.Step();
        Assert.False(input.PrimaryUp || input.BackPressed);
    }

    [Theory]
    [InlineData(540, 960, 0f, 0f)]
    [InlineData(960, 540, 2f, -3f)]
    [InlineData(1, 1, 0f, 0f)]
    public void The_pointer_world_position_goes_through_the_main_camera(int w, int h, float camX, float camY)
    {
        Display.For(Engine).SetSize(w, h);
        Camera.Main!.Transform.Position = new Vector2(camX, camY);
        Pointer.MoveTo(new Vector2(0, 0));
        Host.Step();
        // Without the cast, whole-number division would turn 540 / 960 into 0.
        var aspect = (float)w / h;
        var world = InputSystem.For(Engine).PointerWorldPosition;
        // Screen (0, 0) is the top-left corner, so it lies half a view left of and above the
        // camera. For 960 × 540 with the camera at (2, -3), that is (2 - 8.89, -3 + 5) = (-6.89,
        // 2).
        Assert.True(Vector2.Distance(new Vector2(camX - 5 * aspect, camY + 5), world) < 1e-3f, world.ToString());
    }
}
