namespace Wordspan.Meanings;

/// <summary>
/// WordNet's four parts of speech (its satellite adjectives count as adjectives), then the closed classes WordNet
/// leaves out, whose meanings are the game's own (tools/meanings/closed-class.tsv).
/// </summary>
public enum PartOfSpeech { Noun, Verb, Adjective, Adverb, Pronoun, Preposition, Conjunction, Determiner, Auxiliary, Interjection }

public static class PartsOfSpeech
{
    /// <summary>WordNet's, in the order base forms are tried, which decides between meanings of equal rank.</summary>
    public static readonly PartOfSpeech[] All = [PartOfSpeech.Noun, PartOfSpeech.Verb, PartOfSpeech.Adjective, PartOfSpeech.Adverb];

    /// <summary>The closed classes: a word listed under one takes that meaning, before any of WordNet's.</summary>
    public static readonly PartOfSpeech[] Closed =
    [
        PartOfSpeech.Pronoun, PartOfSpeech.Preposition, PartOfSpeech.Conjunction, PartOfSpeech.Determiner, PartOfSpeech.Auxiliary,
        PartOfSpeech.Interjection,
    ];

    static readonly string[] Names =
        ["noun", "verb", "adjective", "adverb", "pronoun", "preposition", "conjunction", "determiner", "auxiliary verb", "interjection"];

    /// <summary>The word a player reads: "noun", "verb", "auxiliary verb"…</summary>
    public static string Name(this PartOfSpeech pos) => Names[(int)pos];

    /// <summary>WordNet's one-letter code (n, v, a, r), and ours for the closed classes (p, e, c, d, x, i).</summary>
    public static char Code(this PartOfSpeech pos) => Codes[(int)pos];

    const string Codes = "nvarpecdxi";

    /// <summary>The part of speech of a code; 's', WordNet's satellite adjective, is an adjective.</summary>
    public static PartOfSpeech? FromCode(char code) => code == 's' ? PartOfSpeech.Adjective : Codes.IndexOf(code) is var i and >= 0 ? (PartOfSpeech)i : null;

    /// <summary>The part of speech a player reads as <paramref name="name"/>, or null.</summary>
    public static PartOfSpeech? FromName(string name) => Array.IndexOf(Names, name) is var i and >= 0 ? (PartOfSpeech)i : null;
}
