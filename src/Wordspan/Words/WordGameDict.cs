using Wordspan.Engine;

namespace Wordspan.Words;

/// <summary>
/// The game's two word lists: the main list decides what counts as a word on the board, the simple list
/// gives the random words of levels that name none. The lists never change once read, so every dictionary
/// of a run shares the lists parsed for the first one.
/// </summary>
public class WordGameDict
{
    public const string MainListName = "ospd";
    public const string SimpleListName = "Kids";
    const int MinimumLength = 2;

    protected WordSet words = null!;
    protected WordSet simpleWords = null!;
    protected string dictText = "";
    protected string _kidsText = "";

    public WordGameDict(ResourceStore resources, string filename)
    {
        Resources = resources;
        InitializeDictionary(filename);
    }

    ResourceStore Resources { get; }

    /// <summary>Every entry of the simple list, in list order.</summary>
    public IReadOnlyList<string> SimpleWords => simpleWords.Entries;

    protected void InitializeDictionary(string filename)
    {
        (dictText, words) = Load(filename);
        (_kidsText, simpleWords) = Load(SimpleListName);
    }

    sealed record ParsedList(string Text, WordSet Set);

    (string Text, WordSet Set) Load(string name)
    {
        var list = Resources.GetOrAddAsset($"word list {name}", () =>
        {
            var text = Resources.LoadText(name);
            return string.IsNullOrWhiteSpace(text) ? throw NoWords(name) : new ParsedList(text, ReadOrBuildIndex(name, text));
        });
        return (list.Text, list.Set);
    }

    /// <summary>
    /// A shipped list may carry its index beside it (tools/wordgraph writes the main list's); one that does not
    /// fit the list, or a list replaced in code, is indexed here.
    /// </summary>
    WordSet ReadOrBuildIndex(string name, string text) =>
        Resources.IsEmbedded(name) && Resources.TryView(IndexName(name), out var index) && WordSet.TryRead(text, index) is { } read
            ? read
            : new WordSet(text);

    /// <summary>The resource that holds the index of the list <paramref name="name"/>.</summary>
    public static string IndexName(string name) => name + "-index";

    /// <summary>
    /// Reads the main list and its index on a worker thread. The lists are shared under the resource store's
    /// lock, so a game scene that loads before they are read waits for them rather than reading them again.
    /// Nothing else may touch the resources from another thread, and nothing adds to them once the run has begun.
    /// </summary>
    public static void IndexInBackground(ResourceStore resources) => _ = Task.Run(() => new WordGameDict(resources, MainListName));

    /// <summary>
    /// Checks that both lists are there and hold more than white space, without reading them in: the start of
    /// a run does this, so that it stops naming a broken list, and the game scene reads them when it loads.
    /// </summary>
    /// <exception cref="MissingResourceException">A list is missing or blank.</exception>
    public static void CheckLists(ResourceStore resources)
    {
        foreach (var name in (ReadOnlySpan<string>)[MainListName, SimpleListName])
        {
            using var stream = resources.Open(name);
            if (!HoldsMoreThanWhiteSpace(stream)) throw NoWords(name);
        }
    }

    static bool HoldsMoreThanWhiteSpace(Stream stream)
    {
        Span<byte> chunk = stackalloc byte[512];
        for (int read; (read = stream.Read(chunk)) > 0;)
            if (chunk[..read].IndexOfAnyExcept(" \t\r\n\v\f"u8) >= 0) return true;
        return false;
    }

    static MissingResourceException NoWords(string name) => new($"The word list '{name}' holds no words.");

    /// <summary>Whether <paramref name="word"/> is on the main list, whatever its case. <paramref name="minLength"/> is not consulted: two letters are always the floor.</summary>
    public bool CheckWord(string word, int minLength) => CheckWord(word.AsSpan(), minLength);

    /// <inheritdoc cref="CheckWord(string, int)"/>
    public bool CheckWord(ReadOnlySpan<char> word, int minLength)
    {
        if (word.Length < MinimumLength) return false;
        Span<char> upper = word.Length <= 64 ? stackalloc char[word.Length] : new char[word.Length];
        word.ToUpperInvariant(upper);
        return words.Contains(upper);
    }

    /// <summary>Whether <paramref name="word"/>, upper-cased, occurs inside some word of the main list; a scan of the whole list.</summary>
    public bool CheckForPotential(string word, int minLength) =>
        word.Length >= MinimumLength && words.ContainsInsideAnEntry(word.ToUpperInvariant());
}
