/*
 * Plays short stretches of the real game by pointer, keyboard and direct calls, and checks the
 * word, score and pieces they leave behind. A test builds a TestBoard on a level text, sets pieces
 * with Place, Player gestures or Type, and then reads the result from the GameManager, its
 * interface and the grid. The manager is a shared instance, so a board has to be built before it
 * is read. Game time matters too: some checks must come before a timed refill, others only after
 * pieces have come to rest.
 */
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Scenes;

/// <summary>Only the word on the board scores, a level ends once, and every input path leaves the pieces as a drag would.</summary>
public sealed class PlayIntegrityTests
{
    /// <summary>"cat" built from tray pieces: "c" starts it, "s" ends the level far off.</summary>
    static readonly string Open = TestBoard.Open(", \"swapLettersCount\": 1");

    /// <summary>
    /// Looked up at each use and not kept, because a test may build more than one board in turn.
    /// </summary>
    static GameManager Manager => GameManager.Instance;

    /// <summary>
    /// Finds a control of the level's own panel by name. Single throws when no object or more than
    /// one matches, so a renamed control stops the test instead of going untapped.
    /// </summary>
    static SceneObject Control(string name) =>
        Manager.World.ActiveScene!.Objects.Single(o => o.Name == name && OnScreen.Under(o, Manager.ui.inGamePanel));

    /// <summary>C _ T with the tray o, a, t as on the first level, but every control shown and one use of each power-up.</summary>
    const string Cat = """
        {"gridDimentions": {"x": 5, "y": 5}, "startLetterPos": [{"x": 1, "y": 2}, {"x": 3, "y": 2}], "startLetter": ["c", "t"],
         "avilableWords": ["oat"], "letterCont": 3, "blockerCount": 0, "multiplierCount": 0,
         "swapLettersCount": 1, "chooseLetterCount": 1, "addPontsCount": 1}
        """;

    /// <summary>
    /// Both cases offer "cat" and then take its last letter away by a different route. Enter
    /// follows at once, so a word remembered from before the loss would score here.
    /// </summary>
    [Theory]
    [InlineData("lifted by the pointer")]
    [InlineData("swapped away")]
    public void A_word_one_of_whose_pieces_has_left_its_cell_is_withdrawn_and_Enter_scores_nothing(string how)
    {
        using var board = new TestBoard(TestBoard.Level(Open));
        var player = new Player(board.Game);
        board.Place("a", 2, 3);
        var t = board.Place("t", 3, 3);
        Assert.Equal("cat", Manager.CurrentWord?.GetString());

        if (how == "swapped away") player.Tap(Control("Swap"));
        else player.Lift(t.Transform.Position, new Vec3(3, 8, 0)); // in the sky, far from the word
        player.Press(Key.Enter); // within the 0.1 s before a swap refills the tray

        // Zero points and no placed word show that Enter submitted nothing; the dead button and
        // the null word show that the offer itself is gone.
        Assert.Equal(0, Manager._currentPoints);
        Assert.Empty(board.Grid.placedWords);
        Assert.False(Manager.ui._submitButton.Interactable);
        Assert.Null(Manager.CurrentWord);
        // After a swap the pointer holds nothing, so the release below concerns the lifted piece
        // alone.
        if (how == "swapped away") return;

        player.Release();
        // Placed is true for a submitted piece, so false here means the "t" was never fixed to the
        // board.
        Assert.False(t.Placed);
        Assert.True(t.point!.IsPlaced, "the piece is not back in its slot");
    }

    [Fact]
    public void Lifting_a_letter_of_the_offered_word_withdraws_it_for_the_carry_and_setting_it_back_offers_it_again()
    {
        using var board = new TestBoard(TestBoard.Level(Open));
        var player = new Player(board.Game);
        board.Place("a", 2, 3);
        var t = board.Place("t", 3, 3);
        Assert.True(Manager.ui._submitButton.Interactable);

        // Start and target are the same point: the lift alone has to withdraw the word, although
        // the piece hangs over the cell that completes it.
        player.Lift(t.Transform.Position, t.Transform.Position); // held over its own cell

        Assert.Null(Manager._currentWord);
        Assert.False(Manager.ui._submitButton.Interactable);
        player.Release();
        Assert.Equal("cat", Manager.CurrentWord?.GetString());
        Assert.True(Manager.ui._submitButton.Interactable);
    }

