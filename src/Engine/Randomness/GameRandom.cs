namespace Wordspan.Engine;

/// <summary>
/// The game's random numbers (xoshiro256**, seeded through SplitMix64). One seed makes a whole run
/// reproducible: generators made from this one with <see cref="CreateClockSeeded"/> derive their seeds
/// from it when it was seeded, and from the clock otherwise.
/// </summary>
public sealed class GameRandom
{
    ulong s0, s1, s2, s3;

    public GameRandom(ulong seed) : this(seed, seeded: true) { }

    GameRandom(ulong seed, bool seeded)
    {
        Seed = seeded ? seed : null;
        var sm = seed;
        s0 = SplitMix(ref sm);
        s1 = SplitMix(ref sm);
        s2 = SplitMix(ref sm);
        s3 = SplitMix(ref sm);
    }

    /// <summary>The seed this generator was made with; null for one seeded from the clock.</summary>
    public ulong? Seed { get; }

    static long clockDraws;

    // The counter keeps two generators made in the same clock tick apart.
    public static GameRandom FromClock() =>
        new((ulong)DateTime.UtcNow.Ticks ^ (ulong)Interlocked.Increment(ref clockDraws) * 0x9E3779B97F4A7C15, seeded: false);

    /// <summary>An integer in [min, max); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * (float)((NextULong() >> 40) / (double)((1UL << 24) - 1));

    /// <summary>A random 128-bit key, for sorting into a uniformly random order.</summary>
    public UInt128 NextKey128() => new(NextULong(), NextULong());

    /// <summary>A non-negative 31-bit integer.</summary>
    public int NextNonNegative() => (int)(NextULong() >> 33);

    /// <summary>A generator that draws from here on what this one will draw, apart from it: a search's look ahead.</summary>
    public GameRandom Clone() => (GameRandom)MemberwiseClone();

    /// <summary>A new generator, seeded from the clock, or from this one when this one was seeded.</summary>
    public GameRandom CreateClockSeeded() => Seed is not null ? new GameRandom(NextULong()) : FromClock();

    public ulong NextULong()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 45);
        return result;
    }

    static ulong RotateLeft(ulong x, int k) => (x << k) | (x >> (64 - k));

    static ulong SplitMix(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
