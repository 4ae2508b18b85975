using Wordspan.Scenes;
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Input;
using Wordspan.Pieces;

namespace Wordspan.Tests.Scenes;

/// <summary>
/// What holds between any two frames of the game scene, whatever the player did:
/// <list type="bullet">
/// <item>each board cell holds at most one letter, counts exactly that one as placed, and that letter claims it;</item>
/// <item>every piece a slot owns lies in that slot, on a board cell that counts it as placed, or in the hand,
/// which holds at most one; every other piece is permanent and lies on a board cell;</item>
/// <item>the level's points are the sum of the submitted words' scores, and every submitted word stands on the
/// board: each of its letters fixed and resting on the cell it claims.</item>
/// </list>
/// Checked after every frame of long random runs, so it walks the scene once and allocates little.
/// </summary>
public static class PlayInvariants
{
    /// <summary>The first rule broken, or null when all hold (or the game scene is not loaded).</summary>
    public static string? Broken(World world)
    {
        if (world.ActiveScene is not { Index: SceneList.Game } scene) return null;
        var grid = world.FindObjectOfType<GridManager>()!;
        var lift = world.FindObjectOfType<HandScript>()!.lift;
        return BrokenOnBoard(grid) ?? BrokenInPieces(scene, grid, lift) ?? BrokenInPoints(world.FindObjectOfType<GameManager>()!, grid);
    }

    static string? BrokenOnBoard(GridManager grid)
    {
        foreach (var column in grid.Grid)
        foreach (var cell in column)
        {
            ShapeCell? resting = null;
            for (var i = 0; i < cell.Transform.ChildCount; i++)
            {
                if (LetterOf(cell.Transform.GetChild(i)) is not { } letter) continue;
                if (resting is not null) return $"cell {cell.Index} holds two letters, '{resting.Letter}' and '{letter.Letter}'";
                resting = letter;
            }
            var placed = cell.PlacedCell;
            if (placed != resting)
                return $"cell {cell.Index} holds {Name(resting)} but counts {Name(placed)} as placed" +
                       (placed is null ? "" : $", which lies under {ParentOf(placed.Shape?.Transform ?? placed.Transform)}");
            if (placed is not null && placed.SelectedCell != cell)
                return $"'{placed.Letter}' rests on cell {cell.Index} but claims {placed.SelectedCell?.Index.ToString() ?? "no cell"}";
        }
        return null;
    }

    static string? BrokenInPieces(Scene scene, GridManager grid, Transform lift)
    {
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || PieceOn(o) is not { } piece) continue;
            var parent = piece.Transform.Parent;
            var onBoard = parent is not null && IsBoardCell(grid, parent) && parent.SceneObject.GetComponent<GridCell>()!.PlacedCell == piece.Cell;
            if (piece.point is { } slot && slot.spawnedShape == piece)
            {
                if (parent != slot.Transform && parent != slot._cell.Transform && parent != lift && !onBoard)
                    return $"piece '{piece.Letter}' of the slot at {slot.Transform.Position} lies under {ParentOf(piece.Transform)}";
            }
            else if (!piece.Placed) return $"piece '{piece.Letter}' is owned by no slot and is not permanent; it lies under {ParentOf(piece.Transform)}";
            else if (!onBoard) return $"permanent piece '{piece.Letter}' does not rest on the board; it lies under {ParentOf(piece.Transform)}";
        }
        var carried = 0;
        foreach (var child in lift.Children)
            if (child.SceneObject.GetComponent<ShapeScript>() is not null) carried++;
        return carried > 1 ? $"the hand carries {carried} pieces" : null;
    }

    static string? BrokenInPoints(GameManager game, GridManager grid)
    {
        var sum = 0;
        foreach (var word in grid.placedWords)
        {
            if (!word.StandsOnBoard || !grid.IsPlaced(word)) return $"the submitted word '{word.GetString()}' does not stand fixed on its cells";
            sum += word.GetPoint();
        }
        return game._currentPoints == sum
            ? null
            : $"the points are {game._currentPoints}, but the submitted words ({string.Join(", ", grid.placedWords.Select(w => w.GetString()))}) score {sum}";
    }

    static ShapeCell? LetterOf(Transform child)
    {
        if (child.SceneObject.IsDestroyed) return null;
        var components = child.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            switch (components[i])
            {
                case ShapeScript piece: return piece.Cell;
                case ShapeCell letter: return letter;
            }
        return null;
    }

    /// <summary>The piece on <paramref name="o"/>, found without the generic lookup: this runs for every object of every frame.</summary>
    static ShapeScript? PieceOn(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ShapeScript piece) return piece;
        return null;
    }

    static bool IsBoardCell(GridManager grid, Transform t) => t.SceneObject.GetComponent<GridCell>() is { } cell && grid.Holds(cell);

    static string Name(ShapeCell? letter) => letter is null ? "no letter" : $"'{letter.Letter}'";

    static string ParentOf(Transform t) => t.Parent is { } p ? $"'{p.SceneObject.Name}' at {p.Position}" : "the scene root";
}