    /// <summary>
    /// The winning word is followed by another word and by a tap on every control that could still
    /// change the level; the counts below then show that none of it took effect.
    /// </summary>
    [Fact]
    public void After_the_winning_word_the_level_takes_no_other_word_nor_power_up_and_ends_once()
    {
        using var board = new TestBoard(TestBoard.Level(Cat));
        var player = new Player(board.Game);
        var counters = new[] { SaveKeys.SwapLettersCount, SaveKeys.ChooseLetterCount, SaveKeys.AddPontsCount };
        board.Place("a", 2, 2);
        player.Tap(Manager.ui._submitButton.SceneObject); // C A T joins start to end
        Assert.True(Manager.IsOver);

        board.Place("t", 2, 1); // "at" down from the fixed A: a word of its own
        player.Press(Key.Enter);
        foreach (var name in new[] { "Swap", "Choose", "Add Points", "Shuffle" }) player.Tap(Control(name));
        // About 150 frames, enough for the game over panel checked below to be up and for a second
        // ending to show in the counts.
        board.Game.Run(2.5f);

        // The score of "cat" alone: c is worth 3, which leaves 2 for a and t. An accepted "at"
        // would raise it.
        Assert.Equal(5, Manager._currentPoints);
        Assert.Single(board.Grid.placedWords);
        Assert.Single(board.Game.Analytics.Events, e => e.Name == "game_finished");
        Assert.Single(board.Game.Audio.Played, c => c.Name == "complete");
        Assert.InRange(board.Game.Prefs.GetFloat(SaveKeys.GiftProgress), 0.1f, 0.2f); // one step of 10 or 20 %
        // The level grants one use of each power-up, so a count still at 1 means that the tap
        // spent nothing.
        Assert.All(counters, key => Assert.Equal(1, board.Game.Prefs.GetInt(key)));
        Assert.False(Manager.ui.letterChoise.ActiveSelf);
        Assert.True(Manager.ui.gameOverPanel.ActiveSelf);
    }

    [Fact]
    public void Shuffling_a_full_tray_does_not_read_the_board_and_putting_pieces_back_does_once_they_are_off_it()
    {
        using var board = new TestBoard(TestBoard.Level(Open));
        var reads = 0;
        // Counts how often the manager announces a placed letter, which stands for a reading of
        // the board in the checks below.
        Manager.LetterPlaced += () => reads++;

        Manager.Shuffle();
        board.Game.Run(0.5f);
        Assert.Equal(0, reads);

        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        // Starts the count again, so that the two placements above cannot satisfy the check after
        // the shuffle.
        reads = 0;
        Manager.Shuffle(); // with pieces on the board: every piece goes back
        board.Game.Run(0.5f);

        Assert.True(reads > 0);
        Assert.Null(Manager.CurrentWord);
        Assert.Null(board.Cell(2, 3).PlacedCell);
        Assert.Null(board.Cell(3, 3).PlacedCell);
    }

    [Fact]
    public void Choosing_a_letter_with_no_piece_named_replaces_the_first_slots_piece_even_while_slots_stand_free()
    {
        using var board = new TestBoard(TestBoard.Level(Open));
        var spawner = Manager._letterSpawner;
        // Each piece starts with its home position on its slot. The last check asks the same of
        // the chosen letter, which must return to the first slot when dropped.
        Assert.All(spawner.SpawnPoints, s => Assert.Equal(s.Transform.Position, s.spawnedShape!._startPos));

        spawner.SwapLetters(); // every slot is free until the refill 0.1 s later
        spawner.SpawnLetter("z", null);
        // Runs well past the 0.1 s refill, so the checks see whether it left the "z" in the first
        // slot and filled the others.
        board.Game.Run(1.5f);

        Assert.Equal("z", spawner.SpawnPoints[0].spawnedShape?.Letter);
        Assert.All(spawner.SpawnPoints, s => Assert.False(s.IsFree));
        Assert.Equal(spawner.SpawnPoints[0].Transform.Position, spawner.SpawnPoints[0].spawnedShape!._startPos);
    }

