/*
 * Checks WordNet's lookups against a tiny dictionary that Read writes into a temporary folder.
 * xunit makes a new instance for each test, so each has its own folder, and Dispose deletes it
 * afterwards.
 */
using Wordspan.Meanings;
using Wordspan.MeaningsMaker;

namespace Wordspan.Tools.Tests;

/// <summary>The meanings maker's reading of WordNet's files, on a dictionary of a few lines in WordNet's own format.</summary>
public sealed class WordNetTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("wordnet-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    WordNet Read()
    {
        void Write(string name, params string[] lines) => File.WriteAllLines(Path.Combine(folder, name), lines);
        // The other three parts of speech get empty files, so a lookup there finds nothing, as
        // with "cat" as a verb.
        foreach (var file in new[] { "verb", "adj", "adv" })
        {
            Write("index." + file);
            Write("data." + file);
            Write(file + ".exc");
        }
        // The line starting with spaces imitates the licence header of WordNet's files, which is
        // no entry. The eight-digit numbers are offsets that lead to the lines of data.noun
        // starting with them.
        Write("index.noun", "  1 This software and database is being provided", "cat n 2 1 @ 2 1 02121620 10153414", "big_cat n 1 0 1 0 02127808",
            "he n 1 0 1 0 14654541");
        // Capitals matter here: "Cat" is a second sense beside a lower-case one and is left out,
        // while "He" is the only sense of its word and is kept.
        Write("data.noun", "02121620 05 n 02 cat 0 true_cat 0 000 | feline mammal usually having thick soft fur; \"a pet cat\"",
            "10153414 18 n 01 Cat 0 000 | a person of the jazz age", "14654541 27 n 02 He 0 helium 0 000 | a light gas");
        Write("noun.exc", "mice mouse");
        // The last number on each line is how often the sense was tagged: 18 and 2, which add up
        // to the rank of 20 expected for "cat".
        Write("index.sense", "cat%1:05:00:: 02121620 1 18", "cat%1:18:01:: 10153414 2 2");
        return new WordNet(folder, folder);
    }

    [Fact]
    public void A_word_s_glosses_come_most_frequent_first_and_a_capitalised_sense_only_when_it_has_no_other()
    {
        var wordNet = Read();

        Assert.Equal(["feline mammal usually having thick soft fur; \"a pet cat\""], wordNet.Glosses(new Lemma("cat", PartOfSpeech.Noun)));
        Assert.Equal(["a light gas"], wordNet.Glosses(new Lemma("he", PartOfSpeech.Noun)));
        Assert.Equal(20, wordNet.Rank(new Lemma("cat", PartOfSpeech.Noun)));
    }

    [Fact]
    public void Single_lower_case_words_are_listed_and_irregular_forms_name_their_bases()
    {
        var wordNet = Read();

        Assert.True(wordNet.Lists("cat", PartOfSpeech.Noun));
        Assert.False(wordNet.Lists("big_cat", PartOfSpeech.Noun)); // a collocation never reaches the board
        Assert.False(wordNet.Lists("cat", PartOfSpeech.Verb));
        // IrregularForms takes no part of speech and reports the one it found, while Exceptions is
        // asked about one. "mouse" has no index entry here, so the base comes from noun.exc alone.
        var irregular = Assert.Single(wordNet.IrregularForms("mice"));
        Assert.Equal(PartOfSpeech.Noun, irregular.Pos);
        Assert.Equal(["mouse"], irregular.Bases);
        Assert.Equal(["mouse"], wordNet.Exceptions("mice", PartOfSpeech.Noun));
    }
}
