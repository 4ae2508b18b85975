using System.IO.Compression;
using System.Text;
using Wordspan.Engine;
using Wordspan.Meanings;

namespace Wordspan.Tests.Meanings;

public sealed class DefinitionsTests
{
    /// <summary>The definitions that ship with the game, read once for the class.</summary>
    static readonly Lazy<Definitions> Shipped = new(() => Definitions.Load(new ResourceStore(typeof(Definitions).Assembly)));

    [Theory]
    [InlineData("cats", "cat", PartOfSpeech.Noun, "feline mammal")]
    [InlineData("geese", "goose", PartOfSpeech.Noun, "web-footed")]
    [InlineData("running", "run", PartOfSpeech.Verb, "move fast by using one's feet")]
    [InlineData("better", "good", PartOfSpeech.Adjective, "having desirable or positive qualities")]
    [InlineData("QAT", "qat", PartOfSpeech.Noun, "Catha edulis")]
    [InlineData("adorns", "adorn", PartOfSpeech.Verb, "make more attractive")]
    public void The_shipped_definitions_find_words_through_their_base_forms(string word, string baseForm, PartOfSpeech pos, string gloss)
    {
        var meaning = Shipped.Value.Find(word);
        Assert.NotNull(meaning);
        Assert.Equal((word.ToLowerInvariant(), baseForm, pos), (meaning.Word, meaning.BaseForm, meaning.PartOfSpeech));
        Assert.InRange(meaning.Glosses.Count, 1, Definitions.MaxGlosses);
        Assert.Contains(gloss, meaning.Glosses[0]);
    }

    [Theory]
    [InlineData("zzxq")]
    [InlineData("za")] // on the main list, unknown to WordNet
    [InlineData("")]
    public void A_word_without_an_entry_has_no_meaning(string word) => Assert.Null(Shipped.Value.Find(word));

    [Fact]
    public void The_highest_ranked_form_wins_and_a_tie_goes_to_the_word_itself()
    {
        var definitions = Definitions.Decode(Definitions.Encode(
        [
            new("leaf", PartOfSpeech.Noun, 5, ["a green part of a plant"]),
            new("leave", PartOfSpeech.Verb, 40, ["go away from a place", "put in a place"]),
            new("dove", PartOfSpeech.Noun, 0, ["a small wild pigeon"]),
            new("dive", PartOfSpeech.Verb, 0, ["drop steeply"]),
        ], [new("dove", PartOfSpeech.Verb, ["dive"])]));

        Assert.Equal(new Meaning("leaves", "leave", PartOfSpeech.Verb, ["go away from a place", "put in a place"]), definitions.Find("leaves"),
            new MeaningComparer());
        Assert.Equal("dove", definitions.Find("dove")!.BaseForm);
        Assert.Equal("leaves: a form of leave · verb", definitions.Find("leaves")!.Heading);
        Assert.Equal("dove · noun", definitions.Find("dove")!.Heading);
    }

    [Fact]
    public void A_broken_resource_is_an_error_that_says_where()
    {
        Assert.Throws<InvalidDataException>(() => Definitions.Decode([1, 2, 3, 4, 5]));
        Assert.Throws<InvalidDataException>(() => Definitions.Decode(Encoding.UTF8.GetBytes("not meanings"))); // the decoder's other refusal
        var missingGloss = Assert.Throws<InvalidDataException>(() => Definitions.Decode(Compressed("#exceptions\n#meanings\ncat\tn\t3\n")));
        Assert.Contains("line 3", missingGloss.Message);
        var noHeader = Assert.Throws<InvalidDataException>(() => Definitions.Decode(Compressed("cat\tn\t3\tan animal\n")));
        Assert.Contains("line 1", noHeader.Message);
        Assert.Throws<MissingResourceException>(() => Definitions.Load(new ResourceStore()));
    }

    static byte[] Compressed(string text)
    {
        var output = new MemoryStream();
        using (var brotli = new BrotliStream(output, CompressionLevel.Fastest)) brotli.Write(Encoding.UTF8.GetBytes(text));
        return output.ToArray();
    }

    sealed class MeaningComparer : IEqualityComparer<Meaning?>
    {
        public bool Equals(Meaning? x, Meaning? y) =>
            x is not null && y is not null && (x.Word, x.BaseForm, x.PartOfSpeech) == (y.Word, y.BaseForm, y.PartOfSpeech) && x.Glosses.SequenceEqual(y.Glosses);

        public int GetHashCode(Meaning? obj) => 0;
    }
}