    /// <summary>The outline as a player sees it: shown or not, and if shown, bold (valid) or thin, with its score.</summary>
    static string Frame()
    {
        // A missing or destroyed outline is ruled out first, before its object is touched. Past
        // this line a sprite other than the valid frame reads as invalid, as in "invalid 4".
        var outline = Manager._currentOutline;
        if (!outline.IsAlive() || !outline!.SceneObject.ActiveSelf) return "no frame";
        return (outline._spriteRenderer.Sprite == outline._validFrame ? "valid " : "invalid ") + outline._pointDisplay.Text;
    }

    /// <summary>
    /// Lists the board column by column, each from y = 0 up, with a dot for an empty cell. With "c"
    /// at (1, 3) and "e" at (1, 2), column 1 begins ". . e c".
    /// </summary>
    static string Cells(TestBoard board) =>
        string.Join(" ", board.Grid.Grid.SelectMany(column => column).Select(c => c.PlacedCell?.Letter ?? "."));

    /// <summary>
    /// Sends one key for each character: '&lt;' is Backspace, 'v' is Down and the rest are typed as
    /// letters, so a "v" cannot be typed this way. An empty string does nothing.
    /// </summary>
    static void Type(TestBoard board, string keys)
    {
        foreach (var key in keys)
        {
            if (key == '<') board.Game.World.Keyboard.ReportPressed(Key.Backspace);
            else if (key == 'v') board.Game.World.Keyboard.ReportPressed(Key.Down);
            else board.Game.World.Keyboard.ReportTyped(key);
            // About 18 frames for each key, so that a piece can travel before the next key acts on
            // it.
            board.Game.Run(0.3f);
        }
    }

    [Fact]
    public void Taking_a_piece_back_with_Backspace_ends_as_dragging_it_to_its_slot_does()
    {
        // "ce" down from the start letter, then "t" under it: "cet" is no word, and neither is the "ce" left behind.
        string Play(bool keys)
        {
            // Each run has its own board, disposed on return; only the text describing the outcome
            // is carried over to the comparison.
            using var board = new TestBoard(TestBoard.Level(Open));
            var player = new Player(board.Game);
            Type(board, "v"); // the cursor comes up beside the "c", at (2, 3), and goes down to (2, 2)
            var (e, t) = (board.Piece("e"), board.Piece("t"));
            if (keys)
            {
                board.Game.World.Keyboard.ReportPressed(Key.Left);
                board.Game.Run(0.1f);
                Type(board, "e"); // at (1, 2), heading left
                // Both keys are reported before the same run and bring the cursor under the "e",
                // to the cell (1, 1) that the drags use.
                board.Game.World.Keyboard.ReportPressed(Key.Right);
                board.Game.World.Keyboard.ReportPressed(Key.Down);
                board.Game.Run(0.1f);
                Type(board, "t<");
            }
            else
            {
                player.Drag(e.Transform.Position, board.Cell(1, 2).Transform.Position);
                player.Drag(t.Transform.Position, board.Cell(1, 1).Transform.Position);
                // The start is read when this drag begins, so it picks the "t" up from the board
                // and not from its slot.
                player.Drag(t.Transform.Position, t.point!.Transform.Position);
            }
            board.Game.Run(1f);
            Assert.True(t.point!.IsPlaced, "the t is not back in its slot");
            Assert.Same(e.Cell, board.Cell(1, 2).PlacedCell);
            Assert.Equal(t.point.Transform.LossyScale, t.Transform.LossyScale); // the slot's size, not the lift's
            return $"{Frame()} | submit {Manager.ui._submitButton.Interactable} | {Cells(board)}";
        }

        var dragged = Play(keys: false);
        // Pins the dragged outcome first; otherwise two runs that both ended with no frame would
        // count as equal.
        Assert.StartsWith("invalid 4", dragged); // c 3 + e 1
        Assert.Equal(dragged, Play(keys: true));
    }

