using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Wordspan.Words;

/// <summary>
/// The distinct lines of a word-list text, cut at line feeds only, held as ranges of that one text in an
/// open-addressing hash table: no string per word, and looked up without allocating. Each slot packs the start
/// of a line (plus one, so that 0 marks a free slot) above its length. The hash does not change from run to
/// run, so the table of the shipped main list is made once by tools/wordgraph and read here in place of being
/// built: building it touches a table of half a million slots once per word, about 40 ms at the game's start.
/// </summary>
public sealed class WordSet
{
    const uint Magic = 0x54455357; // "WSET"
    const uint FormatVersion = 1;
    const int HeaderSize = 40;

    readonly string text;
    readonly ulong[] slots;
    readonly int mask;
    string[]? asStrings;

    public WordSet(string text)
    {
        this.text = text;
        var lines = text.AsSpan().Count('\n') + 1;
        slots = new ulong[TableSize(lines)];
        mask = slots.Length - 1;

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

    WordSet(string text, ulong[] slots, int count)
    {
        this.text = text;
        this.slots = slots;
        mask = slots.Length - 1;
        Count = count;
    }

    public int Count { get; private set; }

    public bool Contains(ReadOnlySpan<char> word) => slots[Find(word)] != 0;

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
            var strings = new List<string>(Count);
            foreach (var range in text.AsSpan().Split('\n'))
            {
                var line = text.AsSpan(range);
                // A repeated line is listed where it first stands: the table holds that one.
                if (Start(slots[Find(line)]) == range.Start.Value) strings.Add(line.ToString());
            }
            return asStrings = [.. strings];
        }
    }

    /// <summary>The table as tools/wordgraph ships it beside a list, for <see cref="TryRead"/>.</summary>
    public void WriteIndex(Stream stream)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        header.Clear();
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], text.Length);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], Count);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], slots.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(header[24..], TextHash(text));
        var table = MemoryMarshal.AsBytes(slots.AsSpan());
        BinaryPrimitives.WriteUInt64LittleEndian(header[32..], IndexHash(header, table));
        stream.Write(header);
        stream.Write(table);
    }

    /// <summary>
    /// The set of <paramref name="text"/> from a table that <see cref="WriteIndex"/> wrote for it; null when the
    /// bytes are not such a table, are damaged, or were written for another text (checked by checksums of both).
    /// </summary>
    public static WordSet? TryRead(string text, ReadOnlySpan<byte> index)
    {
        // The table is kept in the byte order of the machines the game runs on.
        if (!BitConverter.IsLittleEndian || index.Length < HeaderSize) return null;
        var count = BinaryPrimitives.ReadInt32LittleEndian(index[12..]);
        var slotCount = BinaryPrimitives.ReadInt32LittleEndian(index[16..]);
        if (BinaryPrimitives.ReadUInt32LittleEndian(index) != Magic
            || BinaryPrimitives.ReadUInt32LittleEndian(index[4..]) != FormatVersion
            || BinaryPrimitives.ReadInt32LittleEndian(index[8..]) != text.Length
            || slotCount <= 0 || !BitOperations.IsPow2(slotCount) || count < 0 || count >= slotCount
            || index.Length != HeaderSize + (long)slotCount * sizeof(ulong))
            return null;
        var table = index[HeaderSize..];
        if (BinaryPrimitives.ReadUInt64LittleEndian(index[24..]) != TextHash(text)
            || BinaryPrimitives.ReadUInt64LittleEndian(index[32..]) != IndexHash(index, table))
            return null;
        return new WordSet(text, MemoryMarshal.Cast<byte, ulong>(table).ToArray(), count);
    }

    static ulong TextHash(string text) => Checksum(MemoryMarshal.AsBytes(text.AsSpan()), 0);

    /// <summary>The checksum of the header's fields before it and of the table.</summary>
    static ulong IndexHash(ReadOnlySpan<byte> header, ReadOnlySpan<byte> table) => Checksum(table, Checksum(header[..32], 0));

    /// <summary>
    /// A checksum of the bytes, eight at a time in four independent lanes. Each step is one-to-one in the word
    /// it takes, so any one changed word changes the result; a table made for another text is told apart.
    /// Plain scalar code, so that it is compiled ahead with the game rather than at the start.
    /// </summary>
    static ulong Checksum(ReadOnlySpan<byte> bytes, ulong seed)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        var (a, b, c, d) = (seed, ~seed, seed + 1, seed - 1);
        var i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = Mix(a, words[i]);
            b = Mix(b, words[i + 1]);
            c = Mix(c, words[i + 2]);
            d = Mix(d, words[i + 3]);
        }
        for (; i < words.Length; i++) a = Mix(a, words[i]);
        foreach (var rest in bytes[(words.Length * sizeof(ulong))..]) b = Mix(b, rest);
        return Mix(Mix(Mix(Mix(a, b), c), d), (ulong)bytes.Length);
    }

    static ulong Mix(ulong hash, ulong word) => BitOperations.RotateLeft((hash ^ word) * 0x9E3779B97F4A7C15ul, 31);

    /// <summary>The slot that holds <paramref name="word"/>, or the free slot where it would go.</summary>
    int Find(ReadOnlySpan<char> word)
    {
        for (var slot = (int)(Hash(word) & (uint)mask); ; slot = (slot + 1) & mask)
        {
            var entry = slots[slot];
            if (entry == 0 || (int)(uint)entry == word.Length && text.AsSpan(Start(entry), word.Length).SequenceEqual(word))
                return slot;
        }
    }

    void Add(int start, int length)
    {
        var slot = Find(text.AsSpan(start, length));
        if (slots[slot] != 0) return; // a repeated line is held once
        slots[slot] = (ulong)(start + 1) << 32 | (uint)length;
        Count++;
    }

    static int Start(ulong entry) => (int)(entry >> 32) - 1;

    /// <summary>At most two slots in three filled, so that a miss, the board's usual question, ends soon.</summary>
    static int TableSize(int lines) => (int)Math.Min(BitOperations.RoundUpToPowerOf2((uint)Math.Max(lines + lines / 2, 16)), 1 << 30);

    /// <summary>FNV-1a over the characters, mixed so that the low bits, which pick the slot, depend on all of them.</summary>
    static uint Hash(ReadOnlySpan<char> word)
    {
        var h = 2166136261u;
        foreach (var c in word) h = (h ^ c) * 16777619u;
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        return h ^ (h >> 16);
    }
}
