using System.IO.Compression;
using System.Text;
using Wordspan.Engine;

namespace Wordspan.Meanings;

/// <summary>
/// The game's definitions, reduced from WordNet by tools/meanings: for each listed form the words of the main
/// list reach, its rank (how often its senses occur in WordNet's tagged texts) and up to three short glosses,
/// and the irregular forms of those words. A word's meaning is that of its highest-ranked base form.
/// <para>The resource is Brotli-compressed UTF-8 text with bare line feeds: a line "#exceptions", then one line
/// per irregular form (code, word, base forms, separated by spaces: "n geese goose"); a line "#meanings", then
/// one line per form (form, code, rank, glosses, separated by tabs). Codes are WordNet's n, v, a and r, and the
/// closed classes' p, e, c, d, x and i, whose glosses are the game's own.</para>
/// </summary>
public sealed class Definitions : ILexicon
{
    public const string ResourceName = "meanings";
    public const int MaxGlosses = 3;
    const string ExceptionsHeader = "#exceptions", MeaningsHeader = "#meanings";

    /// <summary>A form's rank and glosses, as the tool writes them.</summary>
    public sealed record Entry(string Form, PartOfSpeech Pos, int Rank, IReadOnlyList<string> Glosses);

    /// <summary>An irregular word and the base forms the exception list gives it.</summary>
    public sealed record Irregular(string Word, PartOfSpeech Pos, IReadOnlyList<string> Bases);

    readonly string text;
    readonly Dictionary<Lemma, (int Rank, int Start, int Length)> entries = [];
    readonly Dictionary<Lemma, string[]> exceptions = [];

    Definitions(string text)
    {
        this.text = text;
        Parse();
    }

    /// <summary>How many forms have glosses.</summary>
    public int Count => entries.Count;

    /// <summary>The game's own definitions.</summary>
    /// <exception cref="MissingResourceException">The resource is missing.</exception>
    /// <exception cref="InvalidDataException">The resource is broken; the message names the line.</exception>
    public static Definitions Load(ResourceStore resources) => Decode(resources.TryLoadBytes(ResourceName) ?? throw Missing());

