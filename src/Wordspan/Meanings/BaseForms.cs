namespace Wordspan.Meanings;

/// <summary>
/// WordNet's morphology for single words: the forms a lexicon lists a word under. For each part of speech, the
/// word itself if listed; then its irregular forms from the exception list (geese: goose, better: good) or,
/// for a word without one, every listed result of the regular endings (cats: cat, happier: happy).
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
                    foreach (var form in Detached(word[..^Ful.Length], pos)) Add(form + Ful, pos);
                    continue;
                }
                if (word.Length <= 2 || word.EndsWith("ss", StringComparison.Ordinal)) continue;
            }
            foreach (var form in Detached(word, pos)) Add(form, pos);
        }
        return found;
    }

    static IEnumerable<string> Detached(string word, PartOfSpeech pos)
    {
        foreach (var (ending, replacement) in Rules[(int)pos])
            if (word.EndsWith(ending, StringComparison.Ordinal)) yield return word[..^ending.Length] + replacement;
    }
}
