using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Input;
using Wordspan.Pieces;
using Wordspan.Solver;

namespace Wordspan.Bot;

/// <summary>
/// What a player sees of the running game scene: the tray pieces at rest, the pieces left lying on the board,
/// whether everything has settled, and the screen points of pieces, cells and controls.
/// </summary>
sealed class GameView(World world, GameManager game)
{
    public GameManager Game => game;

    /// <summary>The game scene's controller, without making one: the singleton would create it in the home scene.</summary>
    public static GameManager? Find(World world) => world.FindObjectOfType<GameManager>();

    public List<ShapeScript> Tray() => TrayPieces.Resting(game._letterSpawner);

    public List<ShapeScript> Strays() => TrayPieces.OnBoard(game._letterSpawner);

    public static string Text(IEnumerable<ShapeScript> pieces) => string.Concat(pieces.Select(p => p.Letter));

    public BoardSnapshot Board() => BoardSnapshot.Of(game.Grid);

    /// <summary>Nothing moving: the cover is gone, the letter panel shut, every slot holds a piece that has landed, the hand is empty.</summary>
    public bool Settled()
    {
        var ui = game.ui;
        var slots = game._letterSpawner.SpawnPoints;
        if (slots.Count == 0 || ui.loadPanel.SceneObject.ActiveSelf || ui.letterChoise.ActiveSelf) return false;
        foreach (var slot in slots)
            if (slot.spawnedShape is not { } piece || world.Tweens.IsTweening(piece.Transform) || world.Tweens.IsTweening(slot.Transform))
                return false;
        return world.FindObjectOfType<InputManager>() is { hand.canPickUp: true };
    }

    public Vec2 OnScreen(Vec3 point)
    {
        var p = world.MainCamera!.WorldToScreenPoint(point);
        return new Vec2(p.x, p.y);
    }

    public Vec3 CellPosition(Int2 cell) => game.Grid.Grid[cell.x][cell.y].Transform.Position;

    /// <summary>A shown, pressable control of the HUD or the game-over screen, by its object's name.</summary>
    public SceneObject? Control(string name)
    {
        var found = Named(game.ui.SceneObject.Transform, name);
        return found is { ActiveInHierarchy: true } && found.GetComponent<Button>() is { Interactable: true } ? found : null;
    }

    /// <summary>Whether the control is on screen, usable or recharging.</summary>
    public bool Shown(string name) => Named(game.ui.SceneObject.Transform, name) is { ActiveInHierarchy: true };

    static SceneObject? Named(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name) return child.SceneObject;
            if (Named(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}
