/*
 * Covers what a figure draws: which attachments its skin and slots select, in what order, with
 * what colour, opacity and position. Most tests change the figure through its player or skeleton,
 * call Paint, and compare the recorded fill colours, which identify the attachments. Skins that
 * belong to the data are shared between figures, so several tests check that dressing one figure
 * leaves those skins alone. Two tests draw through SkeletonDrawer or an attachment directly, with
 * a painter of their own.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Skeleton;
using Platform.Tweens;

namespace Platform.Tests.Skeleton;

public sealed class SkinAndDrawingTests : FigureHost
{
    [Fact]
    public void Without_a_skin_only_the_default_attachments_draw_in_slot_order()
    {
        Assert.Equal([Figures.Body, Figures.PlainArm], Paint().FillColors());
    }

    [Fact]
    public void Combined_skin_draws_the_attachments_of_every_part()
    {
        Figure.Player!.CombineSkins("Skin", ["red", "blue"]);
        Assert.Equal("Skin", Skeleton.Skin!.Name);
        // The blue arm replaces the default one; the hat (half transparent in its slot) comes last.
        Assert.Equal([Figures.Body, Figures.BlueArm, "#FF000080"], Paint().FillColors());
    }

    [Fact]
    public void Adding_a_skin_keeps_what_the_current_skin_shows()
    {
        // Combining first gives the figure a skin of its own, named "Skin", and the later
        // additions go into that one; red still counting a single attachment afterwards shows it.
        Figure.Player!.CombineSkins("Skin", ["red"]);
        Assert.True(Figure.Player.AddSkin("sword"));
        Assert.True(Figure.Player.AddSkin("blue"));
        Assert.Equal([Figures.Body, Figures.BlueArm, Figures.Sword, "#FF000080"], Paint().FillColors());
        // The data's own skins are shared by every figure and stay untouched.
        Assert.Equal(1, Skeleton.Data.FindSkin("red")!.Count);
    }

    [Fact]
    public void Adding_a_skin_to_a_data_skin_does_not_change_other_figures()
    {
        var other = new Platform.Skeleton.Skeleton(Skeleton.Data);
        other.SetSkin("red");
        // Both skeletons now wear the data's own red skin, the risky case: adding the sword
        // straight into it would dress the other one too.
        Skeleton.SetSkin("red");
        Figure.Player!.AddSkin("sword");
        var painter = new RecordingPainter();
        SkeletonDrawer.Draw(other, painter, Matrix3x2.Identity);
        Assert.DoesNotContain(Figures.Sword, painter.FillColors());
        Assert.Contains(Figures.Sword, Paint().FillColors());
    }

    [Theory]
    [InlineData("combine")]
    [InlineData("add")]
    [InlineData("set")]
    public void Unknown_skin_logs_one_line_and_leaves_the_figure_dressed(string how)
    {
        var worn = Figure.Player!.CombineSkins("Skin", ["red"]);
        var before = Paint().FillColors();
        LogLines.Clear();
        switch (how)
        {
            case "combine":
                // Blue exists, yet nothing of it may be applied, since one unknown name refuses
                // the whole combination. Both unknown names must stand in the same line: silver is
                // checked here and gold after the switch.
                Assert.Null(Figure.Player.CombineSkins("Skin", ["blue", "gold", "silver"]));
                Assert.Contains("'silver'", LogLines.Lines[0].Message);
                break;
            case "add": Assert.False(Figure.Player.AddSkin("gold")); break;
            default: Assert.False(Skeleton.SetSkin("gold")); break;
        }
        // The log is checked for combine and add; for set, the test looks at the false result and
        // the unchanged figure.
        if (how != "set") Assert.Contains("'gold'", Assert.Single(LogLines.Lines).Message);
        Assert.Same(worn, Skeleton.Skin);
        Assert.Equal(before, Paint().FillColors());
    }

    [Fact]
    public void Setting_slots_to_the_set_up_pose_undoes_animated_colours_and_attachments()
    {
        State.SetAnimation(0, "attack", false);
        // At 0.5 s the fist has been shown since 0.1 s and the body's colour is most of the way
        // from white to black.
        Host.RunFor(0.5);
        Assert.Contains(Figures.Fist, Paint().FillColors());
        Assert.NotEqual(Color.White, Skeleton.FindSlot("body")!.Color);

        // Tracks are cleared first, or the attack would go on posing the figure. The set-up pose
        // then resets local values, and the world transform is worked out again from them.
        State.ClearTracks();
        Skeleton.SetToSetupPose();
        Skeleton.UpdateWorldTransform();
        Assert.Equal([Figures.Body, Figures.PlainArm], Paint().FillColors());
        Assert.Equal(0.5f, Skeleton.FindBone("arm")!.X);
    }

    /// <summary>
    /// Half opacity is 0.5 × 255 = 127.5, which rounds to 128. The -1 is no alpha but marks the
    /// case where nothing may be drawn.
    /// </summary>
    [Theory]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0f, -1)]
    public void Skeleton_opacity_fades_every_slot(float opacity, int expectedAlpha)
    {
        Figure.Color = Figure.Color.WithAlpha(opacity);
        var calls = Paint().Calls;
        if (expectedAlpha < 0) { Assert.Empty(calls); return; }
        Assert.All(calls, c => Assert.Equal(expectedAlpha, c.Color.A8));
    }

    [Fact]
    public void Attachments_follow_their_bones_and_the_object_transform()
    {
        Figure.Transform.LocalPosition = new Vector2(10f, 0f);
        // The arm bone sits at (0.5, 1) in skeleton space, turned a quarter to point up; the fist
        // ellipse's centre lies 0.5 along the arm.
        Skeleton.SetAttachment(Skeleton.FindSlot("hand")!.Data.Index, "fist");
        // The ellipse arrives as a filled polygon, so its centre is recovered as the average of
        // its points. Expected x is 10 + 0.5 from the object and the arm; y is 1 + 0.5 from the
        // arm bone and the distance along it.
        var fist = Paint().Calls.Single(c => c.Color == Color.FromHex(0x884400));
        var centre = Vector2.Zero;
        foreach (var p in fist.Points) centre += p / fist.Points.Length;
        Assert.Equal(10.5f, centre.X, 3);
        Assert.Equal(1.5f, centre.Y, 3);
    }

    [Fact]
    public void Gradient_shades_each_vertex_along_its_axis()
    {
        // Black at y = 0 and white at y = 1 make the red channel of a vertex equal to its y. The
        // four corners become two triangles, hence six points.
        var g = new GradientAttachment("sky", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], new(0, 0), Color.Black, new(0, 1), Color.White);
        var painter = new RecordingPainter();
        var points = new Vector2[g.ScratchSize];
        var colors = new Color[g.ScratchSize];
        g.Draw(painter, Matrix3x2.Identity, Color.White, points, colors);
        var call = Assert.Single(painter.Calls);
        Assert.Equal(6, call.Points.Length);
        for (var i = 0; i < call.Points.Length; i++) Assert.Equal(call.Points[i].Y, call.Colors![i].R, 4);
    }

    [Fact]
    public void Opacity_tween_fades_the_figure_out_and_completes()
    {
        var done = false;
        // Linear easing makes half the time mean half the opacity. The two runs add up to 1.1 s,
        // leaving a margin past the tween's 1 s.
        Figure.FadeTo(0f, 1f).SetEase(Ease.Linear).OnComplete(() => done = true);
        Host.RunFor(0.5);
        Assert.Equal(0.5f, Skeleton.Opacity, 1);
        Host.RunFor(0.6);
        Assert.True(done);
        Assert.Empty(Paint().Calls);
    }
}
