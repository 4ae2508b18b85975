namespace Wordspan.Words;

/// <summary>
/// A word of a crossword layout: its first letter's tile and its direction. Letter i of a horizontal word
/// lies at (X + i, Y), of a vertical one at (X, Y + i).
/// </summary>
public sealed class CrossedWord : IComparable
{
    public enum Direction { Horizontal = 0, Vertical = 1 }

    string _word;
    Tile _startingPosition;
    Direction _wordDirection;

    public CrossedWord(string word)
    {
        _word = word;
        _startingPosition = new Tile(0, 0);
        _wordDirection = Direction.Horizontal;
    }

    /// <summary>A copy with a start tile of its own, so that moving it never moves <paramref name="previous"/>.</summary>
    public CrossedWord(CrossedWord previous)
    {
        _word = previous.Word;
        _startingPosition = new Tile(previous.StartingPosition.X, previous.StartingPosition.Y);
        _wordDirection = previous.WordDirection;
    }

    public string Word { get => _word; set => _word = value; }
    public int Size => _word.Length;
    public Tile StartingPosition { get => _startingPosition; set => _startingPosition = value; }
    public Direction WordDirection { get => _wordDirection; set => _wordDirection = value; }

    /// <summary>Orders words by their size.</summary>
    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        CrossedWord other => Size.CompareTo(other.Size),
        _ => throw new ArgumentException("Object is not a CrossedWord"),
    };

    /// <summary>A new tile under letter <paramref name="pos"/>.</summary>
    public Tile TileAtWordPosition(int pos)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pos);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(pos, Size);
        var (x, y) = (StartingPosition.X, StartingPosition.Y);
        return WordDirection switch
        {
            Direction.Vertical => new Tile(x, y + pos),
            Direction.Horizontal => new Tile(x + pos, y),
            _ => throw new InvalidOperationException("This Word has no direction"),
        };
    }

    public bool isWordOverTile(Tile t)
    {
        var (x, y) = (StartingPosition.X, StartingPosition.Y);
        return WordDirection switch
        {
            Direction.Vertical => t.X == x && y <= t.Y && t.Y < y + Size,
            Direction.Horizontal => t.Y == y && x <= t.X && t.X < x + Size,
            _ => false,
        };
    }

    /// <summary>The letter on <paramref name="t"/>, or '0' where the word does not lie.</summary>
    public char LetterOnTile(Tile t)
    {
        if (!isWordOverTile(t)) return '0';
        return Word[WordDirection == Direction.Vertical ? t.Y - StartingPosition.Y : t.X - StartingPosition.X];
    }

    /// <summary>For each letter of <paramref name="c"/>, the tiles of this word that carry the same letter, in this word's order.</summary>
    public List<Tile>[] SimilarLetterTiles(CrossedWord c)
    {
        var lists = new List<Tile>[c.Size];
        for (var k = 0; k < c.Size; k++)
        {
            lists[k] = [];
            for (var i = 0; i < Size; i++)
                if (Word[i] == c.Word[k]) lists[k].Add(TileAtWordPosition(i));
        }
        return lists;
    }

    /// <summary>
    /// How candidate <paramref name="c"/> stands to this placed word: -1 it may not lie there, 0 no contact,
    /// 1 it crosses this word on an equal letter, 2 it lies close alongside with a free cell between.
    /// </summary>
    public int CanAccept(CrossedWord c)
    {
        var (wx, wy, w) = (StartingPosition.X, StartingPosition.Y, Size);
        var (cx, cy, cSize) = (c.StartingPosition.X, c.StartingPosition.Y, c.Size);
        var (mine, theirs) = (WordDirection, c.WordDirection);

        if (mine == Direction.Horizontal && theirs == Direction.Horizontal && Math.Abs(cy - wy) >= 2) return 0;
        // The two side tests use both sizes whatever the directions.
        if (Math.Abs(cy - wy) <= 1 && (wx > cx + cSize || wx + w < cx)) return 2;
        if (mine == Direction.Vertical && theirs == Direction.Vertical && Math.Abs(cx - wx) >= 2) return 0;
        if (Math.Abs(cx - wx) <= 1 && (wy > cy + cSize || wy + w < cy)) return 2;
        if (mine == Direction.Horizontal && theirs == Direction.Vertical)
            return Crossing(c, new Tile(cx, wy), cx < wx - 1 || cx > wx + w);
        if (mine == Direction.Vertical && theirs == Direction.Horizontal)
            return Crossing(c, new Tile(wx, cy), cy < wy - 1 || cy > wy + w);
        return -1;
    }

    /// <summary>A perpendicular candidate through tile <paramref name="t"/> of this word's line.</summary>
    int Crossing(CrossedWord c, Tile t, bool clearOfThisWord)
    {
        if (isWordOverTile(t) && c.isWordOverTile(t) && LetterOnTile(t) == c.LetterOnTile(t))
            return LetterOnTile(t) == '0' ? 0 : 1;
        if (isWordOverTile(t)) return -1;
        return clearOfThisWord ? 0 : -1;
    }
}
