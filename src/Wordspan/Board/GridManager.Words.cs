using Wordspan.Game;
using Wordspan.Settings;
using Wordspan.Words;

namespace Wordspan.Board;

/// <summary>
/// Reading the board: every run of two or more occupied cells is a candidate; the first valid, linked one
/// becomes current. A re-read follows every placement, so it allocates nothing: its candidates are kept
/// from one re-read to the next and filled again, and only a submitted word leaves them for good.
/// A word of the offensive-word list is no word unless the player's settings allow such words; its red frame
/// says so.
/// </summary>
public sealed partial class GridManager
{
    // The candidates' objects; the first `runsInUse` belong to the re-read under way. A candidate held past
    // the next re-read (the current word, say) reads as that re-read's run, unless it was submitted.
    readonly List<WordWithCell> runs = [];
    int runsInUse;
    readonly List<WordWithCell> scanned = [];

    /// <summary>Reads the whole board again after a placement: columns left to right, then rows bottom to top.</summary>
    public void CheckWholeGrid()
    {
        foundWords.Clear();
        runsInUse = 0;
        var game = GameManager.Instance;
        game.LetterWasPlaced();
        game.NotReadyToSubmit();
        for (var x = 0; x < _gridWidth; x++) foundWords.AddRange(CheckColum(Grid[x]));
        foundWords.AddRange(CheckRow(Grid));
        CheckForWords(foundWords);
    }

    /// <summary>
    /// One column from the top row down. A run that ends on row 0 goes straight into
    /// <see cref="foundWords"/>, so it is examined before the column's other runs.
    /// The list returned is filled again by the next scan.
    /// </summary>
    public List<WordWithCell> CheckColum(GridCell[] colum)
    {
        scanned.Clear();
        var length = 0;
        for (var y = colum.Length - 1; y >= 0; y--)
        {
            if (colum[y].PlacedCell is not null) length++;
            else
            {
                if (length >= 2) Keep(ColumnRun(colum, y + length, length));
                length = 0;
            }
        }
        if (length >= 2) foundWords.Add(ColumnRun(colum, length - 1, length));
        return scanned;
    }

    /// <summary>Every row from the bottom up, left to right; a run never continues into the next row. The list returned is filled again by the next scan.</summary>
    public List<WordWithCell> CheckRow(GridCell[][] grid)
    {
        scanned.Clear();
        for (var y = 0; y < _gridHeight; y++)
        {
            var length = 0;
            for (var x = 0; x < _gridWidth; x++)
            {
                if (grid[x][y].PlacedCell is not null) length++;
                else
                {
                    if (length >= 2) Keep(RowRun(grid, x - length, y, length));
                    length = 0;
                }
            }
            if (length >= 2) Keep(RowRun(grid, _gridWidth - length, y, length));
        }
        return scanned;
    }

    // Runs are counted first and only those of two or more letters are made: most cells are empty or alone.
    WordWithCell ColumnRun(GridCell[] colum, int top, int length)
    {
        var run = NewRun();
        for (var y = top; y > top - length; y--) run.word.Add(colum[y].PlacedCell!);
        return run;
    }

    WordWithCell RowRun(GridCell[][] grid, int left, int y, int length)
    {
        var run = NewRun();
        for (var x = left; x < left + length; x++) run.word.Add(grid[x][y].PlacedCell!);
        return run;
    }

    /// <summary>Keeps a run that is not a submitted word; one that is goes back to be filled again.</summary>
    void Keep(WordWithCell run)
    {
        if (placedWords.Contains(run)) runsInUse--;
        else scanned.Add(run);
    }

    /// <summary>An empty run, the next of the re-read's candidates.</summary>
    WordWithCell NewRun()
    {
        if (runsInUse == runs.Count) runs.Add(new WordWithCell(World.Log));
        var run = runs[runsInUse++];
        run.word.Clear();
        return run;
    }

    public void CheckForWords(List<WordWithCell> words)
    {
        words.RemoveAll(isPlaced ??= IsPlaced);
        var game = GameManager.Instance;
        if (words.Count == 0) game.UpdateOutlineRenderer(null, false);
        Span<char> buffer = stackalloc char[64];
        foreach (var w in words)
        {
            ReadOnlySpan<char> text = w.TryGetString(buffer, out var length) ? buffer[..length] : w.GetString();
            var fault = Fault(w, text);
            if (fault == WordFault.None)
            {
                game.OnReadyToSubmit(w);
                game.UpdateOutlineRenderer(w, true);
                return;
            }
            game.NotReadyToSubmit();
            game.UpdateOutlineRenderer(w, false, fault);
        }
    }

    /// <summary>Why the candidate <paramref name="w"/> spelling <paramref name="text"/> does not count, cheapest test first; None when it does.</summary>
    WordFault Fault(WordWithCell w, ReadOnlySpan<char> text)
    {
        var game = GameManager.Instance;
        if (w.word.Exists(c => c.IsStone)) return WordFault.IntoAStone;
        if (!game.Dictionary.CheckWord(text, 2)) return WordFault.NotAWord;
        if (Refused(text)) return WordFault.NotAccepted;
        return !IsPlaced(w) && game.isConnected(w) ? WordFault.None : WordFault.NotLinked;
    }

    OffensiveWords? offensive;

    /// <summary>Whether the player's settings keep this listed word off the board.</summary>
    bool Refused(ReadOnlySpan<char> word) =>
        (offensive ??= OffensiveWords.For(World.Resources)).Contains(word) && !GameSettings.Of(World).AllowOffensiveWords;

    Predicate<WordWithCell>? isPlaced;

    /// <summary>True when every letter of the word is fixed; an empty word counts as placed.</summary>
    public bool IsPlaced(WordWithCell word) => word.word.TrueForAll(c => c.IsCorrect);

    /// <summary>Records the word for good: it leaves the candidates that later re-reads fill again.</summary>
    public void OnWordSubmited(WordWithCell word)
    {
        for (var i = 0; i < runs.Count; i++)
            if (ReferenceEquals(runs[i], word)) runs[i] = new WordWithCell(World.Log);
        placedWords.Add(word);
        word.WordIsSubmited();
    }
}
