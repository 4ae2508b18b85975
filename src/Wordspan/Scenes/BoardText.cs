using Wordspan.Board;
using Wordspan.Engine;

namespace Wordspan.Scenes;

/// <summary>
/// Lays letters on the game scene's board from characters, for tests and benchmarks that need a board in a
/// given state: upper case a fixed letter, lower case a piece lying on its cell, # a blocker, anything else
/// a free cell. Cells that already hold a letter (the start and end letters) keep it. Each piece reads the
/// board as it lands, as a placement does; the pieces' letters claim their cells on the next physics steps.
/// </summary>
public static class BoardText
{
    /// <summary>The character of each cell, by its column and row (row 0 at the bottom).</summary>
    public static void Lay(GridManager grid, Func<int, int, char> at)
    {
        for (var y = 0; y < grid.Height; y++)
        for (var x = 0; x < grid.Width; x++)
        {
            var (c, cell) = (at(x, y), grid.Grid[x][y]);
            if (cell.PlacedCell is not null) continue;
            if (c == '#') cell.SetBlocker();
            else if (char.IsAsciiLetterUpper(c)) cell.SetNormalLetter(char.ToLowerInvariant(c).ToString(), Rgba.White);
            else if (char.IsAsciiLetterLower(c))
            {
                var piece = grid.World.Instantiate(LetterTemplates.Piece, cell.Transform.Position, System.Numerics.Quaternion.Identity);
                piece.SetUp(c.ToString());
                piece.Cell.SetCurrentCell(cell);
                cell.OnPlaced(piece.Cell);
            }
        }
    }

    /// <summary>Rows of characters from the top row down; cells past a row's end are free.</summary>
    public static void Lay(GridManager grid, IReadOnlyList<string> rows) =>
        Lay(grid, (x, y) => y < rows.Count && x < rows[rows.Count - 1 - y].Length ? rows[rows.Count - 1 - y][x] : '.');
}
