/*
 * Checks how TutorialMannager steps through its prompts as letters are placed, words submitted, a
 * power-up used, the screen tapped or time passes. Each test opens a board, makes plain objects to
 * serve as prompts, and wires them to a runner through Prompts. It then plays moves and compares
 * which prompts are active. A submitted "cat" leaves the level running, so letters can still be
 * placed after it.
 */
using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using Wordspan.UI;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.UI;

/// <summary>The prompt lists on a board of the test's own: "cat" is a word that does not reach the end letter.</summary>
public sealed class TutorialMannagerTests
{
    static TestBoard Open() => new(TestBoard.Level(TestBoard.Open()));

    /// <summary>
    /// Hidden unless asked otherwise, so that a prompt found active was shown by the runner.
    /// </summary>
    static SceneObject Prompt(TestBoard board, string name, bool shown = false)
    {
        var prompt = board.Game.World.CreateObject(name);
        prompt.SetActive(shown);
        return prompt;
    }

    /// <summary>A prompt runner wired by the test, started on the next frame, after the level is laid out.</summary>
    static TutorialMannager Prompts(TestBoard board, Action<TutorialMannager> wire)
    {
        var prompts = board.Game.World.CreateObject("Prompts").AddComponent<TutorialMannager>();
        // The fields are set before the frame below is run, because the runner starts up in that
        // frame and would otherwise start with empty ones.
        wire(prompts);
        board.Game.Run(GameFixture.Frame);
        return prompts;
    }

    static bool[] Shown(params SceneObject[] prompts) => [.. prompts.Select(p => p.ActiveSelf)];

    /// <summary>
    /// Counts the log lines that tell of a prompt shown for a submitted word. Prompts shown for a
    /// placed letter write none, so two letters and one word give 1.
    /// </summary>
    int ShowLines(TestBoard board) => board.Game.Lines.Count(l => l.Text == "Show");

    [Fact]
    public void With_empty_lists_placing_and_submitting_change_nothing()
    {
        using var board = Open();
        var (up, down) = (Prompt(board, "Up", shown: true), Prompt(board, "Down"));
        Prompts(board, _ => { });

        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        board.Submit();
        board.Place("e", 2, 4);

        Assert.Equal([true, false], Shown(up, down));
        Assert.Equal(0, ShowLines(board));
    }

    [Fact]
    public void The_first_placed_letter_shows_the_first_prompt_and_the_next_replaces_it()
    {
        using var board = Open();
        var (first, second, third) = (Prompt(board, "First"), Prompt(board, "Second"), Prompt(board, "Third"));
        var prompts = Prompts(board, p => p.onLetterPlacedSequance = [first, second, third]);

        board.Place("a", 2, 3);
        Assert.Equal([true, false, false], Shown(first, second, third));

        board.Place("e", 2, 4);
        Assert.Equal([false, true, false], Shown(first, second, third));
        // The prompt on show stays at the head of its list. The first letter shows "First" and
        // removes nothing; the second hides it, drops it and shows "Second", which is now the
        // head.
        Assert.Equal([second, third], prompts.onLetterPlacedSequance);
    }

    [Fact]
    public void Only_letters_the_player_adds_to_the_board_step_the_prompts_on()
    {
        using var board = Open();
        var (first, second) = (Prompt(board, "First"), Prompt(board, "Second"));
        Prompts(board, p => p.onLetterPlacedSequance = [first, second]);

        var piece = board.Piece("u");
        piece.PickUp();
        piece.Drop(); // set down where it was lifted: in its slot
        board.Game.Run(0.3f);
        Assert.Equal([false, false], Shown(first, second));

        board.Place("a", 2, 3);
        Assert.Equal([true, false], Shown(first, second));

        board.Manager.SwapLetters(); // every piece goes, the tray fills again: a board read per new piece
        board.Game.Run(1.5f);
        Assert.Equal([true, false], Shown(first, second));

        // The swap dealt new letters, so the test takes whichever one lies in the first slot. Cell
        // (2, 3) is free again because the swap took the "a" off the board too.
        var letter = board.Manager._letterSpawner.SpawnPoints[0].spawnedShape!.Letter;
        board.Place(letter, 2, 3);
        Assert.Equal([false, true], Shown(first, second));

        board.Manager.Shuffle(); // with a piece on the board this puts every piece back
        board.Game.Run(0.3f);
        Assert.Equal([false, true], Shown(first, second));
    }

