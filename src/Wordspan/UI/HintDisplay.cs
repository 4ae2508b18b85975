using System.Collections;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using Wordspan.Platform;
using Wordspan.Solver;

namespace Wordspan.UI;

/// <summary>
/// What the hint button shows: the best move on the board, a pulsing ring with its letter on each cell to
/// fill, and a ring around and a hop of each tray piece to use (the letter's own jump, which leaves the
/// piece's position to the hand), until the next letter is placed. When no tray letters make a
/// word, a short message points at the swap button, which pulses, or at Restart once no swap is left (under
/// reduced motion the rings keep their size and nothing hops or pulses: the rings and the message say it). A
/// move on show costs one saved hint (<see cref="GameManager.OnHintShown"/>); a search that finds none is free.
/// <para>The search runs off the main thread, on a snapshot of the board and the tray taken at the press, so
/// that no frame waits for it; the first update after it is done shows its move. A letter placed meanwhile
/// drops it, since the board it searched is gone.</para>
/// </summary>
public sealed class HintDisplay : Behaviour
{
    public const string NoMoveText = "No word fits: try Swap", NoSwapText = "No word fits: try Restart";

    /// <summary>The ring over a target cell or a tray piece; its child label shows the letter that goes to the cell.</summary>
    public Template<SpriteRenderer> _mark = null!;
    public SceneObject _message = null!;
    public Transform _swapButton = null!;
    public float _messageTime = 2.5f;

    /// <summary>How far in front of its slot a tray piece's ring stands, in the slot's units: before the piece even at the top of its hop, so no piece hides it.</summary>
    public float _trayMarkLift = 0.35f;

    readonly List<SpriteRenderer> marks = [];
    readonly List<SpriteRenderer> rings = [];
    readonly List<ShapeScript> pieces = [];
    Task<SolverWords> words = null!;
    Task<Move?>? search;
    List<ShapeScript> searchedTray = [];

    /// <summary>The move on show, or null.</summary>
    public Move? Shown { get; private set; }

    /// <summary>The tray pieces the move on show takes, one per placement, in its order.</summary>
    public IReadOnlyList<ShapeScript> Pieces => pieces;

    protected override void Start()
    {
        GameManager.Instance.LetterPlaced += Clear;
        // Under the loading cover, not at the first press, and on a worker: the word graph is read once a run, in
        // a few milliseconds, and the press's hand-over then finds the worker threads up (starting them took the
        // first press's frame some 2.5 ms).
        var resources = World.Resources;
        words = Task.Run(() => SolverWords.For(resources));
    }

    /// <summary>The search under way, if any; its move shows at the first update after it ends.</summary>
    internal Task? Search => search;

    protected override void Update()
    {
        if (search is { IsCompleted: true } done)
        {
            search = null;
            Present(done.Result, searchedTray);
        }
        if (marks.Count == 0 && rings.Count == 0) return;
        var pulse = World.Motion.Reduced ? 1 : 1 + 0.12f * MathF.Sin((float)World.Time.Now * 6f);
        foreach (var mark in marks) mark.Transform.LocalScale = new Vec3(pulse, pulse, 1);
        if (World.MainCamera is not { } camera) return;
        foreach (var ring in rings) PlaceRing(ring.Transform, camera.Transform.Position, pulse);
    }

    /// <summary>
    /// Puts a tray ring on the line from the camera through its slot's middle, lifted toward the camera, and
    /// shrinks it by as much as the lift enlarges it: it looks drawn in the slot's plane, round its piece.
    /// </summary>
    void PlaceRing(Transform ring, Vec3 eye, float pulse)
    {
        var slot = ring.Parent!;
        var towardEye = eye - slot.Position;
        var share = _trayMarkLift * slot.LossyScale.z / MathF.Max(MathF.Abs(towardEye.z), 1e-3f);
        ring.Position = slot.Position + towardEye * share;
        var size = pulse * (1 - share);
        ring.LocalScale = new Vec3(size, size, 1);
    }

    public void Show()
    {
        Clear();
        var game = GameManager.Instance;
        if (game.IsOver || game.powerUps.HintCount < 1) return;
        FrameMoments.Mark(World, "hint");
        searchedTray = TrayPieces.Resting(game._letterSpawner);
        var (board, letters, generator) = (BoardSnapshot.Of(game.Grid), TrayPieces.Letters(searchedTray), new MoveGenerator(words.GetAwaiter().GetResult()));
        search = Task.Run(() => generator.Best(board, letters));
    }

    void Present(Move? found, List<ShapeScript> tray)
    {
        var game = GameManager.Instance;
        if (game.IsOver) return; // the winning word went in while it searched
        if (found is not { } move)
        {
            // With no swap left, Restart is the way on: the level grants its swaps again to a spent counter.
            var swap = _swapButton.SceneObject.ActiveInHierarchy && _swapButton.SceneObject.GetComponent<Button>()!.Interactable;
            _message.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text = swap ? NoMoveText : NoSwapText;
            _message.SetActive(true);
            Invoke(() => _message.SetActive(false), _messageTime);
            if (swap) _swapButton.PunchScale(new Vec3(0.25f), 0.6f, 6, 0.5f);
            return;
        }
        Shown = move;
        game.OnHintShown();
        foreach (var placement in move.Placements)
        {
            var cell = game.Grid.Grid[placement.Cell.x][placement.Cell.y];
            var mark = World.Instantiate(_mark, cell.Transform.Position + _mark.LocalPosition, System.Numerics.Quaternion.Identity);
            mark.SceneObject.GetComponentInChildren<TextLabel>()!.Text = placement.Letter.ToString();
            marks.Add(mark);
            var piece = tray[placement.TrayIndex];
            pieces.Add(piece);
            rings.Add(World.Instantiate(_mark, piece.point!.Transform)); // rides with the slot when the tray is shuffled
        }
        StartSequence(Hop());
    }

    /// <summary>Takes the marks away and stops the hops; raised by every placed letter.</summary>
    public void Clear()
    {
        search = null;
        foreach (var mark in marks) World.Destroy(mark.SceneObject);
        foreach (var ring in rings) World.Destroy(ring.SceneObject);
        marks.Clear();
        rings.Clear();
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
                if (pieces[i].IsAlive()) pieces[i].Cell.SmallJump();
                yield return Wait.Seconds(0.15f);
            }
            yield return Wait.Seconds(0.6f);
        }
    }
}
