/*
 * Pins down the geometry of a word laid on a grid: tile equality, copying, ordering by length, the
 * tile of each letter, the letter on each tile, and the rating of a candidate against a placed
 * word. The tests need no scene or game; each builds its words directly, mostly through the Word
 * helper. CanAccept is covered last and by the largest table, because its result depends on the
 * directions, the letters and the order in which its checks run.
 */
using Wordspan.Words;
using static Wordspan.Words.CrossedWord.Direction;

namespace Wordspan.Tests.Words;

public sealed class CrossedWordTests
{
    /// <summary>
    /// The object initializer sets direction and start after construction; a word built from its
    /// text alone lies Horizontal at (0, 0), as the copy test confirms.
    /// </summary>
    static CrossedWord Word(string word, CrossedWord.Direction direction, int x, int y) =>
        new(word) { WordDirection = direction, StartingPosition = new Tile(x, y) };

    /// <summary>
    /// The hash is X xor Y, so (3, 5) and (5, 3) both give 6. Equality therefore has to compare the
    /// coordinates themselves, and equal tiles must still share a hash for grouping and sets to
    /// work.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 5, true)]
    [InlineData(3, 5, 4, 5, false)]
    [InlineData(3, 5, 3, 4, false)]
    [InlineData(3, 5, 5, 3, false)] // the same hash, not the same tile
    public void Tiles_are_equal_by_their_coordinates(int x1, int y1, int x2, int y2, bool equal)
    {
        var (a, b) = (new Tile(x1, y1), new Tile(x2, y2));

        Assert.Equal(equal, a.Equals(b));
        Assert.Equal(equal, a.Equals((object)b));
        Assert.Equal(x1 ^ y1, a.GetHashCode());
        if (equal) Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }

    [Fact]
    public void A_tile_equals_no_other_kind_of_object()
    {
        var tile = new Tile(1, 2);

        Assert.False(tile.Equals(null));
        Assert.False(tile.Equals((object?)null));
        // A tuple with the same two numbers is boxed and goes to the object overload, which must
        // test the type before comparing.
        Assert.False(tile.Equals((1, 2)));
    }

    [Fact]
    public void A_copy_has_a_start_tile_of_its_own()
    {
        var original = Word("cat", Vertical, 2, 3);

        var copy = new CrossedWord(original);
        // Writing to the copy's tile in place, rather than assigning a new one, is what would
        // expose a tile shared by both words.
        copy.StartingPosition.X = 9;

        Assert.Equal(("cat", Vertical), (copy.Word, copy.WordDirection));
        Assert.Equal(new Tile(2, 3), original.StartingPosition);
        Assert.Equal((new Tile(0, 0), Horizontal), (new CrossedWord("dog").StartingPosition, new CrossedWord("dog").WordDirection));
    }

    /// <summary>
    /// The result is a sign and not the difference in length: 5 letters against 3 gives 1. Words of
    /// equal length compare as 0 even when their text differs, so this order says nothing about
    /// equality.
    /// </summary>
    [Theory]
    [InlineData("tiger", "cat", 1)]
    [InlineData("cat", "tiger", -1)]
    [InlineData("cat", "dog", 0)]
    public void Words_compare_by_size(string a, string b, int expected)
    {
        Assert.Equal(expected, new CrossedWord(a).CompareTo(new CrossedWord(b)));
    }

    [Fact]
    public void Comparing_with_nothing_is_1_and_with_another_kind_of_object_fails()
    {
        var word = new CrossedWord("cat");

        Assert.Equal(1, word.CompareTo(null));
        var error = Assert.Throws<ArgumentException>(() => word.CompareTo("cat"));
        Assert.Equal("Object is not a CrossedWord", error.Message);
    }

    [Fact]
    public void Letters_lie_along_the_direction_from_the_start_tile()
    {
        var across = Word("cat", Horizontal, 2, 3);
        var down = Word("cat", Vertical, 2, 3);

        Assert.Equal([new Tile(2, 3), new Tile(3, 3), new Tile(4, 3)], Enumerable.Range(0, 3).Select(across.TileAtWordPosition));
        Assert.Equal([new Tile(2, 3), new Tile(2, 4), new Tile(2, 5)], Enumerable.Range(0, 3).Select(down.TileAtWordPosition));
        // Each call builds a new tile, so a caller that changes the one it got does not move the
        // word or disturb another caller.
        Assert.NotSame(across.TileAtWordPosition(0), across.TileAtWordPosition(0));
    }