    [Fact]
    public void A_piece_moved_from_one_board_cell_to_another_steps_the_prompts_on()
    {
        using var board = Open();
        var (first, second) = (Prompt(board, "First"), Prompt(board, "Second"));
        Prompts(board, p => p.onLetterPlacedSequance = [first, second]);
        var a = board.Place("a", 2, 3);

        // The piece itself is passed here, not a letter, so the one already on the board is moved
        // and no second one is taken from the tray.
        board.Place(a, 2, 4);

        Assert.Same(a.Cell, board.Cell(2, 4).PlacedCell);
        Assert.Equal([false, true], Shown(first, second));
    }

    [Fact]
    public void A_prompt_in_both_lists_stays_through_placements_and_goes_with_the_next_word()
    {
        using var board = Open();
        var (submit, next, after) = (Prompt(board, "Submit"), Prompt(board, "Next"), Prompt(board, "After"));
        Prompts(board, p =>
        {
            p.onLetterPlacedSequance = [submit, next];
            p.onWordSubmitedSequance = [submit, after];
        });

        // The first letter shows "Submit". The second would move on to "Next", but "Submit" also
        // heads the words' list and so waits there for a word.
        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        Assert.Equal([true, false, false], Shown(submit, next, after));

        // The word hides "Submit", drops it from the words' list alone and shows "After", which
        // then stays up through the letters below because only another word would step that list.
        board.Submit();
        Assert.Equal([false, false, true], Shown(submit, next, after));
        Assert.Equal(1, ShowLines(board));

        // Still first among the letters' prompts: the next letter brings it back, the one after moves on.
        board.Place("e", 2, 4);
        Assert.Equal([true, false, true], Shown(submit, next, after));
        board.Place("o", 3, 4);
        Assert.Equal([false, true, true], Shown(submit, next, after));
    }

    [Fact]
    public void The_power_up_button_dismisses_its_prompt_and_later_letters_skip_it()
    {
        using var board = Open();
        var (powerUp, next) = (Prompt(board, "Power Up"), Prompt(board, "Next"));
        var interfaceRoot = board.Game.World.ActiveScene!.Objects.First(o => o.GetComponent<Canvas>() is not null);
        // The button's own action is empty, so whatever the tap does to the prompts comes from the
        // runner.
        var button = interfaceRoot.Button("Power", Make.Center, Vec2.Zero, new Vec2(100, 100), "P", Look.Panel, Look.Ink, 20, () => { });
        var prompts = Prompts(board, p =>
        {
            p.onLetterPlacedSequance = [powerUp, next];
            p.powerUp = button;
            p.onPowerUpUsed = powerUp;
        });
        board.Place("a", 2, 3);
        Assert.True(powerUp.ActiveSelf);

        new Player(board.Game).Tap(button.SceneObject);

        Assert.Equal([false, false], Shown(powerUp, next));
        // The used prompt has left the list as well as the screen. The new head, "Next", has not
        // been shown yet, so the following letter shows it and does not drop it.
        Assert.Equal([next], prompts.onLetterPlacedSequance);
        board.Place("e", 2, 4);
        Assert.Equal([false, true], Shown(powerUp, next));
    }

    [Fact]
    public void A_tap_hides_the_touch_prompt_and_the_delayed_prompt_comes_up_two_seconds_after_start_up()
    {
        using var board = Open();
        var (touch, later) = (Prompt(board, "Touch", shown: true), Prompt(board, "Later"));
        Prompts(board, p =>
        {
            p.ontouch = touch;
            p.showWithDelay = later;
        });

        board.Game.Run(1f);
        // The tap comes well before the two seconds are up, so the touch prompt goes without
        // bringing the delayed one forward.
        new Player(board.Game).Tap(new Vec2(20, 500));
        board.Game.Run(0.9f);
        Assert.Equal([false, false], Shown(touch, later));

        // 1 + 0.9 seconds stayed under the delay of two; these 0.15 bring the total to 2.05 and
        // past it.
        board.Game.Run(0.15f);
        Assert.Equal([false, true], Shown(touch, later));
    }
}
