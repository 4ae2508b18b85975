namespace Wordspan.Records;

/// <summary>Counts and totals that stop at their largest value instead of wrapping round: a hand-edited file may already hold it.</summary>
internal static class Saturating
{
    public static int Add(int count, int more) => (int)Math.Clamp((long)count + more, int.MinValue, int.MaxValue);

    public static long Add(long total, long more)
    {
        var sum = unchecked(total + more);
        // Overflow, and only overflow, gives a sum of the other sign than both terms.
        return ((total ^ sum) & (more ^ sum)) < 0 ? (more < 0 ? long.MinValue : long.MaxValue) : sum;
    }
}
