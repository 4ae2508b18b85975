using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Board;

/// <summary>A word candidate: its letter cells in reading order, top to bottom or left to right.</summary>
/// <param name="log">Where a comparison with no word is reported.</param>
public sealed class WordWithCell(Log log)
{
    public readonly List<ShapeCell> word = [];

    /// <summary>True when the first two letters stand in different columns.</summary>
    public bool IsHorizontal => word[0].SelectedCell!.Index.x != word[1].SelectedCell!.Index.x;

    /// <summary>True while every letter rests on the board cell it claims: none lifted, destroyed or sent back.</summary>
    public bool StandsOnBoard
    {
        get
        {
            if (word.Count == 0) return false;
            foreach (var cell in word)
                if (!cell.IsAlive() || cell.SelectedCell is not { } under || under.PlacedCell != cell || !under.IsOnBoard) return false;
            return true;
        }
    }

    /// <summary>The sum of the letters' string hashes; setting it does nothing.</summary>
    public int ID
    {
        get
        {
            var id = 0;
            foreach (var cell in word) id = unchecked(id + cell.Letter.GetHashCode());
            return id;
        }
        set { }
    }

    [ThreadStatic] static System.Text.StringBuilder? text;

    public string GetString()
    {
        var builder = text ??= new System.Text.StringBuilder();
        builder.Clear();
        foreach (var cell in word) builder.Append(cell.Letter);
        return builder.ToString();
    }

    /// <summary>Writes <see cref="GetString"/> into <paramref name="buffer"/> without making a string; false when it does not fit.</summary>
    public bool TryGetString(Span<char> buffer, out int length)
    {
        length = 0;
        foreach (var cell in word)
        {
            var letter = cell.Letter;
            if (!letter.TryCopyTo(buffer[length..])) return false;
            length += letter.Length;
        }
        return true;
    }

    /// <summary>The sum of the letter values, times the factor of every badge under the word.</summary>
    public int GetPoint()
    {
        int sum = 0, factor = 1;
        foreach (var cell in word)
        {
            sum += cell.Point;
            if (cell.SelectedCell?.multiplier is { } badge) factor *= badge.mult;
        }
        return sum * factor;
    }

    /// <summary>Makes the pieces of the word permanent; letters without a piece are skipped.</summary>
    public void WordIsSubmited()
    {
        foreach (var cell in word)
            if (cell.Shape is { } shape) shape.Permament();
    }

    public override bool Equals(object? obj)
    {
        if (obj is null)
        {
            log.Info("Something is wrong");
            return false;
        }
        if (obj is not WordWithCell other || other.word.Count != word.Count) return false;
        for (var i = 0; i < word.Count; i++)
            if (!ReferenceEquals(word[i], other.word[i])) return false;
        return true;
    }

    public override int GetHashCode() => ID;
}
