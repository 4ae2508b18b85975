/*
 * Checks that a `WordSet` can be written out as a binary index and read back against the same
 * text, and that `TryRead` returns null when index and text do not belong together. `Index`
 * produces the bytes, and the `Damaged` cases alter them one way at a time. The last two tests tie
 * this to the shipped files: a replaced list must not be answered from the shipped index, and that
 * index must equal a freshly built one.
 */
using Wordspan.Engine;
using Wordspan.Words;

namespace Wordspan.Tests.Words;

public sealed class WordSetTests
{
    /// <summary>
    /// Holds a repeat, an empty line and a carriage return on purpose: six lines that make five
    /// distinct entries.
    /// </summary>
    const string Text = "CAT\nZA\nCAT\n\nPLANET\r\nQI";

    static byte[] Index(WordSet set)
    {
        var stream = new MemoryStream();
        set.WriteIndex(stream);
        return stream.ToArray();
    }

    [Fact]
    public void An_index_read_back_answers_as_the_set_that_wrote_it()
    {
        var built = new WordSet(Text);

        var read = WordSet.TryRead(Text, Index(built));

        Assert.NotNull(read);
        Assert.Equal(built.Count, read.Count);
        Assert.Equal(["CAT", "ZA", "", "PLANET\r", "QI"], read.Entries);
        foreach (var query in new[] { "CAT", "ZA", "QI", "", "PLANET\r" }) Assert.True(read.Contains(query), query);
        // "CAT\nZA" and "T\nZ" do occur in the text, but across entries, so finding the characters
        // is not enough.
        foreach (var query in new[] { "PLANET", "CA", "AT", "CAT\nZA", "T\nZ" }) Assert.False(read.Contains(query), query);
    }

    /// <summary>
    /// The slot case finds the last slot in use, counting from the end, and overwrites its first
    /// byte; an unused slot would not test a stored word. The final case keeps length and word
    /// count equal, so only the content can give the mismatch away.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damaged => new()
    {
        { "cut short", b => b[..^3] },
        { "empty", _ => [] },
        { "not an index", b => [.. "{}"u8, .. b[2..]] },
        { "another format version", b => With(b, 4, 2) },
        { "made for a text of another length", b => With(b, 8, (byte)(Text.Length + 1)) },
        { "another word count", b => With(b, 12, 4) },
        { "a slot changed", b => With(b, b.Length - 8 * Array.FindIndex(Slots(b), s => s != 0) - 8, 0xff) },
        { "made for another text of the same length", _ => Index(new WordSet(Text.Replace("ZA", "ZO"))) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void An_index_that_does_not_belong_to_the_text_is_refused(string damage, Func<byte[], byte[]> harm)
    {
        var bytes = harm(Index(new WordSet(Text)));

        Assert.True(WordSet.TryRead(Text, bytes) is null, damage);
    }

    static byte[] With(byte[] bytes, int at, byte value)
    {
        var copy = bytes.ToArray();
        copy[at] = value;
        return copy;
    }

    /// <summary>The table's slots, last first.</summary>
    static ulong[] Slots(byte[] bytes) =>
        [.. Enumerable.Range(0, (bytes.Length - 40) / 8).Select(i => BitConverter.ToUInt64(bytes, bytes.Length - 8 * (i + 1)))];

    [Fact]
    public void A_list_replaced_in_code_is_indexed_from_its_own_text_not_the_shipped_index()
    {
        var resources = new ResourceStore(typeof(WordGameDict).Assembly);
        resources.AddText(WordGameDict.MainListName, "CAT\nZAX\n");

        var dict = new WordGameDict(resources, WordGameDict.MainListName);

        // "planet" is on the shipped list and not in this text, so a yes to it would show that the
        // shipped index had been used.
        Assert.True(dict.CheckWord("zax", 2));
        Assert.False(dict.CheckWord("planet", 2));
    }

    [Fact]
    public void The_shipped_index_is_the_one_the_shipped_main_list_builds()
    {
        var resources = new ResourceStore(typeof(WordGameDict).Assembly);
        var text = resources.LoadText(WordGameDict.MainListName);
        Assert.True(resources.TryView(WordGameDict.IndexName(WordGameDict.MainListName), out var shipped));

        // Compares byte for byte, so `WriteIndex` must give the same output for the same text on
        // each run.
        Assert.True(Index(new WordSet(text)).AsSpan().SequenceEqual(shipped),
            "The main list's index does not match the list: run `dotnet run --project tools/wordgraph` and commit its files.");
        Assert.NotNull(WordSet.TryRead(text, shipped));
    }
}
