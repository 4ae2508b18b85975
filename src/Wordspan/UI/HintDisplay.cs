using System.Collections;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using Wordspan.Solver;

namespace Wordspan.UI;

/// <summary>
/// What the hint button shows: the best move on the board, a pulsing ring with its letter on each cell to
/// fill, and a ring around and a hop of each tray piece to use (the letter's own jump, which leaves the
/// piece's position to the hand), until the next letter is placed. When no tray letters make a
/// word, a short message points at the swap button, which pulses. The hint count is left as it is: the
/// button's own display gates it.
/// </summary>
public sealed class HintDisplay : Behaviour
{
    public const string NoMoveText = "No word fits: try Swap";

    /// <summary>The ring over a target cell or a tray piece; its child label shows the letter that goes to the cell.</summary>
    public Template<SpriteRenderer> _mark = null!;
    public SceneObject _message = null!;
    public Transform _swapButton = null!;
    public float _messageTime = 2.5f;

    readonly List<SpriteRenderer> marks = [];
    readonly List<ShapeScript> pieces = [];
    MoveGenerator generator = null!;

    /// <summary>The move on show, or null.</summary>
    public Move? Shown { get; private set; }

    /// <summary>The tray pieces the move on show takes, one per placement, in its order.</summary>
    public IReadOnlyList<ShapeScript> Pieces => pieces;

    protected override void Start()
    {
        GameManager.Instance.LetterPlaced += Clear;
        // Under the loading cover, not at the first press: the word graph is read once a run, in a few milliseconds.
        generator = new MoveGenerator(SolverWords.For(World.Resources));
    }

    protected override void Update()
    {
        if (marks.Count == 0) return;
        var pulse = 1 + 0.12f * MathF.Sin((float)World.Time.Now * 6f);
        foreach (var mark in marks) mark.Transform.LocalScale = new Vec3(pulse, pulse, 1);
    }

    public void Show()
    {
        Clear();
        var game = GameManager.Instance;
        var tray = TrayPieces.Resting(game._letterSpawner);
        if (generator.Best(BoardSnapshot.Of(game._grid), TrayPieces.Letters(tray)) is not { } move)
        {
            _message.SetActive(true);
            Invoke(() => _message.SetActive(false), _messageTime);
            if (_swapButton.SceneObject.ActiveInHierarchy) _swapButton.PunchScale(new Vec3(0.25f), 0.6f, 6, 0.5f);
            return;
        }
        Shown = move;
        foreach (var placement in move.Placements)
        {
            var cell = game._grid.Grid[placement.Cell.x][placement.Cell.y];
            var mark = World.Instantiate(_mark, cell.Transform.Position + _mark.LocalPosition, System.Numerics.Quaternion.Identity);
            mark.SceneObject.GetComponentInChildren<TextLabel>()!.Text = placement.Letter.ToString();
            marks.Add(mark);
            var piece = tray[placement.TrayIndex];
            pieces.Add(piece);
            marks.Add(World.Instantiate(_mark, piece.point!.Transform)); // rides with the slot when the tray is shuffled
        }
        StartSequence(Hop());
    }

    /// <summary>Takes the marks away and stops the hops; raised by every placed letter.</summary>
    public void Clear()
    {
        foreach (var mark in marks) World.Destroy(mark.SceneObject);
        marks.Clear();
        pieces.Clear();
        Shown = null;
        StopAllSequences();
    }

    /// <summary>The pieces to use hop in their slots, one after the other, while the hint shows.</summary>
    IEnumerator Hop()
    {
        while (true)
        {
            for (var i = 0; i < pieces.Count; i++)
            {
                if (pieces[i].IsAlive()) pieces[i]._cells[0].SmallJump();
                yield return Wait.Seconds(0.15f);
            }
            yield return Wait.Seconds(0.6f);
        }
    }
}