    [Theory]
    [InlineData("", "on the board")]
    [InlineData("<", "back in the tray")]
    [InlineData("\n", "submitted")]
    public void A_piece_carried_from_the_keyboard_comes_to_rest_at_its_own_size(string then, string where)
    {
        using var board = new TestBoard(TestBoard.Level(Cat));
        var a = board.Piece("a");
        // Measured in the tray before the first key, as the size that all three endings must come
        // back to.
        var resting = a.Transform.LossyScale;
        Type(board, "a"); // into the gap of C _ T
        // Type has no mapping for Enter and would send the line break as a typed character, so the
        // key is reported directly.
        if (then == "\n")
        {
            board.Game.World.Keyboard.ReportPressed(Key.Enter);
            board.Game.Run(0.1f);
        }
        else Type(board, then);
        board.Game.Run(1.5f);

        // The case's name picks the proof that the piece really ended there, since the size check
        // alone would also pass for a piece that never left the tray.
        Assert.True(where switch { "back in the tray" => a.point!.IsPlaced, "submitted" => a.Placed, _ => board.Cell(2, 2).PlacedCell == a.Cell }, where);
        Assert.Equal(resting, a.Transform.LossyScale);
    }

    [Fact]
    public void Escape_closes_an_open_letter_panel_before_it_pauses_the_level()
    {
        using var board = new TestBoard(TestBoard.Level(Cat));
        var player = new Player(board.Game);
        player.Tap(Control("Choose"));
        board.Game.Run(0.3f);
        Assert.True(Manager.ui.letterChoise.ActiveSelf);

        // Kept in a local because the shared instance could be a different manager once a scene is
        // loaded; IsAlive has to be asked of this one.
        var level = Manager;
        player.Press(Key.Escape);
        board.Game.Run(0.3f);
        Assert.False(Manager.ui.letterChoise.ActiveSelf);
        Assert.True(level.IsAlive(), "the level was left");

        player.Press(Key.Escape);
        board.Game.Run(0.1f);
        Assert.True(Manager.ui.pauseMenu.IsOpen, "the level was not paused");
        Assert.True(level.IsAlive(), "the level was left");
    }

    [Fact]
    public void Space_while_a_piece_is_carried_leaves_it_in_the_hand_and_the_tray_as_it_was()
    {
        using var board = new TestBoard(TestBoard.Level(Open));
        var player = new Player(board.Game);
        board.Place("a", 2, 3);
        var t = board.Piece("t");
        // ToList takes the positions now. Left as a lazy query, it would be read again at the
        // check and compare the tray with itself.
        var slots = Manager._letterSpawner.SpawnPoints.Select(s => s.Transform.Position).ToList();
        player.Lift(t.Transform.Position, board.Cell(3, 5).Transform.Position);

        player.Press(Key.Space);
        board.Game.Run(0.5f);
        Assert.True(t.IsCarried);
        Assert.Equal(slots, Manager._letterSpawner.SpawnPoints.Select(s => s.Transform.Position));
        Assert.NotNull(board.Cell(2, 3).PlacedCell); // nothing was put back

        // Starts where the pointer already is, with no release in between, so the same carry goes
        // on to the cell that completes "cat".
        player.Lift(board.Cell(3, 5).Transform.Position, board.Cell(3, 3).Transform.Position); // it still follows the pointer
        player.Release();
        Assert.Same(t.Cell, board.Cell(3, 3).PlacedCell);
        Assert.Equal("cat", Manager.CurrentWord?.GetString());
    }
}
