using Wordspan.Game;

namespace Wordspan.Board;

/// <summary>Reading the board: every run of two or more occupied cells is a candidate; the first valid, linked one becomes current.</summary>
public sealed partial class GridManager
{
    /// <summary>Reads the whole board again after a placement: columns left to right, then rows bottom to top.</summary>
    public void CheckWholeGrid()
    {
        foundWords.Clear();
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
    /// </summary>
    public List<WordWithCell> CheckColum(GridCell[] colum)
    {
        var result = new List<WordWithCell>();
        var run = new WordWithCell(World.Log);
        for (var y = colum.Length - 1; y >= 0; y--)
        {
            if (colum[y].PlacedCell is { } letter) run.word.Add(letter);
            else run = Close(run, result);
        }
        if (run.word.Count >= 2) foundWords.Add(run);
        return result;
    }

    /// <summary>Every row from the bottom up, left to right; a run never continues into the next row.</summary>
    public List<WordWithCell> CheckRow(GridCell[][] grid)
    {
        var result = new List<WordWithCell>();
        var run = new WordWithCell(World.Log);
        for (var y = 0; y < _gridHeight; y++)
        {
            for (var x = 0; x < _gridWidth; x++)
            {
                if (grid[x][y].PlacedCell is { } letter) run.word.Add(letter);
                else run = Close(run, result);
            }
            run = Close(run, result);
        }
        return result;
    }

    /// <summary>Keeps a run of two or more letters that is not a submitted word, and starts a new run.</summary>
    WordWithCell Close(WordWithCell run, List<WordWithCell> result)
    {
        if (run.word.Count >= 2 && !placedWords.Contains(run)) result.Add(run);
        else if (run.word.Count <= 1)
        {
            // A run that is not kept is started over in place: most cells are empty, so this saves an object per cell.
            run.word.Clear();
            return run;
        }
        return new WordWithCell(World.Log);
    }

    public void CheckForWords(List<WordWithCell> words)
    {
        words.RemoveAll(isPlaced ??= IsPlaced);
        var game = GameManager.Instance;
        if (words.Count == 0) game.UpdateOutlineRenderer(null, false);
        foreach (var w in words)
        {
            if (game.Dictionary.CheckWord(w.GetString(), 2) && !IsPlaced(w) && game.isConnected(w))
            {
                game.OnReadyToSubmit(w);
                game.UpdateOutlineRenderer(w, true);
                return;
            }
            game.NotReadyToSubmit();
            game.UpdateOutlineRenderer(w, false);
        }
    }

    Predicate<WordWithCell>? isPlaced;

    /// <summary>True when every letter of the word is fixed; an empty word counts as placed.</summary>
    public bool IsPlaced(WordWithCell word) => word.word.TrueForAll(c => c.IsCorrect);

    public void OnWordSubmited(WordWithCell word)
    {
        placedWords.Add(word);
        word.WordIsSubmited();
    }
}
