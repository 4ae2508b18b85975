using Wordspan.Engine;
using Wordspan.Words;

namespace Wordspan.Tests.Words;

public sealed class WordListCheckTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("word-lists-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static readonly ResourceStore Shipped = new(typeof(WordspanGame).Assembly);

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
        var resources = new ResourceStore();
        foreach (var name in new[] { "levels", "ospd", "Kids", "common" })
            resources.AddText(name, name == list ? breakIt(Shipped.LoadText(name)) : Shipped.LoadText(name));

        var error = Assert.Throws<WordListException>(() => WordspanGame.Create(new GameOptions(folder), new Log(), resources));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_list_is_checked_where_it_lies_with_the_bytes_it_would_load()
    {
        var resources = new ResourceStore(typeof(WordspanGame).Assembly);
        resources.AddText("Kids", "cat\ndog");

        Assert.True(resources.TryView("ospd", out var shipped));
        Assert.Equal(resources.TryLoadBytes("ospd"), shipped.ToArray());
        Assert.True(resources.TryView("Kids", out var added));
        Assert.Equal("cat\ndog"u8.ToArray(), added.ToArray());
        Assert.False(resources.TryView("no such list", out _));
    }

    [Fact]
    public void The_shipped_lists_pass() => WordspanGame.Create(new GameOptions(folder), new Log()).Dispose();
}
