namespace Wordspan.Meanings;

/// <summary>
/// WordNet's morphology for single words: the forms a lexicon lists a word under. For each part of speech, the
/// word itself if listed; then its irregular forms from the exception list (geese: goose, better: good) or,
/// for a word without one, every listed result of the regular endings (cats: cat, faster: fast). Where those
/// find no form at all, the endings WordNet leaves to its exception lists, under any part of speech: a doubled
/// consonant (blogged: blog, crueller: cruel), "-ied" and "-ier" from "-y" (remedied: remedy, chalkier: chalky),
/// "-ves" from "-f" or "-fe" (behalves: behalf), a verb made of a noun (bookmarked: bookmark), a plural of an
/// adjective (visuals: visual), an adverb of one (blindingly: blinding). They only add meanings: a word the
/// first rules reach keeps its form.
/// </summary>
public static class BaseForms
{
    /// <summary>WordNet's detachment rules: an ending, and what replaces it.</summary>
    static readonly (string Ending, string Base)[][] Rules =
    [
        [("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y")],
        [("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", "")],
        [("er", ""), ("est", ""), ("er", "e"), ("est", "e")],
        [],
    ];

    /// <summary>
    /// The endings tried when the rules find no form at all, each under every part of speech: a stem that ends in a
    /// doubled consonant also loses one.
    /// </summary>
    static readonly (string Ending, string Base)[] Fallbacks =
    [
        ("s", ""), ("es", ""), ("ies", "y"), ("ves", "f"), ("ves", "fe"), ("ed", ""), ("ed", "e"), ("ied", "y"), ("ing", ""), ("ing", "e"),
        ("er", ""), ("est", ""), ("ier", "y"), ("iest", "y"), ("ly", ""), ("ally", ""),
    ];

    const string Ful = "ful";

    /// <summary>The listed forms of <paramref name="word"/> (lower case), nouns first, each once.</summary>
    public static IReadOnlyList<Lemma> Of(string word, ILexicon lexicon)
    {
        var found = new List<Lemma>();
        void Add(string form, PartOfSpeech pos)
        {
            var lemma = new Lemma(form, pos);
            if (form.Length > 0 && lexicon.Lists(form, pos) && !found.Contains(lemma)) found.Add(lemma);
        }

        foreach (var pos in PartsOfSpeech.All)
        {
            Add(word, pos);
            var irregular = lexicon.Exceptions(word, pos);
            if (irregular.Count > 0)
            {
                foreach (var form in irregular) Add(form, pos);
                continue;
            }
            if (pos == PartOfSpeech.Noun)
            {
                // "cupsful" is a plural of "cupful": the ending moves inside. Short words and "-ss" are not plurals.
                if (word.EndsWith(Ful, StringComparison.Ordinal))
                {
                    foreach (var form in Detached(word[..^Ful.Length], Rules[(int)pos])) Add(form + Ful, pos);
                    continue;
                }
                if (word.Length <= 2 || word.EndsWith("ss", StringComparison.Ordinal)) continue;
            }
            foreach (var form in Detached(word, Rules[(int)pos])) Add(form, pos);
        }
        if (found.Count > 0) return found;
        foreach (var form in Detached(word, Fallbacks))
            foreach (var pos in PartsOfSpeech.All)
            {
                Add(form, pos);
                if (form.Length > 2 && form[^1] == form[^2] && !IsVowel(form[^1])) Add(form[..^1], pos);
            }
        return found;
    }

    static bool IsVowel(char c) => c is 'a' or 'e' or 'i' or 'o' or 'u';

    static IEnumerable<string> Detached(string word, (string Ending, string Base)[] rules)
    {
        foreach (var (ending, replacement) in rules)
            if (word.EndsWith(ending, StringComparison.Ordinal)) yield return word[..^ending.Length] + replacement;
    }
}
