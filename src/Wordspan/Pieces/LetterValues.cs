namespace Wordspan.Pieces;

/// <summary>The point value of each letter, looked up in lower case.</summary>
public static class LetterValues
{
    public static readonly IReadOnlyDictionary<string, int> points = Build();

    static Dictionary<string, int> Build()
    {
        var table = new Dictionary<string, int>();
        foreach (var (value, letters) in new[]
                 {
                     (1, "aeioulnstr"), (2, "dg"), (3, "bcmp"), (4, "fhvwy"), (5, "k"), (8, "jx"), (10, "qz"),
                 })
            foreach (var letter in letters) table.Add(letter.ToString(), value);
        return table;
    }

    /// <summary>The value of a letter in either case; 0 for anything that is not a letter a to z.</summary>
    public static int Of(string letter) => points.TryGetValue(letter.ToLowerInvariant(), out var value) ? value : 0;
}
