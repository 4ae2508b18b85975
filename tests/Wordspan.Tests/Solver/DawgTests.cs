/*
 * Checks the word graph that Dawg makes from a text list: which words it holds, how far its nodes
 * are shared, and how its byte form is written, read back and refused when damaged. The small
 * cases share one static graph, and Bytes writes it to a fresh array for the round trip and the
 * damage. The larger cases build from the main list in the resources, so they follow whatever that
 * list holds.
 */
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
        // Child takes a letter as its offset from a, so 1 is b and 2 is c; equal results mean both
        // branches lead to one node.
        var c = Small.Child(Small.Root, 2);
        Assert.Equal(b, c);
    }

    [Fact]
    public void The_main_list_is_held_whole_in_far_fewer_nodes_than_letters()
    {
        var resources = new ResourceStore(typeof(SceneList).Assembly);
        var text = resources.LoadText(SolverWords.MainListName);
        var graph = Dawg.Build(text);
        // The graph drops words of one letter, so they are left out here too or the counts below
        // could differ.
        var entries = new WordSet(text).Entries.Where(w => w.Length >= 2).ToList();

        Assert.All(entries, w => Assert.True(graph.Contains(w), w));
        Assert.Equal(entries.Count, graph.WordCount);
        Assert.True(graph.NodeCount < entries.Sum(w => w.Length) / 10, $"{graph.NodeCount} nodes");
    }

    static byte[] Bytes(Dawg graph)
    {
        using var stream = new MemoryStream();
        graph.Write(stream);
        return stream.ToArray();
    }

    [Fact]
    public void A_graph_read_back_from_its_bytes_holds_the_same_words_in_the_same_nodes()
    {
        var read = Dawg.Read(new MemoryStream(Bytes(Small)));

        // Equal bytes show that reading loses nothing that Write puts out.
        Assert.Equal(Bytes(Small), Bytes(read));
        Assert.Equal((Small.Root, Small.WordCount, Small.NodeCount), (read.Root, read.WordCount, read.NodeCount));
        Assert.True(read.Contains("taps"));
        Assert.False(read.Contains("tapss"));
    }

    /// <summary>
    /// Each entry turns intact bytes into a harmed copy. The second and third keep the length, so
    /// the content alone must give them away.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damaged => new()
    {
        { "cut short", b => b[..^3] },
        { "not a graph", b => [.. "{}"u8, .. b[2..]] },
        { "an edge to no node", b => [.. b[..^4], 0xff, 0xff, 0, 0] },
        { "empty", _ => [] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_bytes_are_refused_rather_than_read_as_a_graph(string damage, Func<byte[], byte[]> harm)
    {
        var bytes = harm(Bytes(Small));

        var error = Assert.Throws<InvalidDataException>(() => Dawg.Read(new MemoryStream(bytes)));
        // The message must name the word graph, so an InvalidDataException about something else
        // does not pass.
        Assert.True(error.Message.Contains("word graph", StringComparison.OrdinalIgnoreCase), $"{damage}: {error.Message}");
    }

    [Fact]
    public void The_shipped_word_graph_is_the_one_the_shipped_main_list_builds()
    {
        var resources = new ResourceStore(typeof(SceneList).Assembly);
        var built = Bytes(Dawg.Build(resources.LoadText(SolverWords.MainListName)));

        // The comparison is byte for byte, so a change to what Write puts out calls for a new
        // graph file just as a changed list does.
        Assert.True(built.AsSpan().SequenceEqual(resources.TryLoadBytes(SolverWords.GraphName)),
            "The word graph does not match the main list: run `dotnet run --project tools/wordgraph` and commit its file.");
    }
}
