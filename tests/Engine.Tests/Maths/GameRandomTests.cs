/*
 * Checks the ranges of GameRandom's draws and how its generators depend on their seeds, with fixed
 * seeds wherever a result has to be repeatable.
 */
using Wordspan.Engine;

namespace Wordspan.Engine.Tests.Maths;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0, 28)]
    [InlineData(2, 4)]
    [InlineData(-5, 5)]
    [InlineData(1, 2)]
    public void Integers_cover_the_range_without_its_upper_end(int min, int max)
    {
        var random = new GameRandom(42);
        var seen = new HashSet<int>();
        // With at most 28 possible values, 5000 draws leave practically no chance of missing one.
        for (var i = 0; i < 5000; i++) seen.Add(random.Range(min, max));

        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Fact]
    public void An_empty_integer_range_gives_its_lower_end()
    {
        var random = new GameRandom(1);
        Assert.Equal(3, random.Range(3, 3));
        // Reversed bounds count as empty too and must not throw.
        Assert.Equal(3, random.Range(3, 1));
    }

    [Fact]
    public void Floats_stay_within_both_ends()
    {
        var random = new GameRandom(7);
        var draws = Enumerable.Range(0, 5000).Select(_ => random.Range(0f, 0.15f)).ToList();

        Assert.All(draws, d => Assert.InRange(d, 0f, 0.15f));
        // Staying in range is not enough, as a constant would pass; the draws must also spread
        // over most of 0.15.
        Assert.True(draws.Max() - draws.Min() > 0.14f);
    }

    [Fact]
    public void One_seed_reproduces_every_draw_including_derived_generators()
    {
        static List<ulong> Run(ulong seed)
        {
            var random = new GameRandom(seed);
            // Despite the method's name, this generator has to repeat when the parent's seed does.
            var derived = random.CreateClockSeeded();
            return [random.NextULong(), (ulong)random.Range(0, 100), (ulong)derived.NextNonNegative(), (ulong)random.NextKey128()];
        }

        Assert.Equal(Run(5), Run(5));
        Assert.NotEqual(Run(5), Run(6));
    }

    [Fact]
    public void Clock_generators_made_together_differ()
    {
        var a = GameRandom.FromClock();
        var b = GameRandom.FromClock();
        Assert.NotEqual(a.NextULong(), b.NextULong());
    }
}
