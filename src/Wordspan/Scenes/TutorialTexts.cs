namespace Wordspan.Scenes;

/// <summary>The words of each tutorial step, by the step's object name in the level data.</summary>
static class TutorialTexts
{
    static readonly Dictionary<string, string> Texts = new()
    {
        ["Step Drag"] = "Drag a letter from the tray onto the board",
        ["Step Word"] = "Make a word that touches a green start letter",
        ["Step Submit"] = "A green frame means a real word: press Submit",
        ["Step Connect"] = "Join the two green letters with words to win",
        ["Step Multiplier"] = "Words across ×2 and ×3 badges score double or triple",
        ["Step PowerUp"] = "Stuck? Swap your letters or pick one you need",
    };

    public static IReadOnlyCollection<string> Names => Texts.Keys;

    public static string For(string step) => Texts.TryGetValue(step, out var text) ? text : step;
}
