using System.Runtime.Intrinsics;
using System.Text;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Solver;

namespace Wordspan.Words;

/// <summary>
/// The word lists checked at start-up, as the level data are: a list whose entries no lookup can match
/// (carriage returns, the other case, other characters), or a main list without the words a hand-made level
/// is built on, would start a game in which no word is ever accepted.
/// </summary>
public static class WordListCheck
{
    /// <exception cref="WordListException">A list breaks a rule; the message names the list, the line and the fault.</exception>
    public static void Check(ResourceStore resources, LevelData levels)
    {
        var spans = new List<StraightSpan>();
        for (var i = 0; i < levels.Records.Count; i++)
            if (StraightSpan.Of(levels.Records[i], i) is { } span) spans.Add(span);
        CheckList(resources, WordGameDict.MainListName, upper: true, spans);
        CheckList(resources, WordGameDict.SimpleListName, upper: false, []);
        CheckList(resources, SolverWords.CommonListName, upper: true, []);
        CheckList(resources, OffensiveWords.ListName, upper: true, []);
        foreach (var span in spans)
            if (!span.Found) throw new WordListException($"The word list '{WordGameDict.MainListName}' holds no word for {span.Describe()}.");
    }

    /// <summary>
    /// Every start checks the lists, so a sound list costs a pass over its bytes, sixteen at a time, where they lie;
    /// only a broken list is read line by line, for the message.
    /// </summary>
    static void CheckList(ResourceStore resources, string name, bool upper, List<StraightSpan> spans)
    {
        if (!resources.TryView(name, out var list)) return; // a missing list is the dictionary's to report
        var low = upper ? (byte)'A' : (byte)'a';
        if (!LettersAndLineFeeds(list, low)) throw Fault(name, Encoding.UTF8.GetString(list), upper);
        if (spans.Count > 0) Offer(list, spans);
    }

    /// <summary>Whether every byte is a line feed or one of the 26 letters from <paramref name="low"/> on.</summary>
    static bool LettersAndLineFeeds(ReadOnlySpan<byte> list, byte low)
    {
        const byte lastLetter = 'Z' - 'A';
        var (lows, lastLetters, lineFeeds) = (Vector128.Create(low), Vector128.Create(lastLetter), Vector128.Create((byte)'\n'));
        var i = 0;
        for (; i + Vector128<byte>.Count <= list.Length; i += Vector128<byte>.Count)
        {
            var chunk = Vector128.Create(list.Slice(i, Vector128<byte>.Count));
            // Below the first letter wraps round to above the last.
            var other = Vector128.GreaterThan(chunk - lows, lastLetters) & ~Vector128.Equals(chunk, lineFeeds);
            if (other != Vector128<byte>.Zero) return false;
        }
        foreach (var c in list[i..])
            if (c != '\n' && (byte)(c - low) > lastLetter) return false;
        return true;
    }

    /// <summary>Offers each entry of a sound list to the spans of its length.</summary>
    static void Offer(ReadOnlySpan<byte> list, List<StraightSpan> spans)
    {
        var longest = 0;
        foreach (var span in spans) longest = Math.Max(longest, span.Length);
        var byLength = new List<StraightSpan>?[longest + 1];
        foreach (var span in spans) (byLength[span.Length] ??= []).Add(span);
        while (!list.IsEmpty)
        {
            var end = list.IndexOf((byte)'\n');
            var entry = end < 0 ? list : list[..end];
            list = end < 0 ? [] : list[(end + 1)..];
            if (entry.Length <= longest && byLength[entry.Length] is { } ofLength)
                foreach (var span in ofLength) span.Offer(entry);
        }
    }

    static WordListException Fault(string name, string text, bool upper)
    {
        var (low, high) = upper ? ('A', 'Z') : ('a', 'z');
        var line = 0;
        foreach (var range in text.AsSpan().Split('\n'))
        {
            line++;
            var entry = text.AsSpan(range);
            if (entry.Contains('\r'))
                return new WordListException($"The word list '{name}', line {line}, ends in a carriage return: the lists take line feeds only.");
            foreach (var c in entry)
                if (c < low || c > high)
                    return new WordListException(
                        $"The word list '{name}', line {line}: \"{entry}\" holds '{c}'; its entries are letters {low} to {high} only.");
        }
        throw new InvalidOperationException($"The word list '{name}' was taken for broken, but no line of it is.");
    }

    /// <summary>
    /// A level whose start and end letters stand in one row or column with free cells between: the word that
    /// joins them straight, its inner letters drawn from the level's supply, is the word the level is built on.
    /// </summary>
    sealed class StraightSpan
    {
        readonly LevelRecord record;
        readonly int index;
        readonly char start, end; // in reading order
        readonly int length;
        readonly int[] supply = new int[26];

        StraightSpan(LevelRecord record, int index, char start, char end, int length)
        {
            (this.record, this.index, this.start, this.end, this.length) = (record, index, start, end, length);
            foreach (var word in record.avilableWords)
                foreach (var c in word) supply[c - 'a']++;
        }

        public int Length => length;

        public bool Found { get; private set; }

        public static StraightSpan? Of(LevelRecord record, int index)
        {
            if (record.startLetterPos.Length != 2 || record.startLetter.Length != 2 || record.avilableWords.Count == 0) return null;
            var (a, b) = (record.startLetterPos[0], record.startLetterPos[1]);
            if (a.x != b.x && a.y != b.y) return null;
            var length = Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) + 1;
            // The board reads rows from the left and columns from the top.
            var aFirst = a.y == b.y ? a.x < b.x : a.y > b.y;
            var (first, last) = aFirst ? (record.startLetter[0], record.startLetter[1]) : (record.startLetter[1], record.startLetter[0]);
            return length < 3 ? null : new StraightSpan(record, index, char.ToUpperInvariant(first[0]), char.ToUpperInvariant(last[0]), length);
        }

        /// <summary>Marks the span found when <paramref name="word"/>, upper case, joins it, in the board's reading order.</summary>
        public void Offer(ReadOnlySpan<byte> word)
        {
            if (Found || word.Length != length || word[0] != start || word[^1] != end) return;
            Span<int> left = stackalloc int[26];
            supply.CopyTo(left);
            foreach (var c in word[1..^1])
                if (c is < (byte)'A' or > (byte)'Z' || --left[c - 'A'] < 0) return;
            Found = true;
        }

        public string Describe()
        {
            var gap = length - 2 == 1 ? "1 cell" : $"{length - 2} cells";
            return $"{LevelDataException.Describe(index, record.name)}: its {start} and {end} stand in one line with {gap} between, " +
                   $"and no word of {length} letters from {start} to {end} fills them with letters of its supply";
        }
    }
}

/// <summary>A word list that no game could be played with; the message names the list and the fault.</summary>
public sealed class WordListException(string message) : Exception(message);
