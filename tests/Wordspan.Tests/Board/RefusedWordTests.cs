using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Board;

/// <summary>
/// While a frame is red, the HUD's word note says why its word does not count, and the frame shows no score; the shake and the buzz answer a refused
/// submission, not each placement. Played from the keyboard on the open board: start c at (1, 3), end s at (5, 3).
/// </summary>
public sealed class RefusedWordTests
{
    /// <summary>Arrow names ("up") and letters, each in a frame of its own, then time for the pieces to land.</summary>
    static void Keys(TestBoard board, params string[] keys)
    {
        foreach (var key in keys)
        {
            if (Enum.TryParse<Key>(key, ignoreCase: true, out var k)) board.Game.World.Keyboard.ReportPressed(k);
            else foreach (var c in key) board.Game.World.Keyboard.ReportTyped(c);
            board.Game.Run(0.1f);
        }
        board.Game.Run(0.3f);
    }

    static Outline Frame(TestBoard board) => board.Manager._currentOutline!;

    static int Buzzes(TestBoard board) => board.Game.Audio.Played.Count(c => c.Name == "invalid");

    [Theory]
    [InlineData(WordFault.NotAWord, "t")] // C T
    [InlineData(WordFault.None, "a", "t")] // C A T counts: its score, no reason
    [InlineData(WordFault.NotLinked, "up", "up", "right", "t", "o")] // T O, two rows above, reaching neither end
    [InlineData(WordFault.IntoAStone, "a")] // C A and the stone laid beside the A
    public void The_HUD_says_why_a_red_framed_word_does_not_count_and_the_frame_shows_no_score(WordFault fault, params string[] keys)
    {
        using var board = fault == WordFault.IntoAStone
            ? TestBoard.OpenWith(".......", ".......", ".......", ".c.#.s.", ".......", ".......", ".......")
            : TestBoard.OpenWith();
        Keys(board, keys);

        var frame = Frame(board);
        var ui = board.Manager.ui;
        Assert.True(frame.SceneObject.ActiveSelf);
        Assert.Equal(fault != WordFault.None, ui.wordNote.ActiveInHierarchy);
        Assert.Equal(fault == WordFault.None, frame._pointDisplay.SceneObject.ActiveInHierarchy);
        if (fault != WordFault.None) Assert.Equal(fault.Caption(), ui.wordNoteText.Text);
        else Assert.Equal("5", frame._pointDisplay.Text);
    }

    [Fact]
    public void The_reason_goes_when_the_word_comes_to_count_and_comes_back_after_Backspace()
    {
        using var board = TestBoard.OpenWith();
        var note = board.Manager.ui.wordNote;

        Keys(board, "a"); // C A: no such word
        Assert.True(note.ActiveInHierarchy);
        Keys(board, "t"); // C A T counts
        Assert.False(note.ActiveInHierarchy);
        Keys(board, "backspace");
        Assert.True(note.ActiveInHierarchy);
        Assert.Equal(WordFault.NotAWord.Caption(), board.Manager.ui.wordNoteText.Text);
    }

    [Fact]
    public void Only_a_refused_Enter_or_Submit_shakes_the_framed_letters_and_buzzes()
    {
        using var board = TestBoard.OpenWith();
        var start = board.Cell(1, 3);

        Keys(board, "t", "o"); // C T on the way to nothing: two placements, no word
        Assert.Equal(0, Buzzes(board));

        Keys(board, "enter");
        Assert.Equal(1, Buzzes(board));
        new Player(board.Game).Tap(board.Manager.ui._submitButton.SceneObject);
        var moved = 0f;
        for (var i = 0; i < 10; i++)
        {
            board.Game.Run(1 / 60f);
            moved = MathF.Max(moved, Vec3.Distance(start.Transform.Position, start.PlacedCell!.Transform.Position));
        }
        Assert.Equal(2, Buzzes(board));
        Assert.True(moved > 0.005f, "the start letter of the refused word did not shake");
    }

    [Fact]
    public void The_frame_comes_to_rest_on_the_resting_letters_when_it_is_set_up_while_they_shake()
    {
        using var board = TestBoard.OpenWith();
        Keys(board, "a");
        board.Game.World.Keyboard.ReportPressed(Key.Enter); // C A refused: its letters shake for 0.3 s
        board.Game.Run(0.05f);

        Keys(board, "t"); // C A T lands while the C still shakes

        var c = board.Cell(1, 3).Transform.Position;
        Assert.Equal(new Vec3(c.x + 1, c.y, c.z - 0.7f), Frame(board).Transform.Position);
    }
}
