namespace Wordspan.Engine.Tests.Maths;

public sealed class StableOrderTests
{
    public static TheoryData<string, float[]> Keys => new()
    {
        { "already in order", [0, 0.5f, 1] },
        { "reversed", [3, 2, 1, 0] },
        { "ties among others", [1, 0, 1, 0.5f, 0, 1] },
        { "NaN and infinities", [2, float.NaN, float.NegativeInfinity, float.NaN, float.PositiveInfinity, -0f, 0f] },
        { "one key", [7] },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Sorts_as_OrderBy_does_keeping_equal_keys_in_their_given_order(string keys, float[] values)
    {
        // Each item remembers where it stood, so that the order of equal keys shows.
        var items = values.Select((value, index) => (Key: value, Index: index)).ToArray();

        var sorted = StableOrder.By(items, static item => item.Key);

        Assert.True(items.OrderBy(item => item.Key).SequenceEqual(sorted), keys);
        Assert.Equal(values, items.Select(item => item.Key)); // the given array is left as it was
    }
}
