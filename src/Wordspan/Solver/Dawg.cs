using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Wordspan.Solver;

/// <summary>
/// The main word list as a minimal directed acyclic word graph: a trie whose equal subtrees are shared, so
/// a quarter of a million words fit in a few hundred thousand edges. A node's children are a 26-bit mask
/// over a to z and a packed run of targets, found by counting the mask's lower bits.
/// Built in one pass over the sorted list, folding each finished branch into its registered twin, or read
/// back from the bytes <see cref="Write"/> made of one (a node's edges follow the previous node's, so their
/// offsets are not stored).
/// </summary>
public sealed class Dawg
{
    const uint WordBit = 1u << 31;

    readonly uint[] masks;     // bits 0..25: children a..z; bit 31: a word ends here
    readonly int[] firstEdge;
    readonly int[] targets;

    Dawg(uint[] masks, int[] firstEdge, int[] targets, int root, int count)
    {
        this.masks = masks;
        this.firstEdge = firstEdge;
        this.targets = targets;
        Root = root;
        WordCount = count;
    }

    public int Root { get; }
    public int WordCount { get; }
    public int NodeCount => masks.Length;

    const uint Magic = 0x31475357; // "WSG1", little end first

    /// <summary>The graph as bytes for <see cref="Read"/>: a header, then the masks and the edges' targets, little-endian.</summary>
    public void Write(Stream stream)
    {
        Span<int> header = [(int)Magic, Root, WordCount, masks.Length, targets.Length];
        WriteLittleEndian(stream, MemoryMarshal.Cast<int, uint>(header));
        WriteLittleEndian(stream, masks);
        WriteLittleEndian(stream, MemoryMarshal.Cast<int, uint>(targets.AsSpan()));
    }

    /// <summary>A graph from the bytes <see cref="Write"/> made.</summary>
    /// <exception cref="InvalidDataException">The bytes are not such a graph, or are cut short.</exception>
    public static Dawg Read(Stream stream)
    {
        Span<uint> header = stackalloc uint[5];
        ReadLittleEndian(stream, header);
        var (root, count, nodes, edges) = ((int)header[1], (int)header[2], (int)header[3], (int)header[4]);
        if (header[0] != Magic || nodes <= 0 || edges < 0 || root < 0 || root >= nodes) throw new InvalidDataException("This is not a word graph.");
        var masks = new uint[nodes];
        var targets = new int[edges];
        ReadLittleEndian(stream, masks);
        ReadLittleEndian(stream, MemoryMarshal.Cast<int, uint>(targets.AsSpan()));
        var firstEdge = new int[nodes];
        var edge = 0;
        for (var node = 0; node < nodes; node++)
        {
            firstEdge[node] = edge;
            edge += BitOperations.PopCount(masks[node] & ~WordBit);
        }
        if (edge != edges) throw new InvalidDataException("The word graph's nodes do not add up to its edges.");
        foreach (var target in targets)
            if ((uint)target >= (uint)nodes) throw new InvalidDataException("The word graph has an edge to no node.");
        return new Dawg(masks, firstEdge, targets, root, count);
    }

    static void WriteLittleEndian(Stream stream, ReadOnlySpan<uint> values)
    {
        if (BitConverter.IsLittleEndian)
        {
            stream.Write(MemoryMarshal.AsBytes(values));
            return;
        }
        var swapped = new uint[values.Length];
        BinaryPrimitives.ReverseEndianness(values, swapped);
        stream.Write(MemoryMarshal.AsBytes(swapped.AsSpan()));
    }

    static void ReadLittleEndian(Stream stream, Span<uint> values)
    {
        try { stream.ReadExactly(MemoryMarshal.AsBytes(values)); }
        catch (EndOfStreamException) { throw new InvalidDataException("The word graph is cut short."); }
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(values, values);
    }

    /// <summary>The node reached from <paramref name="node"/> by letter <paramref name="letter"/> (0 for a), or -1.</summary>
    public int Child(int node, int letter)
    {
        var mask = masks[node];
        var bit = 1u << letter;
        if ((mask & bit) == 0) return -1;
        return targets[firstEdge[node] + BitOperations.PopCount(mask & (bit - 1))];
    }

    /// <summary>The letters (bits 0..25) that continue a word from <paramref name="node"/>.</summary>
    public uint Children(int node) => masks[node] & ~WordBit;

    public bool EndsWord(int node) => (masks[node] & WordBit) != 0;

    /// <summary>Whether the word, in either case, is on the list.</summary>
    public bool Contains(ReadOnlySpan<char> word)
    {
        var node = Root;
        foreach (var c in word)
        {
            var letter = LetterIndex(c);
            if (letter < 0 || (node = Child(node, letter)) < 0) return false;
        }
        return EndsWord(node);
    }

    /// <summary>0 to 25 for a letter a to z in either case; -1 for anything else.</summary>
    public static int LetterIndex(char c) => c is >= 'a' and <= 'z' ? c - 'a' : c is >= 'A' and <= 'Z' ? c - 'A' : -1;

    /// <summary>The words of a list text, one a line; lines of fewer than two letters or with anything but a to z are left out.</summary>
    public static Dawg Build(string text)
    {
        var words = Words(text);
        var builder = new Builder();
        foreach (var (start, length) in words) builder.Add(text.AsSpan(start, length));
        return builder.Finish(words.Count);
    }

