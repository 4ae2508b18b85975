/*
 * Checks how a `WordGameDict` answers from two word lists: the main list, which decides what
 * counts as a word, and the simple list, exposed as `SimpleWords`. The rule tests build small
 * lists in memory through `With`, so an expected answer can be read off the text beside it. Tests
 * on sharing and on faulty lists fill a `ResourceStore` themselves, because they need the store
 * again after the dictionary is made. The shipped lists are read from the game's assembly.
 */
using Wordspan.Engine;
using Wordspan.Words;

namespace Wordspan.Tests.Words;

public sealed class WordGameDictTests
{
    /// <summary>
    /// The constructor is told the main list's name alone, so the simple list has to be registered
    /// as "Kids" to be found.
    /// </summary>
    static WordGameDict With(string main, string simple = "cat\ndog\n")
    {
        var resources = new ResourceStore();
        resources.AddText("ospd", main);
        resources.AddText("Kids", simple);
        return new WordGameDict(resources, "ospd");
    }

    [Theory]
    [InlineData("cat", true)]
    [InlineData("Cat", true)]
    [InlineData("CAT", true)]
    [InlineData("CATS", false)]
    [InlineData("CA", false)]
    [InlineData("A", false)] // on the list, but shorter than two letters
    [InlineData("", false)] // the empty entry of the final line feed never counts
    [InlineData("dog", false)] // only on the simple list
    public void CheckWord_asks_the_main_list_in_upper_case(string query, bool expected)
    {
        var dict = With("A\nCAT\nZA\n", "dog\n");
        Assert.Equal(expected, dict.CheckWord(query, 5));
    }

    [Fact]
    public void Lines_ending_in_a_carriage_return_never_match()
    {
        // Entries are cut at the line feed, so the first one here is "CAT" plus a carriage return,
        // four characters that a three-letter query cannot equal.
        var dict = With("CAT\r\nDOG\r\n");
        Assert.False(dict.CheckWord("CAT", 2));
        Assert.False(dict.CheckWord("DOG", 2));
    }

    [Theory]
    [InlineData("PLAN", true)] // a whole entry
    [InlineData("PLA", true)] // a prefix
    [InlineData("LAN", true)] // an inner part and a suffix
    [InlineData("ne", true)] // upper-cased first
    [InlineData("TP", false)] // across the end of one entry and the start of the next
    [InlineData("P", false)]
    public void CheckForPotential_finds_parts_of_one_entry(string query, bool expected)
    {
        // "P" occurs in both entries and is still refused, so a single letter is too short to
        // count as a part.
        var dict = With("PLANET\nTOP\n");
        Assert.Equal(expected, dict.CheckForPotential(query, 0));
    }

    [Fact]
    public void The_simple_list_keeps_every_line_once_in_list_order()
    {
        // Cutting at line feeds gives sun, bee, sun and two empty entries; dropping repeats leaves
        // one "sun" and one "".
        var dict = With("CAT\n", "sun\nbee\nsun\n\n");
        Assert.Equal(["sun", "bee", ""], dict.SimpleWords);
    }

    [Fact]
    public void Dictionaries_of_one_run_share_the_parsed_lists()
    {
        var resources = new ResourceStore();
        resources.AddText("ospd", "CAT\n");
        resources.AddText("Kids", "cat\n");

        var first = new WordGameDict(resources, "ospd");
        var second = new WordGameDict(resources, "ospd");

        // Compares references, not contents: two equal but separately parsed lists would fail.
        Assert.Same(first.SimpleWords, second.SimpleWords);
    }

    [Theory]
    [InlineData("CAT\n", null, "The resource 'Kids' is missing")]
    [InlineData("", "cat\n", "The word list 'ospd' holds no words")]
    [InlineData("CAT\n", "\n \r\n", "The word list 'Kids' holds no words")]
    public void A_missing_or_empty_list_fails_with_its_name(string main, string? simple, string message)
    {
        var resources = new ResourceStore();
        resources.AddText("ospd", main);
        // A null leaves "Kids" unregistered, which must read as missing, whereas a list of white
        // space is present but holds no words.
        if (simple is not null) resources.AddText("Kids", simple);

        var error = Assert.Throws<MissingResourceException>(() => new WordGameDict(resources, "ospd"));
        Assert.Contains(message, error.Message);
        // The start's look at the lists, which reads no more of them than it must, finds the same fault.
        Assert.Equal(error.Message, Assert.Throws<MissingResourceException>(() => WordGameDict.CheckLists(resources)).Message);
    }

    [Fact]
    public void The_start_finds_lists_sound_whose_first_word_stands_after_much_white_space()
    {
        var resources = new ResourceStore();
        resources.AddText("ospd", new string(' ', 2000) + "\n\tCAT\n");
        resources.AddText("Kids", "cat");

        // There is no assertion because `CheckLists` reports a fault by throwing; returning is the
        // pass.
        WordGameDict.CheckLists(resources);
        WordGameDict.CheckLists(new ResourceStore(typeof(WordGameDict).Assembly));
    }

    [Fact]
    public void The_shipped_lists_load_and_keep_their_line_format()
    {
        var dict = new WordGameDict(new ResourceStore(typeof(WordGameDict).Assembly), "ospd");

        foreach (var word in new[] { "cat", "QI", "za", "planet" })
            Assert.True(dict.CheckWord(word, 2), word);
        Assert.False(dict.CheckWord("xqzv", 2));

        var simple = dict.SimpleWords.Where(w => w.Length > 0).ToList();
        // `Assert.All` passes on an empty collection, so the count must be checked first.
        Assert.True(simple.Count > 2000);
        Assert.All(simple, w =>
        {
            Assert.Matches("^[a-z]{2,6}$", w);
            Assert.True(dict.CheckWord(w, 2), $"{w} is not on the main list");
        });
    }
}
