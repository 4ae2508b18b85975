/*
 * Checks what the board draws over its cells: stones, start and end tags, badges and the score of
 * a word. Each test builds its own board from a level text, places letters or badges, runs the
 * game for a moment where a change needs frames to show, and then reads the marks' state. The open
 * level has the start letter at (1, 3) and the end letter at (5, 3), and the expected cells are
 * counted from those two.
 */
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Board;

/// <summary>What the board's own marks look like: stones that pass for no badge, and tags that never cover a letter or a badge.</summary>
public sealed class BoardMarksTests
{
    /// <summary>
    /// Needs a letter or stone on the cell, because the mark is a component of the placed piece. An
    /// empty cell fails here with a null reference.
    /// </summary>
    static EndMark Mark(Scenes.Board board, int x, int y) => board.Cell(x, y).PlacedCell!.SceneObject.GetComponent<EndMark>()!;

    static SceneObject Speckles(EndMark mark) => mark.speckles;

    [Fact]
    public void A_stone_draws_no_glyph_but_keeps_a_non_letter_for_the_word_reading_while_the_start_letter_shows_its_own()
    {
        // The stone goes to (3, 5), away from both fixed letters, so its look owes nothing to a
        // neighbour.
        using var board = new Scenes.Board(Scenes.Board.Level(Scenes.Board.Open()));
        board.Cell(3, 5).SetBlocker();
        board.Game.Run(0.1f);

        // The letter text stays set and only its alpha is 0, so code that reads words still meets
        // a non-letter here while the player sees speckles.
        var stone = board.Cell(3, 5).PlacedCell!;
        Assert.False(char.IsLetter(stone.Letter, 0), $"a stone reads as \"{stone.Letter}\"");
        Assert.Equal(0, stone._letterDisplay.Color.a);
        Assert.True(Speckles(Mark(board, 3, 5)).ActiveInHierarchy);
        Assert.Null(Mark(board, 3, 5).Caption);

        var start = board.Cell(1, 3).PlacedCell!;
        Assert.Equal("c", start.Letter);
        Assert.Equal(1, start._letterDisplay.Color.a);
        Assert.False(Speckles(Mark(board, 1, 3)).ActiveInHierarchy);
    }

    [Fact]
    public void The_start_tag_moves_below_its_tile_when_a_letter_lies_above_and_hides_when_letters_lie_on_both_sides()
    {
        // The end tag serves as the control: nothing is placed beside it, so it has to stay above
        // while the start tag moves.
        using var board = new Scenes.Board(Scenes.Board.Level(Scenes.Board.Open()));
        var (start, end) = (Mark(board, 1, 3), Mark(board, 5, 3));
        Assert.True(start.tag.ActiveSelf);
        Assert.True(start.tag.Transform.LocalPosition.y > 0, "the tag starts above its tile");

        board.Place("a", 1, 4);
        Assert.True(start.tag.ActiveSelf);
        Assert.True(start.tag.Transform.LocalPosition.y < 0, "a letter above the start letter is covered by its tag");
        Assert.True(end.tag.Transform.LocalPosition.y > 0, "the end letter's tag moved with nothing beside it");

        // With A at (1, 4) and T at (1, 2), neither side is free, so the tag is switched off and
        // the frame alone marks the letter.
        board.Place("t", 1, 2);
        Assert.False(start.tag.ActiveSelf);
        Assert.True(start.frame.ActiveSelf, "the frame still tells the start letter");

        // Only the A above goes back to the tray. The T below stays, so the tag must return to the
        // upper side and not merely reappear where it last stood.
        board.Piece("a", onBoard: true).point!.PutBack();
        board.Game.Run(0.5f);
        Assert.True(start.tag.ActiveSelf);
        Assert.True(start.tag.Transform.LocalPosition.y > 0);
    }