    /// <summary>The usable lines in ordinal order, as ranges of the text; an unsorted list is sorted first.</summary>
    static List<(int Start, int Length)> Words(string text)
    {
        var words = new List<(int Start, int Length)>();
        var sorted = true;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            var length = end - start;
            if (length > 0 && text[start + length - 1] == '\r') length--;
            if (IsWord(text.AsSpan(start, length)))
            {
                if (words.Count > 0)
                {
                    var order = Compare(text, words[^1], (start, length));
                    if (order == 0) { start = end + 1; continue; }
                    sorted &= order < 0;
                }
                words.Add((start, length));
            }
            start = end + 1;
        }
        if (!sorted)
        {
            words.Sort((a, b) => Compare(text, a, b));
            words = [.. words.Where((w, i) => i == 0 || Compare(text, words[i - 1], w) != 0)];
        }
        return words;
    }

    static bool IsWord(ReadOnlySpan<char> line)
    {
        if (line.Length < 2) return false;
        foreach (var c in line) if (LetterIndex(c) < 0) return false;
        return true;
    }

    // Case folds to letter order, so that "abc" and "ABC" sort and merge alike.
    static int Compare(string text, (int Start, int Length) a, (int Start, int Length) b)
    {
        var n = Math.Min(a.Length, b.Length);
        for (var i = 0; i < n; i++)
        {
            var d = LetterIndex(text[a.Start + i]) - LetterIndex(text[b.Start + i]);
            if (d != 0) return d;
        }
        return a.Length - b.Length;
    }

    /// <summary>
    /// The incremental construction for sorted input: the nodes of the last word stay open; when the next
    /// word leaves them, they are closed from the deepest up, each replaced by an equal node already made.
    /// </summary>
    sealed class Builder
    {
        readonly List<uint> masks = [];
        readonly List<int> firstEdge = [];
        readonly List<int> targets = [];
        readonly HashSet<int> register;

        // The open path: its node at depth d has the closed children in openTargets[d] and ends a word when openWord[d].
        readonly List<List<(int Letter, int Target)>> openEdges = [];
        readonly List<bool> openWord = [];
        readonly List<int> openLetter = []; // the letter that leads from depth d - 1 to d
        char[] previous = [];
        int previousLength;

        public Builder()
        {
            register = new HashSet<int>(new NodeComparer(this));
            Open(-1);
        }

        public void Add(ReadOnlySpan<char> word)
        {
            var common = 0;
            while (common < word.Length && common < previousLength && LetterIndex(word[common]) == LetterIndex(previous[common])) common++;
            CloseDownTo(common);
            for (var i = common; i < word.Length; i++) Open(LetterIndex(word[i]));
            openWord[word.Length] = true;
            if (previous.Length < word.Length) previous = new char[Math.Max(word.Length, previous.Length * 2)];
            word.CopyTo(previous);
            previousLength = word.Length;
        }

        public Dawg Finish(int count)
        {
            CloseDownTo(0);
            var root = Close(0);
            return new Dawg([.. masks], [.. firstEdge], [.. targets], root, count);
        }

        void Open(int letter)
        {
            var depth = openWord.Count;
            if (openEdges.Count <= depth) openEdges.Add([]);
            openEdges[depth].Clear();
            openWord.Add(false);
            openLetter.Add(letter);
        }

        /// <summary>Closes the open nodes deeper than <paramref name="depth"/>, handing each to its parent's edges.</summary>
        void CloseDownTo(int depth)
        {
            for (var d = openWord.Count - 1; d > depth; d--)
            {
                var node = Close(d);
                openEdges[d - 1].Add((openLetter[d], node));
                openWord.RemoveAt(d);
                openLetter.RemoveAt(d);
            }
        }

        /// <summary>Writes the open node at <paramref name="depth"/> as a candidate; an equal node made before wins.</summary>
        int Close(int depth)
        {
            var id = masks.Count;
            var mask = openWord[depth] ? WordBit : 0u;
            firstEdge.Add(targets.Count);
            foreach (var (letter, target) in openEdges[depth])
            {
                mask |= 1u << letter;
                targets.Add(target);
            }
            masks.Add(mask);
            if (register.TryGetValue(id, out var twin))
            {
                targets.RemoveRange(firstEdge[id], targets.Count - firstEdge[id]);
                firstEdge.RemoveAt(id);
                masks.RemoveAt(id);
                return twin;
            }
            register.Add(id);
            return id;
        }

        sealed class NodeComparer(Builder b) : IEqualityComparer<int>
        {
            public bool Equals(int x, int y)
            {
                if (b.masks[x] != b.masks[y]) return false;
                var n = BitOperations.PopCount(b.masks[x] & ~WordBit);
                for (var i = 0; i < n; i++)
                    if (b.targets[b.firstEdge[x] + i] != b.targets[b.firstEdge[y] + i]) return false;
                return true;
            }

            public int GetHashCode(int node)
            {
                var hash = (int)b.masks[node];
                var n = BitOperations.PopCount(b.masks[node] & ~WordBit);
                for (var i = 0; i < n; i++) hash = hash * 31 + b.targets[b.firstEdge[node] + i];
                return hash;
            }
        }
    }
}
