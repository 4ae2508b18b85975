namespace Wordspan.Meanings;

/// <summary>What a word means: the base form it is listed under, that form's part of speech, and one to three short glosses.</summary>
/// <param name="Word">The word as asked, in lower case.</param>
public sealed record Meaning(string Word, string BaseForm, PartOfSpeech PartOfSpeech, IReadOnlyList<string> Glosses)
{
    /// <summary>"cats: a form of cat · noun", or "cat · noun" for a word listed as it stands.</summary>
    public string Heading => (BaseForm == Word ? Word : $"{Word}: a form of {BaseForm}") + " · " + PartOfSpeech.Name();
}
