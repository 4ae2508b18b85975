using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using Wordspan.Solver;
using Wordspan.UI;

namespace Wordspan.Bot;

/// <summary>
/// A tireless player: plays a number of levels from the saved level on through the pointer alone, with the
/// drags and taps a person makes (or, asked to, clicks in place of drags), and logs what the game did. The
/// host calls <see cref="BeforeStep"/> before every frame in place of real input; the bot lives outside the
/// scenes, so it carries on across reloads.
/// <para>Each turn it waits for the board and tray to settle, plays the best move of the move generator
/// and submits it. Without a move it chooses a letter (the generator tells which, with one wildcard), else
/// swaps the tray, else waits for a power-up to recharge. A level it cannot win within a bounded number of
/// such tries is logged as stuck and restarted; either way it counts as one of the levels played.</para>
/// </summary>
public sealed class Autoplay
{
    const int MaxMisplays = 4;
    const int MaxPowerUps = 12;
    const double SettleSeconds = 10;
    // Long enough for the slower of the two power-ups it waits on to come back.
    const double RechargeSeconds = Scenes.Hud.ChooseRecharge + 10;
    const double SceneSeconds = 60;

    readonly World world;
    readonly int levels;
    readonly BotEvents? events;
    readonly bool byClicks;
    readonly BotHand hand;
    readonly IEnumerator<PointerFrame> script;
    MoveGenerator? generator;

    GameView view = null!;
    int level, words, powerUps;
    double levelStart;
    bool entered, won, misplayed;

    public Autoplay(World world, int levels, BotEvents? events = null, bool byClicks = false)
    {
        this.world = world;
        this.levels = levels;
        this.events = events;
        this.byClicks = byClicks;
        hand = new BotHand(world);
        script = Script().GetEnumerator();
    }

    public int LevelsWon { get; private set; }

    /// <summary>How the last level won went: its points, the words submitted and the power-ups used.</summary>
    public (int Points, int Words, int PowerUps) LastWin { get; private set; }
    public int LevelsStuck { get; private set; }
    public bool Done { get; private set; }

    /// <summary>Reports the bot's pointer for the coming frame.</summary>
    public void BeforeStep()
    {
        var frame = !Done && script.MoveNext() ? script.Current : hand.Idle();
        world.Pointer.Report(frame.Position, frame.Down);
    }

    MoveGenerator Generator => generator ??= new MoveGenerator(SolverWords.For(world.Resources));

    IEnumerable<PointerFrame> Script()
    {
        GameManager? previous = null;
        for (var played = 0; played < levels; played++)
        {
            foreach (var f in EnterLevel(previous)) yield return f;
            if (!entered)
            {
                LevelsStuck++; // no level came up to play
                break;
            }
            previous = view.Game;
            foreach (var f in PlayLevel()) yield return f;
            if (won)
            {
                LevelsWon++;
                foreach (var f in hand.WaitUntil(() => view.Control("Next") is not null, SettleSeconds)) yield return f;
                if (view.Control("Next") is { } next) foreach (var f in hand.Tap(next)) yield return f;
            }
            else
            {
                LevelsStuck++;
                events?.LevelStuck(level);
                if (view.Control("Restart") is { } restart) foreach (var f in hand.Tap(restart)) yield return f;
                // A level with words submitted asks first.
                if (view.Control("Leave") is { } leave) foreach (var f in hand.Tap(leave)) yield return f;
            }
        }
        Done = true;
    }

    /// <summary>Waits for a fresh game scene (pressing Play on the home screen) and for its level to be laid out.</summary>
    IEnumerable<PointerFrame> EnterLevel(GameManager? previous)
    {
        entered = false;
        var deadline = world.Time.Now + SceneSeconds;
        while (world.Time.Now < deadline)
        {
            if (GameView.Find(world) is { } game && game != previous)
            {
                view = new GameView(world, game);
                if (view.Settled())
                {
                    entered = true;
                    break;
                }
            }
            else if (world.ActiveScene!.Objects.FirstOrDefault(IsPlayButton) is { } play)
            {
                foreach (var f in hand.Tap(play)) yield return f;
                continue;
            }
            yield return hand.Idle();
        }
        if (!entered) yield break;
        level = view.Game.LevelIndex;
        levelStart = world.Time.Now;
        words = 0;
        events?.LevelStarted(level, view.Board());
    }

    static bool IsPlayButton(SceneObject o) => o.Name == "Play" && o.ActiveInHierarchy && o.GetComponent<Button>() is { Interactable: true };

    IEnumerable<PointerFrame> PlayLevel()
    {
        won = false;
        int misplays = 0;
        powerUps = 0;
        while (true)
        {
            foreach (var f in hand.WaitUntil(view.Settled, SettleSeconds)) yield return f;
            if (hand.TimedOut) yield break;
            if (view.Strays() is { Count: > 0 } strays)
            {
                foreach (var f in PutBack(strays)) yield return f;
                if (++misplays > MaxMisplays) yield break;
                continue;
            }
            if (Generator.Best(view.Board(), TrayPieces.Letters(view.Tray())) is { } move)
            {
                foreach (var f in Play(move)) yield return f;
                if (misplayed && ++misplays > MaxMisplays) yield break;
                if (won) yield break;
                continue;
            }
            if (++powerUps > MaxPowerUps) yield break;
            if (view.Control("Choose") is { } choose && ChooseMove() is { } wished)
            {
                foreach (var f in Choose(choose, wished)) yield return f;
                continue;
            }
            if (view.Control("Swap") is { } swap)
            {
                foreach (var f in Swap(swap)) yield return f;
                continue;
            }
            if (!view.Shown("Choose") && !view.Shown("Swap")) yield break;
            foreach (var f in hand.WaitUntil(() => view.Control("Choose") is not null || view.Control("Swap") is not null, RechargeSeconds))
                yield return f;
            if (hand.TimedOut) yield break;
        }
    }

