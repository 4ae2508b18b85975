using Wordspan.Board;
using Wordspan.Engine;

namespace Wordspan.Solver;

/// <summary>
/// The board as the reading sees it, without scene objects: per cell its letter ('\0' when free, a to z,
/// or <see cref="Blocker"/> for an occupant that is no letter), whether that letter is fixed, its value and
/// the multiplier under it. Cells are indexed x × height + y, as the board's columns are.
/// <para>As text, rows from the top: '.' a free cell, '#' a blocker, a lower-case letter a movable piece,
/// an upper-case letter a fixed one.</para>
/// </summary>
public sealed class BoardSnapshot
{
    public const char Blocker = '#';

    public BoardSnapshot(int width, int height, Int2 start, Int2 end)
    {
        Width = width;
        Height = height;
        Start = start;
        End = end;
        Letters = new char[width * height];
        Fixed = new bool[width * height];
        Points = new int[width * height];
        Multipliers = new int[width * height];
        Array.Fill(Multipliers, 1);
    }

    public int Width { get; }
    public int Height { get; }
    public Int2 Start { get; }
    public Int2 End { get; }
    public char[] Letters { get; }
    public bool[] Fixed { get; }
    public int[] Points { get; }
    public int[] Multipliers { get; }

    /// <summary>A copy to play on, apart from this board.</summary>
    public BoardSnapshot Copy()
    {
        var copy = new BoardSnapshot(Width, Height, Start, End);
        Letters.CopyTo(copy.Letters, 0);
        Fixed.CopyTo(copy.Fixed, 0);
        Points.CopyTo(copy.Points, 0);
        Multipliers.CopyTo(copy.Multipliers, 0);
        return copy;
    }

    public int Index(int x, int y) => x * Height + y;
    public int Index(Int2 p) => p.x * Height + p.y;
    public Int2 Cell(int index) => new(index / Height, index % Height);
    public bool IsFree(int index) => Letters[index] == '\0';

    /// <summary>The board of the running level, its pieces where they lie.</summary>
    public static BoardSnapshot Of(GridManager grid)
    {
        var board = new BoardSnapshot(grid.Width, grid.Height, grid.startPoint, grid.endPoint);
        for (var x = 0; x < board.Width; x++)
        for (var y = 0; y < board.Height; y++)
        {
            var cell = grid.Grid[x][y];
            var i = board.Index(x, y);
            if (cell.multiplier is { } badge) board.Multipliers[i] = badge.mult;
            if (cell.PlacedCell is not { } letter) continue;
            board.Letters[i] = letter.Letter is [var c] && Dawg.LetterIndex(c) >= 0 ? char.ToLowerInvariant(c) : Blocker;
            board.Fixed[i] = letter.IsCorrect;
            board.Points[i] = letter.Point;
        }
        return board;
    }

    /// <summary>A board from its rows, top first; letters take their usual values.</summary>
    public static BoardSnapshot Parse(IReadOnlyList<string> rows, Int2 start, Int2 end, params (Int2 Cell, int Factor)[] multipliers)
    {
        var board = new BoardSnapshot(rows[0].Length, rows.Count, start, end);
        for (var row = 0; row < rows.Count; row++)
        for (var x = 0; x < board.Width; x++)
        {
            var c = rows[row][x];
            var i = board.Index(x, board.Height - 1 - row);
            if (c == '.') continue;
            board.Letters[i] = c == Blocker ? Blocker : char.ToLowerInvariant(c);
            board.Fixed[i] = c == Blocker || char.IsUpper(c);
            board.Points[i] = c == Blocker ? 0 : Pieces.LetterValues.Of(c.ToString());
        }
        foreach (var (cell, factor) in multipliers) board.Multipliers[board.Index(cell)] = factor;
        return board;
    }

    /// <summary>The rows from the top in the text form above.</summary>
    public string[] Rows()
    {
        var rows = new string[Height];
        Span<char> row = stackalloc char[Width];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = Index(x, y);
                var c = Letters[i];
                row[x] = c switch { '\0' => '.', Blocker => Blocker, _ => Fixed[i] ? char.ToUpperInvariant(c) : c };
            }
            rows[Height - 1 - y] = new string(row);
        }
        return rows;
    }
}

/// <summary>A tray piece as the move generator sees it: its letter (a to z) and its value, power-up points included.</summary>
public readonly record struct TrayLetter(char Letter, int Point);
