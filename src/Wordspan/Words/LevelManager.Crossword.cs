using System.Globalization;
using System.Numerics;
using System.Text;
using Wordspan.Engine;
using Wordspan.Pieces;
using static Wordspan.Words.CrossedWord.Direction;

namespace Wordspan.Words;

/// <summary>
/// The crossword layout tool of the developer command "Generate": picks a few words of the first level
/// record, lays them out so that every added word crosses an earlier one on an equal letter, keeps the
/// layout of the attempt that places the most words, and draws it as letter cells.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>Diagonal units that one more placed word makes up for.</summary>
    const int UnitsPerExtraWord = 4;

    /// <summary>
    /// Letter comparisons and crossing tests one layout may make, a second or two of work: the search grows
    /// steeply with the number of words, so a long list stops at this bound with what it has laid out.
    /// </summary>
    public const long WorkBudget = 100_000_000;

    long work;

    public Template<ShapeCell> _letterPrefab = null!;
    public int _wordCount = 3;
    public string[] myWords = [];
    public List<CrossedWord> CrToShow = [];
    /// <summary>Emptied before each drawing; the cells drawn are not kept in it and stay in the scene.</summary>
    public List<SceneObject> tileslist = [];

    public void TestGeneration()
    {
        GenerateWords();
        GenerateCrossWords();
        DrawGameTest();
    }

    /// <summary>Longer than any board's side: a word past it is no level's.</summary>
    public const int MaxWordLength = 32;

    /// <exception cref="InvalidOperationException">The first level record has fewer than <see cref="_wordCount"/> words, or one too long.</exception>
    public void GenerateWords()
    {
        var pool = new List<string>(_levels[0].avilableWords);
        if (pool.Count < _wordCount)
            throw new InvalidOperationException(
                $"The crossword needs {_wordCount} words, but the list to pick from holds {pool.Count}.");
        if (pool.FirstOrDefault(w => w.Length > MaxWordLength) is { } tooLong)
            throw new InvalidOperationException($"The word '{tooLong[..12]}…' has {tooLong.Length} letters; a crossword word has at most {MaxWordLength}.");
        myWords = new string[_wordCount];
        for (var i = 0; i < _wordCount; i++)
        {
            myWords[i] = pool[World.Random.Range(0, pool.Count)];
            pool.Remove(myWords[i]);
        }
    }

    /// <summary>Lays out <see cref="myWords"/> into <see cref="CrToShow"/>, moved for drawing: vertical words read downwards.</summary>
    public void GenerateCrossWords()
    {
        CrToShow = Layout();
        foreach (var word in CrToShow)
            word.StartingPosition = new Tile(word.StartingPosition.X - 2, -word.StartingPosition.Y);
    }

    /// <summary>The layout as generated, before the move for drawing.</summary>
    public void GenerateCrossWordsInBounds() => CrToShow = Layout();

    /// <summary>One letter cell per letter of <see cref="CrToShow"/>; a crossing letter is drawn once for each of its words.</summary>
    public void DrawGameTest()
    {
        tileslist = [];
        foreach (var (letter, position) in DrawnLetters())
            World.Instantiate(_letterPrefab, position, Quaternion.Identity, Transform).SetUp(letter.ToString(), null);
    }

    /// <summary>Each letter of <see cref="CrToShow"/> with the world position it is drawn at.</summary>
    public IEnumerable<(char Letter, Vec3 Position)> DrawnLetters()
    {
        foreach (var word in CrToShow)
        {
            var (x, y) = (word.StartingPosition.X, word.StartingPosition.Y);
            for (var i = 0; i < word.Size; i++)
                yield return (word.Word[i], word.WordDirection == Horizontal ? new Vec3(x + i, y, 0) : new Vec3(x, y - i, 0));
        }
    }

    /// <summary>The drawn layout as text, its top row first, in capitals, with '.' where no letter lies.</summary>
    public string DrawnGrid()
    {
        var cells = new Dictionary<(int X, int Y), char>();
        foreach (var (letter, position) in DrawnLetters())
            cells[((int)position.x, (int)position.y)] = char.ToUpperInvariant(letter);
        if (cells.Count == 0) return "";
        var (left, right) = (cells.Keys.Min(c => c.X), cells.Keys.Max(c => c.X));
        var (low, high) = (cells.Keys.Min(c => c.Y), cells.Keys.Max(c => c.Y));
        var text = new StringBuilder();
        for (var y = high; y >= low; y--)
        {
            for (var x = left; x <= right; x++) text.Append(cells.GetValueOrDefault((x, y), '.'));
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>One attempt per word; the best is logged and returned.</summary>
    List<CrossedWord> Layout()
    {
        var master = myWords.Select(w => new CrossedWord(w)).ToList();
        var best = new List<CrossedWord>();
        var bestCount = 0;
        var bestSize = float.MaxValue;
        work = 0;
        var attempts = 0;
        for (; attempts < master.Count && work < WorkBudget; attempts++)
        {
            var (placed, size) = Attempt(master, longestFirst: attempts % 2 == 0);
            if (!Replaces(placed.Count, size, bestCount, bestSize)) continue;
            (best, bestCount, bestSize) = (placed, placed.Count, size);
        }
        World.Log.Info($"{bestCount}/{master.Count} size: {bestSize.ToString(CultureInfo.InvariantCulture)}");
        if (work >= WorkBudget)
            World.Log.Info($"The layout stopped at its work limit after {attempts} of {master.Count} attempts, " +
                           "so that it finishes in seconds; a longer search might place more of the words.");
        return best;
    }

    /// <summary>Only an attempt that places more words wins, and each extra word offsets a few units of diagonal.</summary>
    internal static bool Replaces(int count, float size, int bestCount, float bestSize) =>
        count > bestCount && size - UnitsPerExtraWord * (count - bestCount) < bestSize;

    /// <summary>The first word of the order lies across at (0, 0); the others cross it or each other while the step budget lasts.</summary>
    (List<CrossedWord> Placed, float Size) Attempt(List<CrossedWord> master, bool longestFirst)
    {
        var remaining = new List<CrossedWord>(master);
        if (longestFirst)
        {
            remaining.Sort();
            remaining.Reverse();
        }
        else Shuffle(remaining);

        var first = new CrossedWord(remaining[0]) { WordDirection = Horizontal, StartingPosition = new Tile(0, 0) };
        var placed = new List<CrossedWord> { first };
        remaining.RemoveAt(0);
        var (minX, minY, maxX, maxY) = (0, 0, first.Size - 1, 0);

        var budget = remaining.Count * remaining.Count;
        var index = 0;
        for (var step = 0; step < budget && remaining.Count > 0 && work < WorkBudget; step++)
        {
            var candidate = new CrossedWord(remaining[index]);
            if (!TryPlace(candidate, placed))
            {
                index = (index + 1) % remaining.Count;
                continue;
            }
            placed.Add(candidate);
            var (x, y, last) = (candidate.StartingPosition.X, candidate.StartingPosition.Y, candidate.Size - 1);
            (minX, minY) = (Math.Min(minX, x), Math.Min(minY, y));
            (maxX, maxY) = candidate.WordDirection == Horizontal
                ? (Math.Max(maxX, x + last), Math.Max(maxY, y))
                : (Math.Max(maxX, x), Math.Max(maxY, y + last));
            remaining.RemoveAt(index);
            if (remaining.Count > 0) index %= remaining.Count;
        }

        var (dx, dy) = (maxX - minX, maxY - minY);
        return (placed, MathF.Sqrt(dx * dx + dy * dy));
    }

    /// <summary>
    /// Moves <paramref name="candidate"/> to its best crossing with an anchor, or leaves it and says no. A
    /// position counts when no placed word vetoes it and it touches one at least; lower scores win, and the
    /// random part only breaks ties between positions of the same weight.
    /// </summary>
    bool TryPlace(CrossedWord candidate, List<CrossedWord> placed)
    {
        var bestScore = float.MaxValue;
        Tile? bestStart = null;
        var bestDirection = Horizontal;
        // The first word is an anchor only until a second one lies.
        var anchors = placed.Count == 1 ? placed : placed.Skip(1);
        foreach (var anchor in anchors)
        {
            candidate.WordDirection = anchor.WordDirection == Horizontal ? Vertical : Horizontal;
            work += anchor.Size * candidate.Size;
            var lists = anchor.SimilarLetterTiles(candidate);
            for (var k = 0; k < lists.Length; k++)
            foreach (var t in lists[k])
            {
                candidate.StartingPosition = anchor.WordDirection == Horizontal ? new Tile(t.X, t.Y - k) : new Tile(t.X - k, t.Y);
                work += placed.Count;
                var weight = Weight(candidate, placed);
                if (weight < 1) continue;
                var score = World.Random.Range(0, 10) - 100f * weight;
                if (score >= bestScore) continue;
                (bestScore, bestStart, bestDirection) = (score, candidate.StartingPosition, candidate.WordDirection);
            }
        }
        if (bestStart is null) return false;
        (candidate.StartingPosition, candidate.WordDirection) = (bestStart, bestDirection);
        return true;
    }

    /// <summary>The sum of the placed words' answers to the candidate, or -1 once one of them vetoes it.</summary>
    static int Weight(CrossedWord candidate, List<CrossedWord> placed)
    {
        var weight = 0;
        foreach (var q in placed)
        {
            var r = q.CanAccept(candidate);
            if (r == -1) return -1;
            weight += r;
        }
        return weight;
    }

    /// <summary>Every order equally likely: each place from the back takes a random entry of those before it.</summary>
    void Shuffle(List<CrossedWord> words)
    {
        for (var n = words.Count; n > 1; n--)
        {
            var j = World.Random.Range(0, n);
            (words[n - 1], words[j]) = (words[j], words[n - 1]);
        }
    }
}
