/*
 * Checks how a curve turns its keys into values, mostly by building one in code and evaluating it
 * at a few times. The expected numbers follow from cubic interpolation between neighbouring keys,
 * where a key holds a time, a value, an incoming slope and an outgoing slope. The last test
 * reaches the same type through JSON, first reading it and then writing it out and reading it
 * again.
 */
using Platform.Storage;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public sealed class CurveTests
{
    /// <summary>
    /// With both slopes zero the cubic reduces to 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 =
    /// 0.15625.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]   // held before the first key
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]    // held after the last key
    public void Flat_tangents_give_the_smooth_step(float time, float expected) =>
        Assert.Equal(expected, Curve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void Tangents_matching_the_slope_give_a_straight_line()
    {
        // 1.665 lies halfway between 1.33 and 2, hence 0.5; 2.5 is past the last key and holds its
        // value.
        var line = Curve.Line(1.33f, 0f, 2f, 1f);
        Assert.Equal(0f, line.Evaluate(1f), 5);
        Assert.Equal(0.5f, line.Evaluate(1.665f), 4);
        Assert.Equal(1f, line.Evaluate(2.5f), 5);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_the_right_segment_is_used()
    {
        var curve = new Curve(
            new CurveKey(2f, 4f, 2f, 2f),
            new CurveKey(0f, 0f, 1f, 1f),
            new CurveKey(1f, 1f, 1f, 2f));
        Assert.Equal(new[] { 0f, 1f, 2f }, curve.Keys.Select(k => k.Time));
        // Segment 0–1 rises by 1 and has slope 1 at both ends, so it is straight and gives 0.5.
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        Assert.Equal(2.5f, curve.Evaluate(1.5f), 5); // segment 1–2: value 1→4 leaving at slope 2, arriving at slope 2
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var steps = new Curve(new CurveKey(0f, 0f, 0f, float.PositiveInfinity), new CurveKey(1f, 1f));
        Assert.Equal(0f, steps.Evaluate(0.99f));
        Assert.Equal(1f, steps.Evaluate(1f));
    }

    [Fact]
    public void Empty_and_single_key_curves_are_constant()
    {
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
        Assert.Equal(7f, new Curve(new CurveKey(0.3f, 7f)).Evaluate(0.9f));
    }

    [Fact]
    public void Content_json_describes_a_curve()
    {
        const string json = """
            { "Keys": [ { "Time": 1, "Value": 2, "InTangent": 0, "OutTangent": 0 },
                        { "Time": 0, "Value": 0, "OutTangent": 4 }, // keys may come in any order
                      ] }
            """;
        var curve = JsonText.TryParse(json, "curve.json", PlatformJson.Default.Curve);
        Assert.NotNull(curve);
        Assert.Equal(2, curve.Keys.Count);
        // The key at time 0 is written second but comes first after loading, and its missing
        // InTangent reads as 0.
        Assert.Equal(new CurveKey(0f, 0f, 0f, 4f), curve.Keys[0]);
        Assert.Equal(2f, curve.Evaluate(1f));

        var again = JsonText.TryParse(System.Text.Json.JsonSerializer.Serialize(curve, PlatformJson.Default.Curve), "again", PlatformJson.Default.Curve);
        Assert.Equal(curve.Keys, again!.Keys);
    }
}
