/*
 * Tests word look-up against the definitions that ship with the game, against a small table built
 * in memory, and against deliberately broken input. The shipped table sits behind one lazy field,
 * so the tests that need it share a single decoded copy. The in-memory table goes through Encode
 * and then Decode, so the stored format is exercised along with the ranking. Malformed text is
 * first compressed by a helper, which carries it past decompression to the line parser.
 */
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
        // The word comes back in lower case, so "QAT" is reported as "qat", beside the base form
        // it was found under.
        Assert.Equal((word.ToLowerInvariant(), baseForm, pos), (meaning.Word, meaning.BaseForm, meaning.PartOfSpeech));
        // The lower bound of one is what makes Glosses[0] on the next line valid.
        Assert.InRange(meaning.Glosses.Count, 1, Definitions.MaxGlosses);
        Assert.Contains(gloss, meaning.Glosses[0]);
    }

    [Theory]
    [InlineData("hart", "hart", PartOfSpeech.Noun, "male deer")] // the playwright and the lyricist are left out
    [InlineData("he", "he", PartOfSpeech.Pronoun, "the man, boy or male animal")] // not helium
    [InlineData("eve", "eve", PartOfSpeech.Noun, "the day before")] // not Adam's wife
    [InlineData("when", "when", PartOfSpeech.Conjunction, "at what time")]
    [InlineData("the", "the", PartOfSpeech.Determiner, "already known")]
    [InlineData("of", "of", PartOfSpeech.Preposition, "belonging to")]
    [InlineData("can", "can", PartOfSpeech.Auxiliary, "be able to")] // before the container
    [InlineData("ouch", "ouch", PartOfSpeech.Interjection, "pain")]
    [InlineData("bookmarked", "bookmark", PartOfSpeech.Noun, "marker")]
    public void A_lowercase_word_shows_its_common_meaning_first(string word, string baseForm, PartOfSpeech pos, string gloss)
    {
        var meaning = Shipped.Value.Find(word)!;
        Assert.Equal((baseForm, pos), (meaning.BaseForm, meaning.PartOfSpeech));
        // Looks at the first gloss alone, so a row pins the order of the senses and not just their
        // presence.
        Assert.Contains(gloss, meaning.Glosses[0]);
    }

    /// <summary>
    /// A row is a headword, a colon, then senses parted by bars. A sense takes its written form
    /// from before its first colon and its gloss from after its last, so "He:helium:a very light
    /// colorless element" is read as "He" with that gloss.
    /// </summary>
    [Theory]
    [InlineData("hart:Hart:United States playwright|Hart:United States lyricist|hart:a male deer", "a male deer")]
    [InlineData("he:helium:a light element|He:helium:a very light colorless element", "a light element")]
    [InlineData("coburg:Coburg:a town in Bavaria", "a town in Bavaria")] // nothing else: the capitalised sense stays
    public void Senses_written_with_a_capital_are_left_out_unless_there_is_no_other(string fixture, string first)
    {
        // Each sense as WordNet's synset writes the form, and its gloss.
        var senses = fixture[(fixture.IndexOf(':') + 1)..].Split('|').Select(s => (Written: s.Split(':')[0], Gloss: s.Split(':')[^1])).ToList();

        // In the first row the two senses written "Hart" are dropped and "hart" is left; in the
        // last row the one sense is capitalised, so it is kept.
        var shown = Definitions.CommonSenses(senses, s => char.IsUpper(s.Written[0])).Select(s => s.Gloss).ToList();

        Assert.Equal(first, shown[0]);
        // Matters for the first row, where a capitalised sense kept further down the list would
        // slip past the check on shown[0].
        Assert.All(shown, gloss => Assert.DoesNotContain("United States", gloss));
    }

    [Fact]
    public void At_least_995_in_1000_common_words_have_a_meaning()
    {
        var common = new ResourceStore(typeof(Definitions).Assembly).LoadText("common").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var covered = common.Count(w => Shipped.Value.Find(w) is not null);
        // Cross-multiplied in long, so there is no rounding: of 2000 words, 1990 give 1,990,000 on
        // both sides and pass, while 1989 fail.
        Assert.True(covered * 1000L >= 995L * common.Length, $"{covered} of {common.Length}");
    }

    [Theory]
    [InlineData("zzxq")]
    [InlineData("za")] // on the main list, unknown to WordNet
    [InlineData("")]
    public void A_word_without_an_entry_has_no_meaning(string word) => Assert.Null(Shipped.Value.Find(word));

    [Fact]
    public void The_highest_ranked_form_wins_and_a_tie_goes_to_the_word_itself()
    {
        // "leaves" reaches both leaf, ranked 5, and leave, ranked 40, so the verb wins. "dove" is
        // a noun of its own and, by the exception, a form of dive; both rank 0, so the word itself
        // wins.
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
        // The heading names the base form where it differs from the word asked for, and leaves it
        // out where the two are the same.
        Assert.Equal("leaves: a form of leave · verb", definitions.Find("leaves")!.Heading);
        Assert.Equal("dove · noun", definitions.Find("dove")!.Heading);
    }

    [Fact]
    public void A_broken_resource_is_an_error_that_says_where()
    {
        // Bytes that were never compressed fail with the same exception type as a malformed line
        // does.
        Assert.Throws<InvalidDataException>(() => Definitions.Decode([1, 2, 3, 4, 5]));
        Assert.Throws<InvalidDataException>(() => Definitions.Decode(Encoding.UTF8.GetBytes("not meanings"))); // the decoder's other refusal
        // The entry is the third line, after the two headers, and ends after three tab-separated
        // fields with no gloss. Lines are counted from 1.
        var missingGloss = Assert.Throws<InvalidDataException>(() => Definitions.Decode(Compressed("#exceptions\n#meanings\ncat\tn\t3\n")));
        Assert.Contains("line 3", missingGloss.Message);
        var noHeader = Assert.Throws<InvalidDataException>(() => Definitions.Decode(Compressed("cat\tn\t3\tan animal\n")));
        Assert.Contains("line 1", noHeader.Message);
        // A resource that is absent has its own exception type, apart from one that is present but
        // damaged.
        Assert.Throws<MissingResourceException>(() => Definitions.Load(new ResourceStore()));
    }

    static byte[] Compressed(string text)
    {
        var output = new MemoryStream();
        // The inner stream has to be disposed before the bytes are taken, because Brotli writes
        // its last block on closing. ToArray still works on the MemoryStream that this closes.
        using (var brotli = new BrotliStream(output, CompressionLevel.Fastest)) brotli.Write(Encoding.UTF8.GetBytes(text));
        return output.ToArray();
    }

    sealed class MeaningComparer : IEqualityComparer<Meaning?>
    {
        /// <summary>
        /// Glosses are compared one by one, since the expected and the decoded meaning hold
        /// separate lists. Null equals nothing here, not even null, so a failed look-up cannot
        /// count as a match.
        /// </summary>
        public bool Equals(Meaning? x, Meaning? y) =>
            x is not null && y is not null && (x.Word, x.BaseForm, x.PartOfSpeech) == (y.Word, y.BaseForm, y.PartOfSpeech) && x.Glosses.SequenceEqual(y.Glosses);

        /// <summary>
        /// A constant satisfies the rule that equal meanings have equal hashes.
        /// </summary>
        public int GetHashCode(Meaning? obj) => 0;
    }
}
