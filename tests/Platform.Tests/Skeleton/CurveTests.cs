/*
 * Checks how animation values are shaped between keys, first with curves alone, then through bone
 * timelines applied to a skeleton. A curve takes progress from 0 to 1 and returns the shaped
 * progress. The bone tests set a known pose before applying, because the result also depends on
 * the rotation the bone starts from.
 */
using Platform.Skeleton;

namespace Platform.Tests.Skeleton;

public sealed class CurveTests
{
    public static TheoryData<string, float, float> Cases => new()
    {
        { "linear", 0.25f, 0.25f },
        { "linear", 1f, 1f },
        { "stepped", 0.99f, 0f },
        { "stepped", 1f, 1f },
        { "ease", 0.5f, 0.5f },     // symmetric ease passes the middle
        { "ease", 0.1f, 0.0398f },  // slow start
        { "ease", 0.9f, 0.9602f },  // slow finish
        { "snap", 0.125f, 0.875f }, // time runs as u cubed: u = 0.5
        { "snap", 0.001f, 0.271f }, // nearly flat in time at the start: u = 0.1
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Curves_shape_the_way_between_keys(string kind, float t, float expected)
    {
        // For "snap" the height is 3u(1-u)² + 3u²(1-u) + u³, so u = 0.5 gives 0.375 + 0.375 +
        // 0.125 = 0.875.
        var curve = kind switch
        {
            "linear" => Curve.Linear,
            "stepped" => Curve.Stepped,
            "snap" => Curve.Bezier(0f, 1f, 0f, 1f),
            _ => Curve.Bezier(0.25f, 0f, 0.75f, 1f),
        };
        Assert.Equal(expected, curve.Apply(t), 3);
    }

    [Fact]
    public void Bone_keys_add_to_the_set_up_rotation_and_hold_beyond_the_ends()
    {
        var data = Figures.Data();
        var skeleton = new Platform.Skeleton.Skeleton(data);
        var wave = data.FindAnimation("wave")!;
        var arm = skeleton.FindBone("arm")!;
        // The arm stands at 90 degrees when set up and the animation adds 0, 20 and 40; time 5
        // lies past the last key and keeps the 40.
        foreach (var (time, angle) in new[] { (0f, 90f), (1f, 110f), (2f, 130f), (5f, 130f) })
        {
            // Clears the rotation left by the previous round.
            skeleton.SetBonesToSetupPose();
            wave.Apply(skeleton, time, 1f);
            Assert.Equal(angle, arm.Rotation, 2);
        }
    }

    [Theory]
    [InlineData(170f, -170f, 180f)]
    [InlineData(-170f, 170f, -180f)]
    [InlineData(10f, 50f, 30f)]
    [InlineData(350f, 10f, 360f)]
    public void Blended_rotation_turns_the_short_way(float from, float to, float halfway)
    {
        var data = Figures.Data();
        var skeleton = new Platform.Skeleton.Skeleton(data);
        var body = skeleton.FindBone("body")!;
        var turn = new BoneTimeline(BoneTimelineKind.Rotate, body.Data.Index, [0f], [to], [0f], [Curve.Linear]);
        body.Rotation = from;
        // Half weight goes half of the shorter arc: 170 to -170 is 20 degrees, so 10 are added.
        // The result is not wrapped, which is why 350 towards 10 gives 360 and not 0.
        turn.Apply(skeleton, 0f, 0.5f);
        Assert.Equal(halfway, body.Rotation, 3);
    }
}
