using Wordspan.Meanings;

namespace Wordspan.MeaningsMaker;

/// <summary>The game's own meanings of closed-class words: one line a word, its part of speech and its glosses, tab-separated; '#' starts a comment.</summary>
static class ClosedClass
{
    public const string FileName = "closed-class.tsv";

    /// <exception cref="InvalidDataException">A line is not a word, a closed class and one to three glosses, or a word is given twice.</exception>
    public static Dictionary<string, Definitions.Entry> Read(string path)
    {
        var entries = new Dictionary<string, Definitions.Entry>();
        var number = 0;
        foreach (var line in File.ReadLines(path))
        {
            number++;
            if (line.Length == 0 || line[0] == '#') continue;
            var fields = line.Split('\t');
            if (fields.Length < 3 || fields.Length > 2 + Definitions.MaxGlosses || PartsOfSpeech.FromName(fields[1]) is not { } pos
                || !PartsOfSpeech.Closed.Contains(pos) || fields.Skip(2).Any(string.IsNullOrWhiteSpace))
                throw new InvalidDataException($"{FileName}, line {number}: a word, a closed class and one to {Definitions.MaxGlosses} glosses, tab-separated.");
            if (!entries.TryAdd(fields[0], new Definitions.Entry(fields[0], pos, 0, fields[2..])))
                throw new InvalidDataException($"{FileName}, line {number}: '{fields[0]}' is given twice.");
        }
        return entries;
    }
}
