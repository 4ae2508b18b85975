namespace Wordspan.Engine.Tests.Animation;

public class CurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2f, 3f)]
    [InlineData(5f, 3f)]
    public void Linear_blends_straight_between_keys_and_holds_the_ends(float time, float expected) =>
        Assert.Equal(expected, Curve.Linear((0, 0), (1, 1), (2, 3)).Evaluate(time), 5);

    // Hermite blend: h00 = 2s³-3s²+1, h10 = s³-2s²+s, h01 = -2s³+3s², h11 = s³-s², slopes scaled by the segment length.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]    // flat slopes: h01(0.25)
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.5f)]         // the key at 1 is a peak, so its slope is flat on both sides
    public void Smooth_eases_in_and_out_and_stays_flat_at_a_peak(float time, float expected) =>
        Assert.Equal(expected, Curve.Smooth((0, 0), (1, 1), (2, 0)).Evaluate(time), 5);

    [Theory]
    [InlineData(0.5f, 0.3125f)]      // slopes 0 and 1.5 (the neighbours' slope): 0.5 - 0.125 * 1.5
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 2.1875f)]      // slopes 1.5 and 0: 0.5 * 1 + 0.5 * 3 + 0.125 * 1.5
    public void Smooth_takes_the_neighbours_slope_at_a_rising_key(float time, float expected) =>
        Assert.Equal(expected, Curve.Smooth((0, 0), (1, 1), (2, 3)).Evaluate(time), 5);

    [Fact]
    public void Keys_given_out_of_order_are_sorted() =>
        Assert.Equal(0.5f, Curve.Linear((1, 1), (0, 0)).Evaluate(0.5f), 5);

    [Fact]
    public void Bad_keys_are_refused()
    {
        Assert.Throws<ArgumentException>(() => Curve.Linear());
        Assert.Throws<ArgumentException>(() => Curve.Smooth((0, 0), (0, 1)));
    }
}
