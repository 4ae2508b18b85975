namespace Wordspan.Words;

/// <summary>
/// The distinct lines of a word-list text, cut at line feeds only, held as ranges of that one text with an
/// open-addressing hash table over them: no string per word, so a list of a quarter of a million words is
/// built in a few milliseconds and looked up without allocating.
/// </summary>
public sealed class WordSet
{
    readonly string text;
    readonly int[] starts;
    readonly int[] lengths;
    readonly int[] slots; // entry index + 1; 0 marks a free slot
    readonly int mask;
    string[]? asStrings;

    public WordSet(string text)
    {
        this.text = text;
        var capacity = CountLines(text);
        starts = new int[capacity];
        lengths = new int[capacity];
        var size = 1;
        while (size < capacity * 2) size <<= 1;
        slots = new int[size];
        mask = size - 1;

        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var length = (end < 0 ? text.Length : end) - start;
            Add(start, length);
            if (end < 0) break;
            start = end + 1;
        }
    }

    public int Count { get; private set; }

    public bool Contains(ReadOnlySpan<char> word)
    {
        for (var slot = string.GetHashCode(word) & mask; ; slot = (slot + 1) & mask)
        {
            var entry = slots[slot] - 1;
            if (entry < 0) return false;
            if (text.AsSpan(starts[entry], lengths[entry]).SequenceEqual(word)) return true;
        }
    }

    /// <summary>Whether some entry holds <paramref name="part"/> as a contiguous run of characters.</summary>
    public bool ContainsInsideAnEntry(string part) =>
        // Entries are the text between line feeds, so a match of a part without one lies inside one entry.
        !part.Contains('\n') && text.Contains(part, StringComparison.Ordinal);

    /// <summary>The entries in the order of their first line, made into strings once.</summary>
    public IReadOnlyList<string> Entries
    {
        get
        {
            if (asStrings is not null) return asStrings;
            var strings = new string[Count];
            for (var i = 0; i < Count; i++) strings[i] = text.Substring(starts[i], lengths[i]);
            return asStrings = strings;
        }
    }

    void Add(int start, int length)
    {
        var word = text.AsSpan(start, length);
        var slot = string.GetHashCode(word) & mask;
        for (; slots[slot] != 0; slot = (slot + 1) & mask)
        {
            var entry = slots[slot] - 1;
            if (text.AsSpan(starts[entry], lengths[entry]).SequenceEqual(word)) return; // a repeated line is held once
        }
        starts[Count] = start;
        lengths[Count] = length;
        slots[slot] = ++Count;
    }

    static int CountLines(string text) => text.AsSpan().Count('\n') + 1;
}
