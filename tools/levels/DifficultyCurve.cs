namespace Wordspan.LevelMaker;

/// <summary>
/// The pack's difficulty curves: difficulty is the number of words a player needs to win, and each curve asks for a
/// little more of it at every level, from place t = 0 (just past the teaching levels) to t = 1 (the last): one for
/// the bot, which chooses the records, and one for the person model, which chooses each record's puzzle.
/// </summary>
static class DifficultyCurve
{
    public static double TargetWords(double t) => 2.2 + 4.3 * Math.Pow(t, 0.9);

    /// <summary>The words the person model (<see cref="Journey.PlayerModel.Person"/>) should need: three at first, five by a third of the pack, ten at its end.</summary>
    public static double PersonWords(double t) => 3 + 7 * t;

    static readonly string[] Adjectives =
    [
        "Quiet", "Amber", "Hidden", "Windy", "Silver", "Narrow", "Golden", "Misty", "Crooked", "Sunny", "Frozen", "Velvet",
        "Hollow", "Distant", "Copper", "Wild", "Lantern", "Tangled", "Rolling", "Salt", "Cedar", "Paper", "Stone", "Ember",
    ];

    static readonly string[] Nouns =
    [
        "Harbor", "Meadow", "Ridge", "Orchard", "Bridge", "Canyon", "Garden", "Valley", "Causeway", "Lighthouse", "Market",
        "Crossing", "Terrace", "Summit", "Maze", "Quarry", "Passage", "Island", "Ladder", "Tower", "Delta", "Glacier",
    ];

    /// <summary>A name of its own for pack level <paramref name="n"/> (0-based within the pack).</summary>
    public static string Name(int n) => $"{Adjectives[n * 7 % Adjectives.Length]} {Nouns[n * 5 % Nouns.Length]}";
}
