/*
 * Checks that a ramp with keys at 0, 0.5 and 1 blends linearly and holds its end colours outside
 * that range.
 */
using Wordspan.Engine;

namespace Wordspan.Engine.Tests.Maths;

public sealed class ColorRampTests
{
    static readonly ColorRamp Ramp = new((0f, Rgba.Black), (0.5f, new Rgba(1, 0, 0)), (1f, Rgba.White));

    /// <summary>
    /// At 0.75, halfway from red to white, red stays 1 and green reaches 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(0.75f, 1f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 1f)]
    public void Samples_blend_between_keys_and_clamp_at_the_ends(float t, float red, float green)
    {
        var c = Ramp.Evaluate(t);
        Assert.Equal(red, c.r, 4);
        Assert.Equal(green, c.g, 4);
    }
}
