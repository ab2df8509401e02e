/*
 * Checks which element a pointer position reaches and how buttons, sliders and toggles answer to
 * it. The first two tests ask UiSystem.Raycast directly, covering scale, anchors, canvas order,
 * groups and masks. The others send presses, moves and releases through Pointer and step the host
 * so that the interface handles them. Targets are laid out in canvas units and converted to view
 * positions, and the listeners record what was reported, so both the state and the number of
 * notifications are checked.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class PointerRoutingTests : UiFixture
{
    [Fact]
    public void The_top_most_graphic_takes_the_hit_under_scaling_and_anchors()
    {
        Display.For(Engine).SetSize(540, 960); // scale 0.5: one view pixel is two canvas units
        var canvas = NewCanvas();
        var under = Box("under", canvas.Transform, new Vector2(540, 960), new Vector2(400, 400));
        var over = Box("over", canvas.Transform, new Vector2(640, 960), new Vector2(200, 200));
        // Stretched over the whole of its parent and drawn above it, the label would take the hit
        // below if text were a target.
        var label = Ui.Create("label", over.Transform).AddComponent(new Label { Text = "not a target" });
        Ui.Rect(label.SceneObject).Stretch();
        Host.Step();
        var ui = UiSystem.For(Engine);

        Assert.Same(over, ui.Raycast(new Vector2(320, 480)));  // canvas (640, 960): both, the later sibling wins
        Assert.Same(under, ui.Raycast(new Vector2(200, 480))); // canvas (400, 960): only the one underneath
        // This is canvas (20, 1900), where nothing lies yet.
        Assert.Null(ui.Raycast(new Vector2(10, 10)));

        // Anchors and pivot at (1, 1) tie the square to the corner, so it covers x 980..1080 and y
        // 1820..1920.
        var top = Ui.Create("top-right", canvas.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(100, 100), Vector2.Zero).AddComponent(new Image());
        Host.Step();
        Assert.Same(top, ui.Raycast(new Vector2(535, 5)));   // canvas (1070, 1910)
        Assert.Null(ui.Raycast(new Vector2(485, 55)));       // canvas (970, 1810): just outside
    }

    [Fact]
    public void Groups_that_do_not_block_masks_and_sorting_decide_what_the_pointer_reaches()
    {
        // Both canvases have a box centred on the same point, so the sorting order alone decides
        // between them at first.
        var low = NewCanvas("low", order: 0);
        var high = NewCanvas("high", order: 1);
        var back = Box("back", low.Transform, new Vector2(500, 500), new Vector2(300, 300));
        var front = Box("front", high.Transform, new Vector2(500, 500), new Vector2(100, 100));
        var ui = UiSystem.For(Engine);
        Host.Step();
        Assert.Same(front, ui.Raycast(low.CanvasToScreen(new Vector2(500, 500))));

        // The hit falls through to the canvas below. The ray is cast without a step in between, so
        // the group's flag has to count at once.
        var group = front.SceneObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        Assert.Same(back, ui.Raycast(low.CanvasToScreen(new Vector2(500, 500))));
        group.BlocksRaycasts = true;

        // A child outside its parent's mask cannot be hit there.
        front.SceneObject.AddComponent(new RectMask());
        var spill = Box("spill", front.Transform, new Vector2(80, 50), new Vector2(100, 100)); // spans x 480..580, the mask 450..550
        // x 570 is within the spill but beyond the mask's edge at 550, so the box at the back,
        // which spans 350..650, takes it. At 520 the point is inside both, and the child wins over
        // its parent.
        Assert.Same(back, ui.Raycast(low.CanvasToScreen(new Vector2(570, 500))));
        Assert.Same(spill, ui.Raycast(low.CanvasToScreen(new Vector2(520, 500))));
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_interactable_button()
    {
        var canvas = NewCanvas();
        var image = Box("button", canvas.Transform, new Vector2(500, 500), new Vector2(200, 100));
        var button = image.SceneObject.AddComponent(new Button());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var on = Screen(canvas, new Vector2(500, 500));
        var off = Screen(canvas, new Vector2(900, 900));
        Host.Step();

        Pointer.Tap(Host, on);
        Assert.Equal(1, clicks);

        // The press is held over a step so that the pressed state and the shrunken scale can be
        // seen before the pointer moves away.
        Pointer.Press(on);
        Host.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(new Vector2(0.92f), button.Transform.LocalScale);
        Pointer.MoveTo(off);
        Host.Step();
        // The move had a step of its own, so the release happens with the pointer already off the
        // button: no click, yet the scale must return.
        Pointer.Release();
        Host.Step();
        Assert.Equal(1, clicks); // released elsewhere
        Assert.Equal(Vector2.One, button.Transform.LocalScale);

        button.Interactable = false;
        Pointer.Tap(Host, on);
        // Turned on again before the next tap, so that only the group can be what stops it. The
        // count stays at 1 after both taps, which shows that either switch is enough.
        button.Interactable = true;
        var group = image.SceneObject.AddComponent(new CanvasGroup { Interactable = false });
        Pointer.Tap(Host, on);
        Assert.Equal(1, clicks);
        group.Interactable = true;
        Pointer.Tap(Host, on);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Tint_feedback_darkens_the_graphic_while_held_and_restores_it()
    {
        var canvas = NewCanvas();
        var image = Box("b", canvas.Transform, new Vector2(500, 500), new Vector2(200, 100));
        // Red starts at 0.5 rather than 1 to show that the tint scales the colour it finds: 0.39
        // is about 0.78 of it.
        image.Color = new Color(0.5f, 1f, 1f);
        var button = image.SceneObject.AddComponent(new Button { Feedback = PressFeedback.Tint });
        Host.Step();
        Pointer.Press(Screen(canvas, new Vector2(500, 500)));
        Host.Step();
        Assert.Equal(0.39f, image.Color.R, 2);
        Pointer.Release();
        Host.Step();
        // Compared without a tolerance, so the colour must come back exactly.
        Assert.Equal(new Color(0.5f, 1f, 1f), image.Color);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_reports_each_change_once()
    {
        var canvas = NewCanvas();
        var track = Box("track", canvas.Transform, new Vector2(500, 500), new Vector2(400, 40));
        var fill = Ui.Rect(Ui.Create("fill", track.Transform));
        var slider = track.SceneObject.AddComponent(new Slider { MinValue = 0, MaxValue = 10, WholeNumbers = true, FillRect = fill });
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        Host.Step();

        // The track spans x 300..700, so the drag goes from 0.75 to 0.25 of it. Its five positions
        // give 7.5, 6.25, 5, 3.75 and 2.5, which round to 8, 6, 5, 4 and 3, with halves going up.
        Pointer.Drag(Host, Screen(canvas, new Vector2(300 + 300, 500)), Screen(canvas, new Vector2(300 + 100, 500)), steps: 4);
        Assert.Equal(3f, slider.Value); // ended a quarter of the way along
        Assert.Equal(new[] { 8f, 6f, 5f, 4f, 3f }, seen);
        // The fill follows the rounded value, 3 of 10, not the pointer's 0.25.
        Assert.Equal(0.3f, fill.AnchorMax.X, 3);

        // 42 is clamped to the maximum of 10, and without notification the list keeps its five
        // entries.
        slider.Set(42, notify: false);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void Toggles_flip_on_click_and_show_their_check_mark()
    {
        var canvas = NewCanvas();
        var box = Box("t", canvas.Transform, new Vector2(500, 500), new Vector2(80, 80));
        var mark = Ui.Create("mark", box.Transform);
        var toggle = box.SceneObject.AddComponent(new Toggle { CheckMark = mark });
        // Fixes the starting state before the listener is added, so the first tap is known to turn
        // the toggle on.
        toggle.Set(false, notify: false);
        var states = new List<bool>();
        toggle.OnValueChanged.AddListener(states.Add);
        Host.Step();
        Pointer.Tap(Host, Screen(canvas, new Vector2(500, 500)));
        Pointer.Tap(Host, Screen(canvas, new Vector2(500, 500)));
        Assert.Equal(new[] { true, false }, states);
        // The second tap turned the toggle off, so the mark is hidden again.
        Assert.False(mark.ActiveSelf);
    }
}
