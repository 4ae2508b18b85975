using Wordspan.Meanings;

namespace Wordspan.Tests.Meanings;

public sealed class BaseFormTests
{
    /// <summary>A handful of WordNet's forms and exceptions, enough to show each rule.</summary>
    sealed class SmallLexicon : ILexicon
    {
        readonly HashSet<Lemma> forms =
        [
            new("cat", PartOfSpeech.Noun), new("cat", PartOfSpeech.Verb), new("box", PartOfSpeech.Noun), new("glass", PartOfSpeech.Noun),
            new("goose", PartOfSpeech.Noun), new("run", PartOfSpeech.Verb), new("running", PartOfSpeech.Noun), new("good", PartOfSpeech.Adjective),
            new("better", PartOfSpeech.Adjective), new("fast", PartOfSpeech.Adjective), new("cupful", PartOfSpeech.Noun), new("fly", PartOfSpeech.Noun),
            new("ax", PartOfSpeech.Noun), new("axe", PartOfSpeech.Noun), new("axis", PartOfSpeech.Noun),
            new("blog", PartOfSpeech.Noun), new("chalky", PartOfSpeech.Adjective), new("cruel", PartOfSpeech.Adjective),
            new("behalf", PartOfSpeech.Noun), new("visual", PartOfSpeech.Adjective), new("remedy", PartOfSpeech.Noun),
            new("cat", PartOfSpeech.Adjective),
        ];

        readonly Dictionary<Lemma, string[]> irregular = new()
        {
            [new("geese", PartOfSpeech.Noun)] = ["goose"],
            [new("running", PartOfSpeech.Verb)] = ["run"],
            [new("better", PartOfSpeech.Adjective)] = ["good", "well"],
            [new("axes", PartOfSpeech.Noun)] = ["ax", "axis"],
        };

        public bool Lists(string lemma, PartOfSpeech pos) => forms.Contains(new Lemma(lemma, pos));

        public IReadOnlyList<string> Exceptions(string word, PartOfSpeech pos) => irregular.GetValueOrDefault(new Lemma(word, pos), []);
    }

    [Theory]
    [InlineData("cats", "cat/n cat/v")] // the plural and the verb's third person
    [InlineData("boxes", "box/n")] // "-xes", and not "boxe"
    [InlineData("flies", "fly/n")] // "-ies" to "-y"
    [InlineData("geese", "goose/n")] // irregular plural
    [InlineData("running", "running/n run/v")] // listed itself, and the doubled consonant from the exceptions
    [InlineData("better", "better/a good/a")] // listed itself and the irregular comparative; "well" is not listed here
    [InlineData("faster", "fast/a")] // "-er", and not "faste"
    [InlineData("cupsful", "cupful/n")] // the plural inside "-ful"
    [InlineData("axes", "ax/n axis/n")] // the exception list replaces the rules: "axe" is not offered
    [InlineData("glass", "glass/n")] // "-ss" is no plural
    [InlineData("zzxq", "")]
    [InlineData("blogged", "blog/n")] // none of the rules reaches a form: a doubled consonant, a verb made of a noun
    [InlineData("crueller", "cruel/a")]
    [InlineData("chalkier", "chalky/a")] // "-ier" from "-y"
    [InlineData("remedied", "remedy/n")]
    [InlineData("behalves", "behalf/n")] // "-ves" from "-f"
    [InlineData("visuals", "visual/a")] // a plural of an adjective
    [InlineData("cattily", "")] // the fallbacks take one ending, not two
    [InlineData("catly", "cat/n cat/v cat/a")] // an adverb of any part of speech
    public void Base_forms_follow_the_rules_and_the_exception_lists(string word, string expected)
    {
        var forms = BaseForms.Of(word, new SmallLexicon()).Select(f => $"{f.Form}/{f.Pos.Code()}");
        Assert.Equal(expected, string.Join(' ', forms));
    }
}
