using Wordspan.Engine;
using Wordspan.Words;

namespace Wordspan.Solver;

/// <summary>
/// What the move generator reads: the main list as a word graph, the common words that hints prefer, and the
/// offensive words that nothing the game offers may spell.
/// Made once per run from the same resources as the game's dictionary, and shared by every scene. The graph
/// of the shipped main list ships beside it, made by tools/wordgraph, and is read in a few milliseconds;
/// a main list put in by code (a test's own words) has its graph built here.
/// </summary>
public sealed class SolverWords
{
    public const string MainListName = "ospd";
    public const string CommonListName = "common";
    public const string GraphName = "ospd-graph";

    readonly WordSet common;

    SolverWords(Dawg graph, WordSet common, OffensiveWords offensive)
    {
        Graph = graph;
        this.common = common;
        Offensive = offensive;
    }

    public Dawg Graph { get; }

    public OffensiveWords Offensive { get; }

    /// <summary>Whether the word, in either case, is a common one; the list is upper case like the main list.</summary>
    public bool IsCommon(ReadOnlySpan<char> word)
    {
        Span<char> upper = stackalloc char[word.Length];
        word.ToUpperInvariant(upper);
        return common.Contains(upper);
    }

    public static SolverWords For(ResourceStore resources) => resources.GetOrAddAsset(nameof(SolverWords), () =>
        // A run whose resources lack the common list (a test's own words) simply finds no word common.
        new SolverWords(ReadOrBuildGraph(resources), new WordSet(resources.TryLoadText(CommonListName) ?? ""), OffensiveWords.For(resources)));

    static Dawg ReadOrBuildGraph(ResourceStore resources)
    {
        if (resources.IsEmbedded(MainListName) && resources.TryOpen(GraphName) is { } stream)
            using (stream) return Dawg.Read(stream);
        return Dawg.Build(resources.LoadText(MainListName));
    }
}
