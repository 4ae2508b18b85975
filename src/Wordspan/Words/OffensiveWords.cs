using Wordspan.Engine;

namespace Wordspan.Words;

/// <summary>
/// The game's offensive-word policy: slurs and obscenities, upper case like the main list, one a line, read beside
/// the main list and never part of it (tools/wordlists makes it; LICENSE-offensive.txt names its sources).
/// Everything that offers a word (the hint, the bot, the level supply, the crossword's own picks) leaves these
/// out; the board refuses them unless the player's settings allow them.
/// </summary>
public sealed class OffensiveWords
{
    public const string ListName = "offensive";

    readonly WordSet words;

    OffensiveWords(WordSet words) => this.words = words;

    /// <summary>The run's one list. Resources without it (a test's own words) find no word offensive.</summary>
    public static OffensiveWords For(ResourceStore resources) => resources.GetOrAddAsset(nameof(OffensiveWords), () =>
        new OffensiveWords(new WordSet(resources.TryLoadText(ListName) ?? "")));

    /// <summary>Whether the word, in either case, is on the list. The empty word never is.</summary>
    public bool Contains(ReadOnlySpan<char> word)
    {
        if (word.IsEmpty) return false;
        Span<char> upper = word.Length <= 64 ? stackalloc char[word.Length] : new char[word.Length];
        word.ToUpperInvariant(upper);
        return words.Contains(upper);
    }

    /// <summary>Every entry, in list order (the empty one of the final line feed left out).</summary>
    public IEnumerable<string> Entries => words.Entries.Where(w => w.Length > 0);
}
