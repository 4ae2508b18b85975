namespace Wordspan.Meanings;

/// <summary>WordNet's four parts of speech; its satellite adjectives count as adjectives.</summary>
public enum PartOfSpeech { Noun, Verb, Adjective, Adverb }

public static class PartsOfSpeech
{
    /// <summary>In the order base forms are tried, which decides between meanings of equal rank.</summary>
    public static readonly PartOfSpeech[] All = [PartOfSpeech.Noun, PartOfSpeech.Verb, PartOfSpeech.Adjective, PartOfSpeech.Adverb];

    /// <summary>The word a player reads: "noun", "verb", "adjective", "adverb".</summary>
    public static string Name(this PartOfSpeech pos) => pos switch
    {
        PartOfSpeech.Noun => "noun",
        PartOfSpeech.Verb => "verb",
        PartOfSpeech.Adjective => "adjective",
        _ => "adverb",
    };

    /// <summary>WordNet's one-letter code: n, v, a, r.</summary>
    public static char Code(this PartOfSpeech pos) => "nvar"[(int)pos];

    /// <summary>The part of speech of a WordNet code; 's', the satellite adjective, is an adjective.</summary>
    public static PartOfSpeech? FromCode(char code) => code switch
    {
        'n' => PartOfSpeech.Noun,
        'v' => PartOfSpeech.Verb,
        'a' or 's' => PartOfSpeech.Adjective,
        'r' => PartOfSpeech.Adverb,
        _ => null,
    };
}
