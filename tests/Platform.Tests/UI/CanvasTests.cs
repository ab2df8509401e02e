/*
 * Checks how a canvas gets its scale and size, in which order canvases are drawn, and what drawing
 * one sends to a painter. The sizes rest on a reference of 1080 by 1920 canvas units. Ordering is
 * read from UiSystem.Batches after a step, which lists the canvases drawn on their own, from back
 * to front. The last test passes a batch to a recording painter and inspects the calls in
 * sequence.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Tests.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class CanvasTests : UiFixture
{
    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]        // matching the width
    [InlineData(1080, 1080, 1f, 0.5625f)]   // matching the height
    [InlineData(1080, 1080, 0.5f, 0.75f)]   // the geometric blend
    public void The_scaler_matches_width_height_or_a_blend(int w, int h, float match, float expected)
    {
        // The scale is (w / 1080)^(1 - match) × (h / 1920)^match. For 1080 by 1080 the width gives
        // 1 and the height 0.5625, so a match of 0.5 gives √0.5625 = 0.75.
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };
        Assert.Equal(expected, scaler.ScaleFor(w, h), 3);
    }

    [Fact]
    public void A_top_level_canvas_covers_the_view_in_canvas_units_and_follows_a_resize()
    {
        Display.For(Engine).SetSize(540, 960);
        var canvas = NewCanvas();
        var rect = Ui.Rect(canvas.SceneObject);
        Near(new Vector2(1080, 1920), rect.Size);
        Near(new Vector2(540, 960), rect.Position);
        // At scale 0.5 the pixel (50, 100) is (100, 200) in canvas units. Screen y runs down from
        // the top and canvas y up from the bottom, hence the subtraction from 1920.
        Near(new Vector2(100, 1920 - 200), canvas.ScreenToCanvas(new Vector2(50, 100)));

        Display.For(Engine).SetSize(960, 540); // landscape, match 0.5
        Host.Step();
        var s = canvas.ScaleFactor;
        // The two ratios are 0.889 and 0.28125; their product is 0.25 and its root 0.5, so the
        // canvas becomes 1920 by 1080 units.
        Assert.Equal(MathF.Sqrt(960f / 1080f * (540f / 1920f)), s, 3);
        Near(new Vector2(960 / s, 540 / s), rect.Size, 0.01f);
    }

    [Fact]
    public void Canvases_draw_by_layer_then_order_and_nested_ones_join_their_parent_unless_they_override()
    {
        var tutorial = NewCanvas("tutorial", SortingLayers.Tutorial, 0);
        var front = NewCanvas("front", SortingLayers.UI, 5);
        var back = NewCanvas("back", SortingLayers.UI, 1);
        var world = NewCanvas("world-labels", SortingLayers.Default, 100);
        // Without an override this canvas gets no batch and reports its parent's order, 1. The
        // popup overrides, so it is drawn separately with its own 9.
        var nested = Ui.Create("nested", back.Transform).AddComponent(new Canvas());
        var popup = Ui.Create("popup", back.Transform).AddComponent(new Canvas { OverrideSorting = true, SortingLayer = SortingLayers.UI, SortingOrder = 9 });
        Host.Step();

        var ui = UiSystem.For(Engine);
        // The layer outweighs the order: the world canvas comes first in spite of its order of
        // 100, and the tutorial last with 0.
        Assert.Equal(new[] { world, back, front, popup, tutorial }, ui.Batches);
        Assert.Equal(1, nested.EffectiveSortingOrder);
        Assert.Equal(9, popup.EffectiveSortingOrder);
    }

    [Fact]
    public void The_batches_follow_every_change_of_the_tree_between_frames()
    {
        var back = NewCanvas("back", SortingLayers.UI, 1);
        var front = NewCanvas("front", SortingLayers.UI, 5);
        // The order of 9 has no effect until OverrideSorting is turned on below.
        var popup = Ui.Create("popup", back.Transform).AddComponent(new Canvas { SortingLayer = SortingLayers.UI, SortingOrder = 9 });
        var ui = UiSystem.For(Engine);
        // Steps one frame before comparing, so each change made between two calls has to show in
        // the very next frame.
        void Expect(params Canvas[] batches)
        {
            Host.Step();
            Assert.Equal(batches, ui.Batches);
        }

        Expect(back, front);
        popup.OverrideSorting = true;
        Expect(back, front, popup);
        back.SceneObject.SetActive(false); // the popup goes with its parent
        Expect(front);
        back.SceneObject.SetActive(true);
        front.Enabled = false;
        Expect(back, popup);
        front.Enabled = true;
        front.SortingOrder = 0; // a new order needs no new gathering, only sorting
        Expect(front, back, popup);
        // Without its override the popup is absorbed into its new parent, front, and later goes
        // away with it.
        popup.Transform.SetParent(front.Transform, false);
        popup.OverrideSorting = false;
        Expect(front, back);
        var late = NewCanvas("late", SortingLayers.Tutorial, 0);
        Expect(front, back, late);
        Platform.Scenes.SceneObject.Destroy(front.SceneObject);
        Host.Step(); // destruction takes effect at the end of this frame, after the interface pass
        Expect(back, late);
    }

    [Fact]
    public void Canvas_groups_fade_their_subtree_and_masks_clip_it()
    {
        var canvas = NewCanvas();
        var panel = Box("panel", canvas.Transform, new Vector2(500, 500), new Vector2(200, 200));
        // Group and mask sit on the panel itself. The fade covers the panel's own graphic too, but
        // the mask clips only what is below it, so the panel is drawn before the clip begins.
        panel.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        panel.SceneObject.AddComponent(new RectMask());
        var inner = Box("inner", panel.Transform, Vector2.Zero, new Vector2(10, 10));
        inner.Color = new Color(1, 0, 0, 0.8f);
        Host.Step();

        var painter = new RecordingPainter();
        UiSystem.For(Engine).DrawBatch(canvas, painter);
        Assert.Equal(new[] { "polygon", "clip", "polygon", "unclip" }, painter.Calls.Select(c => c.Kind));
        Assert.Equal(0.5f, painter.Calls[0].Color.A, 3);
        // The alphas multiply: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, painter.Calls[2].Color.A, 3);
        // Opposite corners of the panel: centre 500, less and plus half of 200.
        Near(new Vector2(400, 400), painter.Calls[1].Points[0]);
        Near(new Vector2(600, 600), painter.Calls[1].Points[1]);
    }
}
