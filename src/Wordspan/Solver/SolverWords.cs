using System.Runtime.CompilerServices;
using Wordspan.Engine;
using Wordspan.Words;

namespace Wordspan.Solver;

/// <summary>
/// What the move generator reads: the main list as a word graph, and the common words that hints prefer.
/// Built once per run from the same resources as the game's dictionary, and shared by every scene.
/// </summary>
public sealed class SolverWords
{
    public const string MainListName = "ospd";
    public const string CommonListName = "common";

    static readonly ConditionalWeakTable<ResourceStore, SolverWords> Built = new();

    readonly WordSet common;

    SolverWords(Dawg graph, WordSet common)
    {
        Graph = graph;
        this.common = common;
    }

    public Dawg Graph { get; }

    /// <summary>Whether the word, in either case, is a common one; the list is upper case like the main list.</summary>
    public bool IsCommon(ReadOnlySpan<char> word)
    {
        Span<char> upper = stackalloc char[word.Length];
        word.ToUpperInvariant(upper);
        return common.Contains(upper);
    }

    public static SolverWords For(ResourceStore resources)
    {
        lock (Built)
        {
            if (Built.TryGetValue(resources, out var words)) return words;
            // A run whose resources lack the common list (a test's own words) simply finds no word common.
            words = new SolverWords(Dawg.Build(resources.LoadText(MainListName)), new WordSet(resources.TryLoadText(CommonListName) ?? ""));
            Built.Add(resources, words);
            return words;
        }
    }
}
