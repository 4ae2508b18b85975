namespace Wordspan.MeaningsMaker;

/// <summary>WordNet's glosses made short enough to read on a card: the definition without its quoted examples.</summary>
static class Glosses
{
    const int Long = 150, Longest = 200;

    /// <summary>The short form of a gloss, or an empty string for one that is only examples.</summary>
    public static string Short(string gloss)
    {
        // The examples follow the definition as "; "…"" pieces.
        var examples = gloss.IndexOf("; \"", StringComparison.Ordinal);
        var definition = (gloss.StartsWith('"') ? "" : examples < 0 ? gloss : gloss[..examples]).Trim().TrimEnd(';').Trim();
        definition = definition.Replace('`', '\'');
        if (definition.Length > Long && definition.IndexOf("; ", StringComparison.Ordinal) is var clause and >= 20)
            definition = definition[..clause];
        if (definition.Length > Longest) definition = definition[..definition.LastIndexOf(' ', Longest - 2)] + "…";
        return definition;
    }
}