    /// <summary>Brings each piece to its cell, checks that the game reads the intended word, and submits it.</summary>
    IEnumerable<PointerFrame> Play(Move move)
    {
        misplayed = true;
        var tray = view.Tray();
        foreach (var placement in move.Placements)
        {
            var piece = tray[placement.TrayIndex];
            var cell = view.Game.Grid.Grid[placement.Cell.x][placement.Cell.y];
            var (from, to) = (view.OnScreen(piece.Transform.Position), (Func<Vec2>)(() => view.OnScreen(cell.Transform.Position)));
            foreach (var f in byClicks ? hand.Click(from, to) : hand.Drag(from, to)) yield return f;
            // A clicked piece is on its way until the hand has held it over the cell.
            if (byClicks) foreach (var f in hand.WaitUntil(() => cell.PlacedCell == piece.Cell, 1)) yield return f;
            if (cell.PlacedCell != piece.Cell) yield break;
        }
        var game = view.Game;
        if (game.CurrentWord is not { } word || word.GetString() != move.Word || view.Control("Submit") is not { } submit) yield break;
        var cells = word.word.ConvertAll(c => c.SelectedCell!.Index);
        var values = word.word.ConvertAll(c => c.Point);
        var points = word.GetPoint();
        foreach (var f in hand.Tap(submit)) yield return f;
        if (!game.Grid.placedWords.Contains(word)) yield break;
        misplayed = false;
        words++;
        events?.WordSubmitted(level, word.GetString(), cells, values, points, game._currentPoints, view.Board());
        if (!game._gameOver) yield break;
        won = true;
        LastWin = (game._currentPoints, words, powerUps);
        events?.LevelWon(level, game._currentPoints, words, world.Time.Now - levelStart);
    }

    /// <summary>Pieces left on the board go back to the tray: the shuffle puts them all back when one stands above the bottom row, else each is dragged off the board.</summary>
    IEnumerable<PointerFrame> PutBack(List<ShapeScript> strays)
    {
        var letters = GameView.Text(strays);
        if (view.Control("Shuffle") is { } shuffle && strays.Any(p => p.Transform.Position.y > 0.1f))
        {
            foreach (var f in hand.Tap(shuffle)) yield return f;
            events?.PowerUp(level, "shuffle", ("put_back", letters));
            yield break;
        }
        var grid = view.Game.Grid;
        var away = new Vec3((grid.Width - 1) * 0.5f, grid.Height + 1.5f, 0);
        foreach (var piece in strays)
            foreach (var f in hand.Drag(view.OnScreen(piece.Transform.Position), () => view.OnScreen(away))) yield return f;
    }

    /// <summary>The best move with one letter the tray lacks, if it leaves a tray piece to give up for that letter.</summary>
    Move? ChooseMove()
    {
        var tray = view.Tray();
        return Generator.Generate(view.Board(), TrayPieces.Letters(tray), wildcardLetters: 1)
            .FirstOrDefault(m => m.UsesWildcard && m.Placements.Count <= tray.Count);
    }

    /// <summary>Chooses the letter through the panel, then taps the tray piece it replaces: the highest-valued one the move leaves unused.</summary>
    IEnumerable<PointerFrame> Choose(SceneObject button, Move wished)
    {
        var tray = view.Tray();
        var letter = wished.Placements.First(p => p.TrayIndex < 0).Letter.ToString();
        var used = wished.Placements.Select(p => p.TrayIndex).ToHashSet();
        var replaced = tray.Where((_, i) => !used.Contains(i)).OrderByDescending(p => p.Cell.Point).First();
        var panel = view.Game.ui.letterChoise;

        foreach (var f in hand.Tap(button)) yield return f;
        UiLetter? key = null;
        foreach (var f in hand.WaitUntil(() => (key = LetterKey(panel, letter)) is not null && !world.Tweens.IsTweening(panel.Transform), SettleSeconds))
            yield return f;
        if (key is null) yield break;
        foreach (var f in hand.Tap(key.SceneObject)) yield return f;
        foreach (var f in hand.WaitUntil(() => !panel.ActiveSelf, SettleSeconds)) yield return f;
        var replacedLetter = replaced.Letter;
        foreach (var f in hand.Tap(view.OnScreen(replaced.Transform.Position))) yield return f;
        events?.PowerUp(level, "choose", ("letter", letter), ("replaced", replacedLetter));
    }

    static UiLetter? LetterKey(SceneObject panel, string letter)
    {
        if (!panel.ActiveInHierarchy) return null;
        foreach (var o in panel.Scene.Objects)
            if (o.GetComponent<UiLetter>() is { } key && key.Letter == letter && o.ActiveInHierarchy) return key;
        return null;
    }

    IEnumerable<PointerFrame> Swap(SceneObject button)
    {
        var before = GameView.Text(view.Tray());
        foreach (var f in hand.Tap(button)) yield return f;
        foreach (var f in hand.WaitUntil(view.Settled, SettleSeconds)) yield return f;
        events?.PowerUp(level, "swap", ("before", before), ("after", GameView.Text(view.Tray())));
    }
}
