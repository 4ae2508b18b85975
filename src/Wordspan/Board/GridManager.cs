using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.UI;

namespace Wordspan.Board;

/// <summary>
/// The board: builds its cells for a level and puts out the start, end and pre-placed letters, the
/// blockers and the multipliers. Reading words is in GridManager.Words.cs, the win sequence in
/// GridManager.Win.cs.
/// </summary>
public sealed partial class GridManager : Singleton<GridManager>
{
    public Template<GridCell> gridTile = null!;
    public GridCell[][] Grid = [];
    public List<WordWithCell> placedWords = [];
    public int _gridWidth;
    public int _gridHeight;
    public Int2 startPoint;
    public Int2 endPoint;
    public ColorRamp? _currentColor;

    /// <summary>The push, in cells, between consecutive random start letters.</summary>
    public int minDistance = 4;

    public List<WordWithCell> foundWords = [];

    public void Generate(int gridWidth, int gridHeight)
    {
        _gridWidth = gridWidth;
        _gridHeight = gridHeight;
        for (var i = Transform.ChildCount - 1; i >= 0; i--) World.Destroy(Transform.GetChild(i).SceneObject);

        var scale = gridTile.LocalScale;
        Grid = new GridCell[gridWidth][];
        for (var i = 0; i < gridWidth; i++)
        {
            Grid[i] = new GridCell[gridHeight];
            for (var j = 0; j < gridHeight; j++)
            {
                var cell = World.Instantiate(gridTile, Transform);
                cell.Transform.Position = new Vec3(i * scale.x, j * scale.y, 0);
                Grid[i][j] = cell;
                cell.SetIndex(i, j, gridWidth, gridHeight);
            }
        }
    }

    public int Width => _gridWidth;

    public int Height => _gridHeight;

    /// <summary>Whether <paramref name="p"/> indexes a cell of the board.</summary>
    public bool Contains(Int2 p) => p.x >= 0 && p.y >= 0 && p.x < _gridWidth && p.y < _gridHeight;

    /// <summary>The cell whose square holds <paramref name="point"/> in the board's plane, or none off the board.</summary>
    public GridCell? CellAt(Vec3 point)
    {
        var scale = gridTile.LocalScale;
        var p = new Int2((int)MathF.Round(point.x / scale.x), (int)MathF.Round(point.y / scale.y));
        return Contains(p) ? Grid[p.x][p.y] : null;
    }

    /// <summary>Whether <paramref name="cell"/> is one of the board's cells.</summary>
    public bool Holds(GridCell cell)
    {
        var i = cell.Index;
        return i.x >= 0 && i.x < Grid.Length && i.y >= 0 && i.y < Grid[i.x].Length && Grid[i.x][i.y] == cell;
    }

    /// <summary>The start letter, the end letter and any letters between them.</summary>
    public void GenerateLetter(int count)
    {
        var level = GameManager.Instance.currentLevel;
        var skins = BackgroundManager.Instance.skinColors;
        // A saved skin below 0 counts back from the last, as the choice of background does.
        var skin = GameManager.Instance.UnlockedSkinIndex % skins.Length;
        _currentColor = skins[skin < 0 ? skin + skins.Length : skin];

        var positions = level.startLetterPos.Length > 0 ? [.. level.startLetterPos] : RandomStartPositions(count);
        var letters = level.startLetter.Length > 0
            ? level.startLetter.Take(level.startLetterPos.Length).ToList()
            : RandomLetters(count);

        startPoint = positions[0];
        endPoint = positions[^1];
        var colour = _currentColor.Evaluate(0);
        for (var k = 0; k < letters.Count; k++)
        {
            var cell = Grid[positions[k].x][positions[k].y];
            if (k == 0 || k == letters.Count - 1)
            {
                cell.SetStartingLetter(letters[k], colour);
                cell.PlacedCell?.SceneObject.GetComponent<EndMark>()?.Show(k == 0 ? EndMark.StartCaption : EndMark.EndCaption);
            }
            else cell.SetNormalLetter(letters[k], colour);
        }
    }

    static List<string> RandomLetters(int count)
    {
        var letters = new List<string>(count);
        for (var i = 0; i < count; i++) letters.Add(GameManager.Instance.RandomLetter());
        return letters;
    }

    /// <summary>Letter i comes from the i-th horizontal band, pushed <see cref="minDistance"/> away from the one before.</summary>
    List<Int2> RandomStartPositions(int count)
    {
        var random = GameManager.Instance.LevelRandom;
        var positions = new List<Int2>(count);
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(1, _gridWidth - 1);
            var y = random.Range(_gridHeight * i / count, _gridHeight * (i + 1) / count);
            if (i > 0)
            {
                var p = positions[i - 1];
                x = Clamp(x, p.x < _gridWidth / 2 ? p.x + minDistance : p.x - minDistance, _gridWidth - 1);
                y = Clamp(y, p.y + minDistance, _gridHeight - 1);
            }
            y = Clamp(y, 1, _gridHeight - 1);
            positions.Add(new Int2(x, y));
        }
        return positions;
    }

    /// <summary>Raises a value below the lower end to it, and only otherwise lowers one above the upper end.</summary>
    static int Clamp(int value, int low, int high) => value < low ? low : value > high ? high : value;

    public void GenerateBlockers(int positionCount)
    {
        var positions = new List<Int2>();
        GenerateRanomPositions(positionCount, positions);
        foreach (var p in positions) Grid[p.x][p.y].SetBlocker();
    }

    public void GenerateMultipliers(int multCount)
    {
        var positions = new List<Int2>();
        GenerateRanomPositions(multCount, positions);
        var fixedPositions = GameManager.Instance.currentLevel.startmultiplierPos;
        if (fixedPositions.Count > 0) positions = fixedPositions;
        foreach (var p in positions) Grid[p.x][p.y].SetMultiplier(GameManager.Instance.LevelRandom.Range(2, 4));
    }

    /// <summary>Up to <paramref name="positionCount"/> distinct free inner cells, in at most 60 attempts; none on a board without inner cells.</summary>
    public void GenerateRanomPositions(int positionCount, List<Int2> positions)
    {
        if (positionCount <= 0 || _gridWidth < 3 || _gridHeight < 3) return;
        var added = 0;
        for (var attempt = 0; attempt < 60 && added < positionCount; attempt++)
        {
            var random = GameManager.Instance.LevelRandom;
            var p = new Int2(random.Range(1, _gridWidth - 1), random.Range(1, _gridHeight - 1));
            if (positions.Contains(p) || !Grid[p.x][p.y].IsUsable) continue;
            positions.Add(p);
            added++;
        }
    }

    /// <summary>A development hook: a 9 × 14 board.</summary>
    public void test() => Generate(9, 14);
}
