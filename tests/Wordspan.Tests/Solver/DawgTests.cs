using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.Solver;
using Wordspan.Words;

namespace Wordspan.Tests.Solver;

public sealed class DawgTests
{
    // Unsorted, mixed case, repeated, with CR line ends and lines that are no words.
    static readonly Dawg Small = Dawg.Build("tap\nCAT\r\ncats\nbat\nbats\ncat\nx\n\nca-t\nTAPS\nat\n");

    [Theory]
    [InlineData("cat", true)]
    [InlineData("CATS", true)]
    [InlineData("Bats", true)]
    [InlineData("taps", true)]
    [InlineData("at", true)]
    [InlineData("ca", false)]    // a prefix only
    [InlineData("catss", false)]
    [InlineData("x", false)]     // one letter is no word
    [InlineData("ca-t", false)]  // neither is anything but a to z
    [InlineData("", false)]
    public void It_holds_exactly_the_words_of_the_list(string word, bool expected)
    {
        Assert.Equal(expected, Small.Contains(word));
    }

    [Fact]
    public void Equal_endings_are_shared_and_repeats_count_once()
    {
        Assert.Equal(7, Small.WordCount); // at bat bats cat cats tap taps
        // "bat(s)" and "cat(s)" end in the same node after their first letter; so do the "s" endings.
        var b = Small.Child(Small.Root, 1);
        var c = Small.Child(Small.Root, 2);
        Assert.Equal(b, c);
    }

    [Fact]
    public void The_main_list_is_held_whole_in_far_fewer_nodes_than_letters()
    {
        var resources = new ResourceStore(typeof(SceneList).Assembly);
        var text = resources.LoadText(SolverWords.MainListName);
        var graph = Dawg.Build(text);
        var entries = new WordSet(text).Entries.Where(w => w.Length >= 2).ToList();

        Assert.All(entries, w => Assert.True(graph.Contains(w), w));
        Assert.Equal(entries.Count, graph.WordCount);
        Assert.True(graph.NodeCount < entries.Sum(w => w.Length) / 10, $"{graph.NodeCount} nodes");
    }
}
