using Wordspan.Engine;
using Wordspan.Input;

namespace Wordspan.Scenes;

/// <summary>
/// The words of each tutorial step, by the step's object name in the level data: each rule and power-up told as
/// the game plays it, on the first level where it shows. A line feed breaks a step in two lines.
/// </summary>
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
        ["Step Swap"] = "SWAP trades every letter not yet submitted\nfor new ones, on the board and in the tray",
        ["Step Boost"] = "+2/3 adds 2 or 3 points to one of\nyour letters, picked at random",
        ["Step Hint"] = "? shows a good move and costs one use. A level\nwon with its help earns at most two stars",
        ["Step Stone"] = "Stones take no letter, and a word that runs into\none does not count. Chains to END pass through them",
    };

    /// <summary>The steps that name what the pointer or a key does, told with the controller's buttons.</summary>
    static readonly Dictionary<string, string> ControllerTexts = new()
    {
        ["Step Drag"] = $"{Bindings.NameOf(PadButton.South)} picks a tray letter, then places it",
        ["Step Submit"] = $"A green frame means a real word: press {Bindings.NameOf(PadButton.Start)}",
    };

    public static IReadOnlyCollection<string> Names => Texts.Keys;

    /// <summary>The step's words for a player on the controller, where they differ.</summary>
    public static string? ForController(string step) => ControllerTexts.GetValueOrDefault(step);

    public static string For(string step) => Texts.TryGetValue(step, out var text) ? text : step;
}