    /// <summary>The start tag spans the row above from the left neighbour to the right one: a badge on any of those cells sends it below.</summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    public void A_badge_under_the_start_tag_sends_the_tag_below_and_one_on_either_side_hides_it(int x, int y)
    {
        // The start letter is at (1, 3), so the three cases are the cells up-left, straight above
        // and up-right of it.
        using var board = new Scenes.Board(Scenes.Board.Level(Scenes.Board.Open()));
        var start = Mark(board, 1, 3);
        board.Cell(x, y).SetMultiplier(2);
        board.Game.Run(0.1f);
        Assert.True(start.tag.ActiveSelf);
        Assert.True(start.tag.Transform.LocalPosition.y < 0, $"the start tag stays over the badge at ({x}, {y})");

        // Mirrors the badge's row across the letter's row 3: y = 4 gives 6 - 4 = 2, so (0, 4) is
        // paired with (0, 2). Now both sides hold a badge and the tag has no place left.
        board.Cell(x, 2 * 3 - y).SetMultiplier(3);
        board.Game.Run(0.1f);
        Assert.False(start.tag.ActiveSelf, "a badge above and one below, and the tag still shows");
    }

    [Fact]
    public void A_badge_under_a_letter_moves_its_factor_onto_the_tile_in_place_of_its_value_and_back_when_the_letter_goes()
    {
        using var board = new Scenes.Board(Scenes.Board.Level(Scenes.Board.Open()));
        // The badge is set before the letter lands, so that its uncovered look can be checked
        // first. Factor 3 shows through the look at index 1.
        board.Cell(2, 3).SetMultiplier(3);
        board.Game.Run(0.1f);
        var look = board.Cell(2, 3).multiplier!.looks[1];
        Assert.True(look.Free.ActiveInHierarchy && !look.Covered.ActiveInHierarchy);

        var piece = board.Place("a", 2, 3);
        Assert.True(look.Covered.ActiveInHierarchy && !look.Free.ActiveInHierarchy, "the factor stays in the middle under the letter");
        // In front of the tile, as the letter's own text is.
        Assert.True(look.Covered.Transform.Position.z < piece.Cell._letterDisplay.Transform.Position.z);
        Assert.False(piece.Cell._pointDisplay!.SceneObject.ActiveInHierarchy, "the letter's value lies hidden under the factor's tab");

        // Taking the piece away has to undo both changes: the badge returns to its free look, and
        // the tile shows its own value again.
        piece.point!.PutBack();
        board.Game.Run(0.5f);
        Assert.True(look.Free.ActiveInHierarchy && !look.Covered.ActiveInHierarchy);
        Assert.True(piece.Cell._pointDisplay.SceneObject.ActiveInHierarchy);
    }

    /// <summary>CAT along row 3 from the start letter: its score takes the free cell past the T, or the one before the C where a badge lies past it.</summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void A_word_s_score_stands_on_a_free_cell_beside_the_word_and_covers_no_badge(bool badgePast, int column)
    {
        // C is at column 1, so the word fills columns 1 to 3. The score belongs on column 4, and a
        // badge there pushes it to column 0.
        using var board = new Scenes.Board(Scenes.Board.Level(Scenes.Board.Open()));
        if (badgePast) board.Cell(4, 3).SetMultiplier(2);
        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        board.Game.Run(0.5f);

        var score = board.Manager._currentOutline!._pointDisplay;
        Assert.True(score.SceneObject.ActiveInHierarchy);
        // Compares x and y only, with a small tolerance, and leaves depth out.
        var (at, cell) = (score.Transform.Position, board.Cell(column, 3).Transform.Position);
        Assert.True(MathF.Abs(at.x - cell.x) < 0.01f && MathF.Abs(at.y - cell.y) < 0.01f, $"the score stands at ({at.x:0.##}, {at.y:0.##}), not on cell ({column}, 3)");
    }

    /// <summary>The first level's C _ T: START and END two cells apart on one row, where two tags above would overlap.</summary>
    [Fact]
    public void Start_and_end_tags_two_cells_apart_stand_on_opposite_sides()
    {
        // The replaced text must match the level exactly, spaces included. If it did not, the end
        // letter would stay at (5, 3) and the lookup of the mark at (3, 3) would fail on an empty
        // cell.
        var level = Scenes.Board.Open().Replace("{\"x\": 5, \"y\": 3}", "{\"x\": 3, \"y\": 3}");
        using var board = new Scenes.Board(Scenes.Board.Level(level));
        var (start, end) = (Mark(board, 1, 3), Mark(board, 3, 3));
        Assert.Equal(EndMark.EndCaption, end.Caption);
        Assert.True(start.tag.ActiveSelf && end.tag.ActiveSelf);
        Assert.True(start.tag.Transform.LocalPosition.y > 0, "the start tag starts above its tile");
        Assert.True(end.tag.Transform.LocalPosition.y < 0, "the end tag lies over the start tag");
    }
}