    /// <summary>The run's definitions, read once and shared by the meanings and the hint; safe to ask from a worker.</summary>
    /// <exception cref="MissingResourceException">The resource is missing (the same error at every call).</exception>
    /// <exception cref="InvalidDataException">The resource is broken.</exception>
    public static Definitions Shared(ResourceStore resources)
    {
        // Read outside the store's lock, which the frame takes for its own assets: a reader waits only for this one.
        var read = resources.GetOrAddAsset(nameof(Definitions), () => new Lazy<Reading>(() =>
        {
            try
            {
                return new Reading(Load(resources), null);
            }
            catch (Exception e) when (e is MissingResourceException or InvalidDataException)
            {
                return new Reading(null, e);
            }
        })).Value;
        if (read.Problem is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(read.Problem);
        return read.Definitions!;
    }

    /// <summary>One reading of the resource: the definitions, or why there are none.</summary>
    sealed record Reading(Definitions? Definitions, Exception? Problem);

    public static MissingResourceException Missing() => new($"The resource '{ResourceName}' is missing from the game's data.");

    /// <exception cref="InvalidDataException">Not Brotli-compressed text in the format above; the message names the line.</exception>
    public static Definitions Decode(byte[] compressed)
    {
        using var input = new BrotliStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var reader = new StreamReader(input, new UTF8Encoding(false, throwOnInvalidBytes: true));
        try
        {
            return new Definitions(reader.ReadToEnd());
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException($"The definitions are not UTF-8 text: {e.Message}", e);
        }
        catch (InvalidOperationException e) // how the Brotli decoder refuses bytes it cannot decompress
        {
            throw new InvalidDataException($"The definitions are not Brotli-compressed: {e.Message}", e);
        }
    }

    /// <summary>The resource's bytes for these entries and irregular forms, in the order given.</summary>
    public static byte[] Encode(IEnumerable<Entry> entries, IEnumerable<Irregular> irregulars)
    {
        var text = new StringBuilder();
        text.Append(ExceptionsHeader).Append('\n');
        foreach (var form in irregulars)
            text.Append(form.Pos.Code()).Append(' ').Append(form.Word).Append(' ').AppendJoin(' ', form.Bases).Append('\n');
        text.Append(MeaningsHeader).Append('\n');
        foreach (var entry in entries)
        {
            if (entry.Glosses.Count is 0 or > MaxGlosses) throw new ArgumentException($"'{entry.Form}' needs one to {MaxGlosses} glosses.");
            text.Append(entry.Form).Append('\t').Append(entry.Pos.Code()).Append('\t').Append(entry.Rank).Append('\t')
                .AppendJoin('\t', entry.Glosses).Append('\n');
        }
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        var compressed = new byte[BrotliEncoder.GetMaxCompressedLength(bytes.Length)];
        if (!BrotliEncoder.TryCompress(bytes, compressed, out var written, quality: 11, window: 24))
            throw new InvalidOperationException("The definitions could not be compressed.");
        return compressed[..written];
    }

    /// <summary>
    /// The meaning of <paramref name="word"/> under its highest-ranked base form, or null when no form of it has one.
    /// </summary>
    public Meaning? Find(string word)
    {
        word = word.ToLowerInvariant();
        if ((ClosedClass(word, this) ?? Best(word, BaseForms.Of(word, this), lemma => entries[lemma].Rank)) is not { } best) return null;
        var (_, start, length) = entries[best];
        return new Meaning(word, best.Form, best.Pos, text.Substring(start, length).Split('\t'));
    }

    /// <summary>Whether <paramref name="word"/> has a meaning: <see cref="Find"/> without making it.</summary>
    public bool Defines(string word)
    {
        word = word.ToLowerInvariant();
        return ClosedClass(word, this) is not null || BaseForms.Of(word, this).Count > 0;
    }

    /// <summary>
    /// The form whose meaning a word takes: the highest rank; on a tie the word itself, then the earlier form.
    /// One rule for the game and for the tool that decides which forms the resource keeps.
    /// </summary>
    public static Lemma? Best(string word, IReadOnlyList<Lemma> forms, Func<Lemma, int> rank)
    {
        Lemma? best = null;
        (int Rank, bool Itself) bestKey = default;
        foreach (var form in forms)
        {
            var key = (rank(form), form.Form == word);
            if (best is null || key.CompareTo(bestKey) > 0) (best, bestKey) = (form, key);
        }
        return best;
    }

    /// <summary>
    /// The closed class that <paramref name="word"/> is listed under, if any: such a word ("he", "of", "can") takes the
    /// game's own meaning, whatever WordNet gives its letters (helium, a container). One rule for the game and its tool.
    /// </summary>
    public static Lemma? ClosedClass(string word, ILexicon lexicon)
    {
        foreach (var pos in PartsOfSpeech.Closed)
            if (lexicon.Lists(word, pos)) return new Lemma(word, pos);
        return null;
    }

    /// <summary>
    /// The senses a form's meaning shows, in their order: those that write the form with a capital (a playwright
    /// for "hart", helium for "he") only when it has no other. The rule the tool applies to WordNet's senses.
    /// </summary>
    public static IEnumerable<T> CommonSenses<T>(IReadOnlyList<T> senses, Func<T, bool> capitalised) =>
        senses.Any(sense => !capitalised(sense)) ? senses.Where(sense => !capitalised(sense)) : senses;

    public bool Lists(string lemma, PartOfSpeech pos) => entries.ContainsKey(new Lemma(lemma, pos));

    public IReadOnlyList<string> Exceptions(string word, PartOfSpeech pos) =>
        exceptions.TryGetValue(new Lemma(word, pos), out var bases) ? bases : [];

    void Parse()
    {
        var lineNumber = 0;
        var section = "";
        var start = 0;
        while (start < text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            lineNumber++;
            var line = text.AsSpan(start, end - start);
            if (line is ExceptionsHeader or MeaningsHeader) section = line.ToString();
            else if (section == ExceptionsHeader) ParseIrregular(line.ToString(), lineNumber);
            else if (section == MeaningsHeader) ParseEntry(line, start, lineNumber);
            else throw Broken(lineNumber, $"the text does not start with '{ExceptionsHeader}'");
            start = end + 1;
        }
        if (section != MeaningsHeader) throw Broken(lineNumber, $"no '{MeaningsHeader}' section");
    }

    void ParseIrregular(string line, int lineNumber)
    {
        var parts = line.Split(' ');
        if (parts.Length < 3 || parts[0].Length != 1 || PartsOfSpeech.FromCode(parts[0][0]) is not { } pos)
            throw Broken(lineNumber, "an irregular form needs a part of speech, the word and its base forms");
        exceptions[new Lemma(parts[1], pos)] = parts[2..];
    }

    void ParseEntry(ReadOnlySpan<char> line, int lineStart, int lineNumber)
    {
        Span<Range> fields = stackalloc Range[4];
        // Form, code, rank, and the rest of the line: the glosses, tab-separated.
        if (line.Split(fields, '\t') < 4 || line[fields[1]].Length != 1 || PartsOfSpeech.FromCode(line[fields[1]][0]) is not { } pos
            || !int.TryParse(line[fields[2]], out var rank) || line[fields[3]].IsEmpty)
            throw Broken(lineNumber, "a meaning needs a form, a part of speech, a rank and a gloss");
        var (glossStart, glossLength) = fields[3].GetOffsetAndLength(line.Length);
        entries[new Lemma(line[fields[0]].ToString(), pos)] = (rank, lineStart + glossStart, glossLength);
    }

    static InvalidDataException Broken(int line, string problem) => new($"The definitions are broken at line {line}: {problem}.");
}
