/*
 * Checks that unusable word lists stop the game at its start, with a message that names the list
 * and the fault. One group of cases damages a shipped list and runs the whole
 * `WordspanGame.Create`; another calls `WordListCheck.Check` directly on a one-level layout built
 * for the case. The remaining tests cover `TryView`, which hands out a list's bytes, and confirm
 * that the shipped lists pass.
 */
using Wordspan.Engine;
using Wordspan.Words;

namespace Wordspan.Tests.Words;

public sealed class WordListCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// folder, and `Dispose` removes it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("word-lists-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Shared by the cases, which copy texts out of it into stores of their own and so leave it
    /// unchanged.
    /// </summary>
    static readonly ResourceStore Shipped = new(typeof(WordspanGame).Assembly);

    /// <summary>
    /// Drops a line only when the whole of it equals one of the words: removing "CAT" leaves "CATS"
    /// in place.
    /// </summary>
    static string WithoutLines(string text, params string[] words) =>
        string.Join('\n', text.Split('\n').Where(line => !words.Contains(line)));

    /// <summary>Lists with which no word, or no word of the first level, is ever accepted.</summary>
    public static TheoryData<string, Func<string, string>, string> BrokenLists => new()
    {
        { "ospd", text => text.Replace("\n", "\r\n"), "The word list 'ospd', line 1, ends in a carriage return" },
        { "ospd", text => text.ToLowerInvariant(), "The word list 'ospd', line 1: \"aa\" holds 'a'; its entries are letters A to Z only." },
        { "ospd", text => text + "\nNAÏVE", "holds 'Ï'" },
        { "ospd", text => "A@\n" + text, "line 1: \"A@\" holds '@'" },
        { "ospd", text => text + "\nZ[", "holds '['" },
        { "Kids", text => text.ToUpperInvariant(), "The word list 'Kids', line 1: \"ABIDE\" holds 'A'; its entries are letters a to z only." },
        { "common", text => text.Replace("\n", "\r\n"), "The word list 'common', line 1, ends in a carriage return" },
        { "ospd", text => WithoutLines(text, "CAT", "COT", "CUT"), "The word list 'ospd' holds no word for Level record 0 (\"First word\"): its C and T stand in one line with 1 cell between" },
    };

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void A_list_no_word_could_be_found_in_stops_the_start_naming_the_list_and_the_fault(string list, Func<string, string> breakIt, string message)
    {
        // Just the named list is broken and the other three are copied as shipped, so the expected
        // message can come from no other damage.
        var resources = new ResourceStore();
        foreach (var name in new[] { "levels", "ospd", "Kids", "common" })
            resources.AddText(name, name == list ? breakIt(Shipped.LoadText(name)) : Shipped.LoadText(name));

        var error = Assert.Throws<WordListException>(() => WordspanGame.Create(new GameOptions(folder), new Log(), resources));

        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData("c", "t", "a", "CAT", true)] // an A inside the word
    [InlineData("c", "t", "a", "COT", false)]
    [InlineData("c", "t", "ar", "CART", true)]
    [InlineData("c", "t", "ar", "CAT", false)]
    [InlineData("c", "s", "oat", "COATS", true)]
    [InlineData("c", "s", "oat", "CAT\nCOATED", false)] // five letters long, and none of them joins the span
    [InlineData("c", "s", "oa", "COATS", false)] // the supply lacks the T
    [InlineData("s", "c", "oat", "COATS", true)] // a row is read from the left, whichever letter is the start
    public void A_straight_span_passes_when_the_main_list_holds_a_word_of_its_length_from_its_supply(string first, string last, string supply, string list, bool passes)
    {
        // The span is the supply plus its two end letters: "oat" gives 5, with the ends at x 1 and
        // 5 and three cells between.
        var length = supply.Length + 2;
        // Starting with "s" puts the first letter at the right end, so s and c with "oat" still
        // read c to s from the left, and COATS fits.
        var (left, right) = first == "s" ? (length, 1) : (1, length);
        var levels = Wordspan.Game.LevelData.Parse($$"""
            {"randomLevelIndex": 0, "levels": [{"name": "Span", "gridDimentions": {"x": 9, "y": 3},
             "startLetterPos": [{"x": {{left}}, "y": 1}, {"x": {{right}}, "y": 1}], "startLetter": ["{{first}}", "{{last}}"], "avilableWords": ["{{supply}}"]}]}
            """);
        var resources = new ResourceStore();
        resources.AddText("ospd", list.Replace("\\n", "\n"));

        // `Record.Exception` returns null when nothing is thrown, which lets one body serve the
        // passing and the failing cases.
        var error = Record.Exception(() => WordListCheck.Check(resources, levels));

        if (passes) Assert.Null(error);
        else Assert.Contains("holds no word for Level record 0 (\"Span\")", Assert.IsType<WordListException>(error).Message);
    }

    [Fact]
    public void A_list_is_checked_where_it_lies_with_the_bytes_it_would_load()
    {
        var resources = new ResourceStore(typeof(WordspanGame).Assembly);
        resources.AddText("Kids", "cat\ndog");

        // "ospd" comes from the assembly and "Kids" from added text; both routes must give the
        // view the same bytes that loading would.
        Assert.True(resources.TryView("ospd", out var shipped));
        Assert.Equal(resources.TryLoadBytes("ospd"), shipped.ToArray());
        Assert.True(resources.TryView("Kids", out var added));
        Assert.Equal("cat\ndog"u8.ToArray(), added.ToArray());
        Assert.False(resources.TryView("no such list", out _));
    }

    [Fact]
    public void The_shipped_lists_pass() => WordspanGame.Create(new GameOptions(folder), new Log()).Dispose();
}
