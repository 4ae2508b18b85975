/*
 * Checks how Glosses.Short makes a brief definition from a WordNet gloss: quoted examples go
 * first, and what is still too long is cut at a clause or, failing that, between words.
 */
using Wordspan.MeaningsMaker;

namespace Wordspan.Tools.Tests;

public sealed class GlossesTests
{
    [Theory]
    [InlineData("feline mammal usually having thick soft fur; \"she loves her cat\"", "feline mammal usually having thick soft fur")]
    [InlineData("\"only an example\"", "")] // a gloss of examples alone
    [InlineData("a `quoted' word;", "a 'quoted' word")]
    public void A_gloss_loses_its_examples_and_keeps_its_definition(string gloss, string expected) =>
        Assert.Equal(expected, Glosses.Short(gloss));

    [Fact]
    public void A_long_definition_ends_at_its_first_clause_and_one_still_too_long_at_a_word_with_an_ellipsis()
    {
        var clause = "a first clause long enough to keep";
        var longRest = string.Join(' ', Enumerable.Repeat("and more words", 12));
        Assert.Equal(clause, Glosses.Short($"{clause}; {longRest}"));

        // Sixty words and 59 spaces make 299 characters with no semicolon, so only a cut at a word
        // can shorten it.
        var oneClause = string.Join(' ', Enumerable.Repeat("word", 60));
        var cut = Glosses.Short(oneClause);
        Assert.EndsWith("…", cut);
        Assert.InRange(cut.Length, 150, 200);
        Assert.StartsWith(cut[..^1], oneClause);
        // The prefix check alone would also pass a cut inside a word.
        Assert.DoesNotContain("wor…", cut);
    }
}
