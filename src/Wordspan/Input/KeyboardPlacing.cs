using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using Wordspan.UI;

namespace Wordspan.Input;

/// <summary>
/// Plays pieces from the keyboard: the arrow keys move a cursor over the board, typing a letter carries the
/// tray piece with that letter to the cursor's cell (or, while the tray waits for the piece a chosen letter
/// replaces, picks that piece), and Backspace carries the last piece so placed back to its tray slot. The hand
/// carries the piece as it would under the pointer, so the piece claims its cell on the physics steps and
/// lands exactly as a dragged one does.
/// </summary>
public sealed class KeyboardPlacing : Behaviour
{
    public UiManager ui = null!;
    public GridManager grid = null!;
    public HandScript hand = null!;
    public LetterSpawner spawner = null!;
    public SpriteRenderer cursor = null!;

    /// <summary>Game time the carried piece is held over its cell: two physics steps and a little.</summary>
    const double HoldSeconds = 2.5 * GameTime.FixedDeltaTime;

    Int2 at = new(-1, -1);
    Int2 heading = new(1, 0);
    ShapeScript? carried;
    GridCell? carriedTo;
    double dropAt;
    readonly List<ShapeScript> placed = [];

    protected override void Update()
    {
        if (carried is not null)
        {
            Carry();
            return;
        }
        var playing = ui.inGamePanel.ActiveSelf && !ui.letterChoise.ActiveSelf && grid.Width > 0;
        if (!playing || World.Pointer.WentDown) cursor.SceneObject.SetActive(false);
        if (!playing) return;

        var keys = World.Keyboard;
        if (keys.WentDown(Key.Left)) Move(new Int2(-1, 0));
        if (keys.WentDown(Key.Right)) Move(new Int2(1, 0));
        if (keys.WentDown(Key.Up)) Move(new Int2(0, 1));
        if (keys.WentDown(Key.Down)) Move(new Int2(0, -1));
        if (keys.WentDown(Key.Backspace)) TakeBack();
        for (var i = 0; i < keys.Typed.Count && carried is null; i++)
            if (char.IsAsciiLetter(keys.Typed[i])) Type(char.ToLowerInvariant(keys.Typed[i]));
    }

    void Move(Int2 step)
    {
        heading = step;
        Show();
        at = Clamp(new Int2(at.x + step.x, at.y + step.y));
        PlaceCursor();
    }

    void Type(char letter)
    {
        Show();
        var pieces = TrayPieces();
        // A chosen letter waits for the tray piece it replaces: the typed letter names that piece.
        if (pieces.Any(p => p.IsShaking))
        {
            if (pieces.FirstOrDefault(p => p.IsShaking && p.Letter == letter.ToString()) is { } replaced)
                GameManager.Instance.OnLetterChosen(replaced);
            return;
        }
        var cell = Cell(at);
        if (!cell.IsUsable) return;
        if (pieces.FirstOrDefault(p => p.Letter == letter.ToString()) is not { } piece) return;
        Lift(piece, cell);
    }

    void Lift(ShapeScript piece, GridCell to)
    {
        if (!hand.canPickUp) return;
        hand.PickUp(piece);
        (carried, carriedTo) = (piece, to);
        dropAt = World.Time.Now + HoldSeconds;
        Carry();
    }

    /// <summary>Holds the carried piece over its cell (the lift raises it above the hand) until it drops.</summary>
    void Carry()
    {
        var (piece, to) = (carried!, carriedTo!);
        if (!piece.IsAlive())
        {
            carried = null;
            return;
        }
        var cell = to.Transform.Position;
        hand.Transform.Position = new Vec3(cell.x, cell.y - hand.lift.LocalPosition.y, hand.Transform.Position.z);
        if (World.Time.Now < dropAt) return;
        hand.Drop();
        carried = null;
        if (!to.IsOnBoard || piece.Cell.SelectedCell != to) return;
        placed.Add(piece);
        var next = Clamp(new Int2(at.x + heading.x, at.y + heading.y));
        if (Cell(next).IsUsable) at = next;
        PlaceCursor();
    }

    void TakeBack()
    {
        placed.RemoveAll(p => !p.IsAlive() || p.Placed || p.point is null || p.InTray);
        if (placed.Count == 0 || !hand.canPickUp) return;
        var piece = placed[^1];
        placed.RemoveAt(placed.Count - 1);
        if (piece.Cell.SelectedCell is { } cell) at = cell.Index;
        PlaceCursor();
        Lift(piece, piece.point!._cell);
    }

    /// <summary>Pieces resting in their tray slots, left to right.</summary>
    List<ShapeScript> TrayPieces() =>
        [.. spawner.SpawnPoints.Select(s => s.spawnedShape).OfType<ShapeScript>().Where(p => p.InTray && !p.Placed)];

    /// <summary>Shows the cursor, first on a free cell beside a fixed letter, where a word can start.</summary>
    void Show()
    {
        if (cursor.SceneObject.ActiveSelf && grid.Contains(at)) return;
        if (!grid.Contains(at)) at = FirstOpening();
        cursor.SceneObject.SetActive(true);
        PlaceCursor();
    }

    Int2 FirstOpening()
    {
        Int2[] sides = [new(1, 0), new(-1, 0), new(0, -1), new(0, 1)];
        for (var y = grid.Height - 1; y >= 0; y--)
        for (var x = 0; x < grid.Width; x++)
        {
            if (grid.Grid[x][y].PlacedCell is null) continue;
            foreach (var side in sides)
            {
                var next = new Int2(x + side.x, y + side.y);
                if (grid.Contains(next) && Cell(next).IsUsable) return next;
            }
        }
        return new Int2(grid.Width / 2, grid.Height / 2);
    }

    void PlaceCursor()
    {
        if (!grid.Contains(at)) return;
        cursor.Transform.Position = Cell(at).Transform.Position;
    }

    Int2 Clamp(Int2 p) => new(Math.Clamp(p.x, 0, grid.Width - 1), Math.Clamp(p.y, 0, grid.Height - 1));

    GridCell Cell(Int2 p) => grid.Grid[p.x][p.y];
}
