/*
 * Checks the easing formulas as plain functions from progress to eased progress, without running a
 * tween. One test pins the end points for a shared list of eases, one pins the value at half way,
 * and one samples the back eases, which leave the 0–1 range in between.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> StandardEases() => new()
    {
        Ease.Linear, Ease.InQuad, Ease.OutQuad, Ease.InBack, Ease.OutBack, Ease.OutQuart, Ease.OutQuint, Ease.InFlash,
    };

    [Theory]
    [MemberData(nameof(StandardEases))]
    public void Every_ease_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        // The end points are compared without a tolerance, because a tween must land on its target
        // and not merely near it.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0–1 (a tween asked about a moment past its end) stays on the end points.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// OutQuart gives 1 − 0.5⁴ = 0.9375 and OutQuint 1 − 0.5⁵ = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InFlash, 0.5f, 0.25f)]
    public void Midpoints_follow_each_formula(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Back_eases_overshoot_on_their_own_side()
    {
        var outPeak = 0f;
        var inDip = 0f;
        // Samples 0.01 to 0.99 and keeps the extremes; the end points are left out because they
        // are 0 and 1 by rule.
        for (var i = 1; i < 100; i++)
        {
            outPeak = MathF.Max(outPeak, Easing.Evaluate(Ease.OutBack, i / 100f));
            inDip = MathF.Min(inDip, Easing.Evaluate(Ease.InBack, i / 100f));
        }
        Assert.InRange(outPeak, 1.05f, 1.15f);
        Assert.InRange(inDip, -0.15f, -0.05f);
    }
}
