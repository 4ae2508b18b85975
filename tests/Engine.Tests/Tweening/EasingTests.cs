/*
 * Pins the shape of the curves behind Easing.Evaluate by calling it directly, with no world and no
 * tween. Every Ease is checked at its two ends, a chosen few at points worked out by hand, and
 * related curves for their symmetry. Back and Elastic take a third argument, an overshoot or an
 * amplitude, and leave the range 0 to 1, so Extremes samples a whole curve and the tests judge its
 * lowest and highest values.
 */
namespace Wordspan.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a new member of Ease is tested at both ends without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEasings() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0), 1e-5f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1), 1e-5f);
    }

    /// <summary>
    /// Expected values follow from the formulas: InOutQuad is 2 * 0.25² = 0.125 at 0.25 and 1 - 2 *
    /// 0.25² = 0.875 at 0.75; OutQuint is 1 - 0.5⁵ = 0.96875 at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);

    // Penner's In and Out curves mirror each other (Elastic's phase makes it the exception).
    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void Out_curves_mirror_in_curves(Ease inCurve, Ease outCurve)
    {
        // At t = 0.25 InQuad gives 1 - 0.75² = 0.4375, which is what OutQuad must return. Rounding
        // in the sum decides whether t reaches 1; the ends have their own test.
        for (var t = 0f; t <= 1f; t += 0.05f)
            Assert.Equal(1 - Easing.Evaluate(inCurve, 1 - t), Easing.Evaluate(outCurve, t), 1e-4f);
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutBounce)]
    public void In_out_curves_are_point_symmetric_about_the_middle(Ease ease)
    {
        // Here a curve is its own mirror: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75, which
        // add up to 1.
        for (var t = 0f; t <= 1f; t += 0.05f)
            Assert.Equal(1 - Easing.Evaluate(ease, 1 - t), Easing.Evaluate(ease, t), 1e-4f);
    }

    [Fact]
    public void Back_overshoots_more_with_a_larger_overshoot()
    {
        var usual = Extremes(Ease.OutBack, Easing.DefaultOvershoot);
        var larger = Extremes(Ease.OutBack, 3f);
        Assert.True(usual.Max > 1.05f, $"OutBack peaked at {usual.Max}");
        // The margin of 0.05 demands a visibly higher peak, not one that differs by rounding.
        Assert.True(larger.Max > usual.Max + 0.05f, $"OutBack 3 peaked at {larger.Max}, the default at {usual.Max}");
        Assert.True(Extremes(Ease.InBack, Easing.DefaultOvershoot).Min < -0.05f);
    }

    [Fact]
    public void In_out_elastic_with_overshoot_swings_past_both_ends()
    {
        var (min, max) = Extremes(Ease.InOutElastic, 2f);
        Assert.True(min < -0.05f, $"lowest {min}");
        Assert.True(max > 1.05f, $"highest {max}");
        Assert.True(max > Extremes(Ease.InOutElastic, 1f).Max, "a larger amplitude swings further");
    }

    [Theory]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutElastic)]
    public void Elastic_amplitude_below_one_counts_as_one(Ease ease)
    {
        // For Elastic the third argument is the amplitude, so 0.4 must give the same curve as 1.
        for (var t = 0.05f; t < 1f; t += 0.05f)
            Assert.Equal(Easing.Evaluate(ease, t, 1f), Easing.Evaluate(ease, t, 0.4f), 1e-6f);
    }

    /// <summary>
    /// Takes 1001 samples with both ends included. A peak between two samples is slightly
    /// underrated, so callers compare against bounds and not exact peaks.
    /// </summary>
    static (float Min, float Max) Extremes(Ease ease, float overshoot)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        for (var i = 0; i <= 1000; i++)
        {
            var v = Easing.Evaluate(ease, i / 1000f, overshoot);
            (min, max) = (MathF.Min(min, v), MathF.Max(max, v));
        }
        return (min, max);
    }
}
