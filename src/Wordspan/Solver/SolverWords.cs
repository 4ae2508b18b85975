using System.Collections.Concurrent;
using Wordspan.Engine;
using Wordspan.Meanings;
using Wordspan.Words;

namespace Wordspan.Solver;

/// <summary>
/// What the move generator reads: the main list as a word graph, the common words and the words with a meaning
/// that hints prefer, and the offensive words that nothing the game offers may spell.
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
    readonly Lazy<Definitions?> definitions;
    readonly ConcurrentDictionary<string, bool> defined = new();

    SolverWords(Dawg graph, WordSet common, OffensiveWords offensive, Func<Definitions?> definitions)
    {
        Graph = graph;
        this.common = common;
        Offensive = offensive;
        this.definitions = new(definitions);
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

    /// <summary>
    /// Whether the word, in either case, has a meaning the player can look up. The definitions are read at the first
    /// question, by the search that asks (the hint's, off the frame), and each word is looked up once a run.
    /// </summary>
    public bool HasMeaning(string word) =>
        defined.GetOrAdd(word, w => definitions.Value?.Defines(w) ?? false);

    /// <summary>How well a player can read a word: 3 common with a meaning, 2 with a meaning, 1 common without one, 0 neither.</summary>
    public static int Familiarity(bool common, bool hasMeaning) => (hasMeaning ? 2 : 0) + (common ? 1 : 0);

    /// <inheritdoc cref="Familiarity(bool, bool)"/>
    public int Familiarity(string word) => Familiarity(IsCommon(word), HasMeaning(word));

    public static SolverWords For(ResourceStore resources) => resources.GetOrAddAsset(nameof(SolverWords), () =>
        // A run whose resources lack the common list (a test's own words) simply finds no word common.
        new SolverWords(ReadOrBuildGraph(resources), new WordSet(resources.TryLoadText(CommonListName) ?? ""), OffensiveWords.For(resources),
            () => Meanings(resources)));

    /// <summary>The game's definitions; without them no word has a meaning, and the ranking falls back to the other keys.</summary>
    static Definitions? Meanings(ResourceStore resources)
    {
        try
        {
            return Definitions.Shared(resources);
        }
        catch (Exception e) when (e is MissingResourceException or InvalidDataException)
        {
            return null;
        }
    }

    static Dawg ReadOrBuildGraph(ResourceStore resources)
    {
        if (resources.IsEmbedded(MainListName) && resources.TryOpen(GraphName) is { } stream)
            using (stream) return Dawg.Read(stream);
        return Dawg.Build(resources.LoadText(MainListName));
    }
}
