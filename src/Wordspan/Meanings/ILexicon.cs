namespace Wordspan.Meanings;

/// <summary>What the base-form rules ask of a word list: whether it lists a form, and its irregular forms.</summary>
public interface ILexicon
{
    bool Lists(string lemma, PartOfSpeech pos);

    /// <summary>The base forms WordNet's exception list gives for <paramref name="word"/> (geese: goose); empty for a regular word.</summary>
    IReadOnlyList<string> Exceptions(string word, PartOfSpeech pos);
}
