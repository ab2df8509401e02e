/*
 * Checks that RoundLayoutGroup places children on a circle around its centre, by angle and in
 * hierarchy order. Build makes a canvas, a ring object and its children, lets the test configure
 * the group, and only then activates the ring, so positions can be asserted straight after it
 * returns. Later tests change the ring or a child afterwards and run a host step to have the
 * layout applied again.
 */
using System.Numerics;
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.UI;

namespace Game.Tests.UiFramework.Layout;

public sealed class RoundLayoutGroupTests : GameHostFixture
{
    private (RoundLayoutGroup Group, RectTransform[] Children) Build(int count, Action<RoundLayoutGroup> configure)
    {
        var canvas = Ui.CreateCanvas(Engine.Scenes.ActiveScene, "Canvas");
        var obj = Ui.Create("Ring", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(300f, 200f), Vector2.Zero);
        // The ring stays inactive while children are added and fields are set, so activation lays
        // out a complete ring with the final settings. The fields are written directly, so they
        // must be in place before that.
        obj.SetActive(false);
        var children = new RectTransform[count];
        // The children start with values unlike the centred anchors and pivot the group should
        // give them, so the later assertions cannot pass by default.
        for (var i = 0; i < count; i++) children[i] = Ui.Rect(Ui.Create("Child" + i, obj.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(7f), new Vector2(40f)));
        var group = obj.AddComponent<RoundLayoutGroup>();
        configure(group);
        obj.SetActive(true);
        return (group, children);
    }

    /// <summary>
    /// Compares to three decimals, because sine and cosine leave tiny remainders where the exact
    /// coordinate is zero.
    /// </summary>
    private static void AssertAt(RectTransform child, float x, float y)
    {
        Assert.Equal(x, child.LocalPosition.X, 3);
        Assert.Equal(y, child.LocalPosition.Y, 3);
    }

    /// <summary>
    /// A row holds the clockwise flag, the extra rotation in degrees, and four x, y pairs laid out
    /// flat in child order.
    /// </summary>
    public static TheoryData<bool, float, float[]> Rings => new()
    {
        // counter-clockwise from 0°: right, up, left, down
        { false, 0f, [100f, 0f, 0f, 100f, -100f, 0f, 0f, -100f] },
        // clockwise from 0°: right, down, left, up
        { true, 0f, [100f, 0f, 0f, -100f, -100f, 0f, 0f, 100f] },
        // the extra rotation turns the whole ring
        { false, 90f, [0f, 100f, -100f, 0f, 0f, -100f, 100f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void Children_sit_on_the_circle_in_hierarchy_order(bool clockwise, float rotate, float[] expected)
    {
        var (_, children) = Build(4, g =>
        {
            g.radius = 100f;
            g.childSpace = 90f;
            g.clockwise = clockwise;
            g.rotateAngle = rotate;
        });

        // Child i reads its pair at 2i and 2i + 1, so child 2 uses entries 4 and 5: (-100, 0) in
        // the first row.
        for (var i = 0; i < 4; i++) AssertAt(children[i], expected[2 * i], expected[2 * i + 1]);
    }

    [Fact]
    public void A_completed_group_adds_its_extra_angle_before_the_next_child()
    {
        var (_, children) = Build(3, g =>
        {
            g.radius = 100f;
            g.childSpace = 30f;
            g.groupMember = 2;
            g.groupSpace = 30f;
        });

        // The second child belongs to the same pair as the first, so only childSpace applies: 30°
        // at radius 100 is about (86.6, 50).
        AssertAt(children[1], 100f * MathF.Cos(MathF.PI / 6), 100f * MathF.Sin(MathF.PI / 6));
        // without groups the third child would sit at 60°; the completed pair pushes it to 90°
        AssertAt(children[2], 0f, 100f);
    }

    [Fact]
    public void Every_child_is_centred_and_sized_inactive_ones_too_and_the_group_keeps_its_size()
    {
        var (group, children) = Build(2, g =>
        {
            g.radius = 50f;
            g.childSpace = 180f;
            g.cellSize = new Vector2(20f, 30f);
        });
        children[1].SceneObject.SetActive(false);
        // This goes through the property rather than the field used in Build, and the step then
        // applies the layout. The children move from 0° and 180° to 90° and 270°, which is (0, 50)
        // and (0, -50); the inactive child still takes its place and its share of the angle.
        group.RotateAngle = 90f;
        Host.Step();

        AssertAt(children[0], 0f, 50f);
        AssertAt(children[1], 0f, -50f);
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(new Vector2(0.5f), children[i].AnchorMin);
            Assert.Equal(new Vector2(0.5f), children[i].AnchorMax);
            Assert.Equal(new Vector2(0.5f), children[i].Pivot);
            Assert.Equal(new Vector2(20f, 30f), children[i].Size);
        }
        Assert.Equal(new Vector2(300f, 200f), Ui.Rect(group.SceneObject).Size);
    }

    [Fact]
    public void The_interface_pass_keeps_the_ring_in_place_after_a_child_is_moved()
    {
        var (_, children) = Build(2, g =>
        {
            g.radius = 80f;
            g.childSpace = 180f;
        });
        // No setting of the group changes here, only a child's position, and one step must bring
        // that child back to 0° on the circle, (80, 0).
        children[0].LocalPosition = new Vector2(5f, 5f);

        Host.Step();

        AssertAt(children[0], 80f, 0f);
    }
}
