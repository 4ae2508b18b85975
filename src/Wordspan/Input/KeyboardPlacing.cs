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
/// delivers the piece, so it lands exactly as a dragged one does.
/// <para>Letters are the characters typed, as the keyboard's layout makes them, never key positions. Keys
/// pressed while a piece is on its way wait their turn, so quick typing loses none. After a landing the cursor
/// goes the way the word grows, over its letters to the next free cell; it never rests on a stone.</para>
/// </summary>
public sealed class KeyboardPlacing : Behaviour
{
    public UiManager ui = null!;
    public GridManager grid = null!;
    public HandScript hand = null!;
    public LetterSpawner spawner = null!;
    public SpriteRenderer cursor = null!;

    /// <summary>Right, down, left, up: the ways a word reads first, then the others.</summary>
    static readonly Int2[] Sides = [new(1, 0), new(0, -1), new(-1, 0), new(0, 1)];

    /// <summary>A key or a typed letter waiting for the piece before it to land.</summary>
    readonly record struct Press(Key? Key, char Letter);

    Int2 at = new(-1, -1);
    Int2 heading = new(1, 0);
    readonly List<ShapeScript> placed = [];
    readonly Queue<Press> pending = new();

    protected override void Update()
    {
        var playing = ui.inGamePanel.ActiveSelf && !World.Interface.IsModal && grid.Width > 0;
        if (!playing || World.Pointer.WentDown)
        {
            cursor.SceneObject.SetActive(false);
            pending.Clear();
        }
        if (!playing) return;

        Listen(World.Keyboard);
        while (!hand.IsDelivering && pending.TryDequeue(out var press))
        {
            if (press.Key is { } key) Act(key);
            else Type(press.Letter);
        }
    }

    void Listen(Keyboard keys)
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.Left, Key.Right, Key.Up, Key.Down])
            if (keys.WentDown(key)) pending.Enqueue(new Press(key, default));
        foreach (var typed in keys.Typed)
            if (char.ToLowerInvariant(typed) is var letter and >= 'a' and <= 'z') pending.Enqueue(new Press(null, letter));
        if (keys.WentDown(Key.Backspace)) pending.Enqueue(new Press(Key.Backspace, default));
    }

    void Act(Key key)
    {
        switch (key)
        {
            case Key.Left: Move(new Int2(-1, 0)); break;
            case Key.Right: Move(new Int2(1, 0)); break;
            case Key.Up: Move(new Int2(0, 1)); break;
            case Key.Down: Move(new Int2(0, -1)); break;
            case Key.Backspace: TakeBack(); break;
        }
    }

    /// <summary>One cell along <paramref name="step"/>, over any stones; at the edge the cursor stays.</summary>
    void Move(Int2 step)
    {
        heading = step;
        Show();
        var next = Plus(at, step);
        while (grid.Contains(next) && IsStone(next)) next = Plus(next, step);
        if (grid.Contains(next)) at = next;
        PlaceCursor();
    }

    void Type(char letter)
    {
        Show();
        var pieces = spawner.TrayPieces();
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

    void Lift(ShapeScript piece, GridCell to) => hand.Deliver(piece, to, landed =>
    {
        if (!landed) return;
        placed.Add(piece);
        heading = Growth(to.Index);
        at = FreeAhead(to.Index, heading) ?? to.Index;
        PlaceCursor();
    });

    /// <summary>Takes the last piece typed back to its slot; the cursor goes to the cell it frees, where the next letter lands.</summary>
    void TakeBack()
    {
        placed.RemoveAll(p => !p.IsAlive() || p.Placed || p.point is null || p.InTray);
        if (placed.Count == 0 || !hand.canPickUp) return;
        var piece = placed[^1];
        placed.RemoveAt(placed.Count - 1);
        if (piece.Cell.SelectedCell is { IsOnBoard: true } cell) at = cell.Index;
        PlaceCursor();
        Lift(piece, piece.point!._cell);
    }

    /// <summary>
    /// The way the word through the letter at <paramref name="p"/> grows: on from the letter it follows, the
    /// heading kept while a letter stands behind it; a word read across before one read down.
    /// </summary>
    Int2 Growth(Int2 p)
    {
        if (IsLetter(Minus(p, heading))) return heading;
        foreach (var side in Sides)
            if (IsLetter(Minus(p, side))) return side;
        return heading;
    }

    /// <summary>The first free cell from <paramref name="p"/> along <paramref name="way"/>, over letters; none past a stone or the edge.</summary>
    Int2? FreeAhead(Int2 p, Int2 way)
    {
        for (var next = Plus(p, way); grid.Contains(next) && !IsStone(next); next = Plus(next, way))
            if (Cell(next).IsUsable) return next;
        return null;
    }

    /// <summary>Shows the cursor, first on a free cell beside the start letter (or the end letter), where a word can start.</summary>
    void Show()
    {
        if (cursor.SceneObject.ActiveSelf && grid.Contains(at)) return;
        if (!grid.Contains(at)) (at, heading) = FirstOpening();
        cursor.SceneObject.SetActive(true);
        PlaceCursor();
    }

    (Int2 Cell, Int2 Heading) FirstOpening()
    {
        Int2[] ends = [grid.startPoint, grid.endPoint];
        foreach (var end in ends)
        foreach (var side in Sides)
        {
            var next = Plus(end, side);
            if (grid.Contains(next) && Cell(next).IsUsable) return (next, side);
        }
        return (new Int2(grid.Width / 2, grid.Height / 2), heading);
    }

    void PlaceCursor()
    {
        if (!grid.Contains(at)) return;
        cursor.Transform.Position = Cell(at).Transform.Position;
    }

    /// <summary>A letter stands at <paramref name="p"/>: fixed or a piece, but not a stone.</summary>
    bool IsLetter(Int2 p) => grid.Contains(p) && Cell(p).PlacedCell is not null && !IsStone(p);

    bool IsStone(Int2 p) => Cell(p).PlacedCell is { IsStone: true };

    static Int2 Plus(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);

    static Int2 Minus(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);

    GridCell Cell(Int2 p) => grid.Grid[p.x][p.y];
}
