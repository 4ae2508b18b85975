namespace Wordspan.Meanings;

/// <summary>A form under which a lexicon lists a word, with its part of speech.</summary>
public readonly record struct Lemma(string Form, PartOfSpeech Pos);