    [Fact]
    public void A_letter_outside_the_word_or_a_word_without_direction_fails()
    {
        var word = Word("cat", Horizontal, 0, 0);

        Assert.Throws<ArgumentOutOfRangeException>(() => word.TileAtWordPosition(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => word.TileAtWordPosition(3));
        // The value 2 is neither Horizontal nor Vertical. The range checks above come first
        // because they need a word with a valid direction. With none, asking for a letter's tile
        // throws, while asking whether the word covers a tile just answers false.
        word.WordDirection = (CrossedWord.Direction)2;
        Assert.Equal("This Word has no direction", Assert.Throws<InvalidOperationException>(() => word.TileAtWordPosition(0)).Message);
        Assert.False(word.isWordOverTile(new Tile(0, 0)));
    }

    /// <summary>
    /// The character '0' is the answer for "no letter here". For "cat" across from (2, 3) the
    /// letters lie on x 2 to 4 in row 3, so (4, 3) gives 't' and (5, 3) gives '0'.
    /// </summary>
    [Theory]
    [InlineData(Horizontal, 2, 3, 'c')]
    [InlineData(Horizontal, 4, 3, 't')]
    [InlineData(Horizontal, 5, 3, '0')] // just past the end
    [InlineData(Horizontal, 1, 3, '0')] // just before the start
    [InlineData(Horizontal, 3, 4, '0')] // the row above
    [InlineData(Vertical, 2, 5, 't')]
    [InlineData(Vertical, 2, 6, '0')]
    [InlineData(Vertical, 3, 3, '0')]
    public void The_letter_on_a_tile_is_0_where_the_word_does_not_lie(CrossedWord.Direction direction, int x, int y, char letter)
    {
        var word = Word("cat", direction, 2, 3);
        var tile = new Tile(x, y);

        Assert.Equal(letter, word.LetterOnTile(tile));
        // Both questions must agree on each tile, which works here because "cat" itself contains
        // no '0'.
        Assert.Equal(letter != '0', word.isWordOverTile(tile));
    }

    [Fact]
    public void Similar_letter_tiles_list_this_words_tiles_for_each_letter_of_the_other()
    {
        var word = Word("banana", Horizontal, 0, 1);

        var lists = word.SimilarLetterTiles(new CrossedWord("nAb"));

        // The outer list follows the other word's letters and the inner one this word's positions.
        // In "banana" from (0, 1) the 'n' stands at indexes 2 and 4, hence the tiles (2, 1) and
        // (4, 1); 'b' at index 0 gives (0, 1). A letter without a match keeps an empty list, so
        // the indexes stay aligned.
        Assert.Equal([new Tile(2, 1), new Tile(4, 1)], lists[0]);
        Assert.Empty(lists[1]); // letters compare exactly: 'A' is not 'a'
        Assert.Equal([new Tile(0, 1)], lists[2]);
    }

    /// <summary>
    /// A rating of 1 is a crossing on an equal letter, -1 a clash or a forbidden touch, 0 no
    /// contact, and 2 the outcome of the side test. For the first row, "cat" covers (0, 0) to (2,
    /// 0) and "art" runs from (1, 0), where both have 'a', so the result is 1. Moving "art" to (1,
    /// -1) puts its 'r' on that tile and gives -1. Rows that look surprising record which check
    /// answers first, so reordering the checks changes them.
    /// </summary>
    [Theory]
    // Crossing at a right angle
    [InlineData("cat", Horizontal, 0, 0, "art", Vertical, 1, 0, 1)] // on the shared A
    [InlineData("art", Vertical, 1, 0, "cat", Horizontal, 0, 0, 1)] // the same crossing seen from the other word
    [InlineData("cat", Horizontal, 0, 0, "art", Vertical, 1, -1, -1)] // R over A: different letters
    [InlineData("art", Vertical, 0, 0, "cat", Horizontal, 1, 1, -1)] // touching the side of the placed word
    [InlineData("a0", Horizontal, 0, 0, "0b", Vertical, 1, 0, 0)] // a crossing on the letter '0' is no contact
    // Perpendicular and apart
    [InlineData("abc", Horizontal, 0, 0, "def", Vertical, 5, 5, 0)]
    [InlineData("abc", Horizontal, 0, 0, "def", Vertical, 3, 5, -1)] // the column right after the last letter
    [InlineData("abc", Horizontal, 0, 0, "def", Vertical, -1, 5, 2)] // the side test decides first
    [InlineData("abc", Vertical, 0, 0, "def", Horizontal, -5, 10, 0)]
    [InlineData("abc", Vertical, 0, 0, "def", Horizontal, -5, 3, -1)] // the row right after the last letter
    // Parallel
    [InlineData("abc", Horizontal, 0, 0, "de", Horizontal, 0, 5, 0)]
    [InlineData("abc", Horizontal, 0, 0, "de", Horizontal, 4, 1, 2)] // next row, one free cell between
    [InlineData("abc", Horizontal, 0, 0, "de", Horizontal, 4, 0, 2)] // same row, one free cell between
    [InlineData("abc", Horizontal, 0, 0, "de", Horizontal, 3, 0, -1)] // end to end
    [InlineData("abc", Horizontal, 0, 0, "de", Horizontal, 1, 0, -1)] // overlapping
    [InlineData("abc", Horizontal, 0, 0, "de", Horizontal, 1, 1, -1)] // touching neighbours
    [InlineData("abc", Vertical, 0, 0, "def", Vertical, 3, 5, 0)]
    [InlineData("abc", Vertical, 0, 0, "def", Vertical, 1, 1, -1)] // touching neighbours
    [InlineData("abc", Vertical, 0, 0, "def", Vertical, 5, 0, 2)] // the side test takes no account of directions
    public void CanAccept_rates_a_candidate_against_a_placed_word(string placed, CrossedWord.Direction placedDirection, int wx, int wy,
        string candidate, CrossedWord.Direction candidateDirection, int cx, int cy, int expected)
    {
        var w = Word(placed, placedDirection, wx, wy);
        var c = Word(candidate, candidateDirection, cx, cy);

        Assert.Equal(expected, w.CanAccept(c));
    }
}
