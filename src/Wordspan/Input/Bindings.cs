using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Input;

/// <summary>
/// Every key and controller button the game answers, and what it does: the one list that the settings' "Keys and
/// buttons" page shows. A controller button does what the key <see cref="GamepadPlay"/> turns it into, so its
/// line takes that key's words; only the bottom button and Select, which stand for no key, have words of their own.
/// The prompts on the screens name keys and buttons by these lines' names (<see cref="NameOf(Key)"/>).
/// </summary>
public static class Bindings
{
    /// <summary>One line of the page: the keys or buttons as a player names them, and what they do.</summary>
    public readonly record struct Line(string Name, string Action);

    readonly record struct KeyLine(Key[] Keys, string Name, string Action);

    readonly record struct ButtonLine(PadButton[] Buttons, string Name, string? Action = null);

    // In the order a player needs them: playing a word, then the rest. Typed letters and ? are characters, not keys.
    static readonly KeyLine[] KeyLines =
    [
        new([Key.Left, Key.Right, Key.Up, Key.Down], "Arrow keys", "Move the board cursor"),
        new([], "A to Z", "Place that letter"),
        new([Key.Backspace], "Backspace", "Take a letter back"),
        new([Key.Enter], "Enter", "Submit, or press a button"),
        new([Key.Space], "Space", "Shuffle, or recall"),
        new([Key.Delete], "Delete", "Recall the letters"),
        new([], CurrentWordMeaning.Key.ToString(), "Meaning of the word"),
        new([Key.Escape], "Esc", "Pause, or close a panel"),
        new([Key.Tab], "Tab", "Focus the next button"),
        new([Key.F11], "F11", "Full screen"),
    ];

    static readonly ButtonLine[] ButtonLines =
    [
        new([PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right], "D-pad or stick"),
        new([PadButton.South], "Bottom button", "Pick and place a letter"),
        new([PadButton.Start], "Start"),
        new([PadButton.North], "Top button"),
        new([PadButton.West], "Left button"),
        new([PadButton.East], "Right button"),
        new([PadButton.Select], "Select", "Focus the buttons around the board"),
    ];

    public static IReadOnlyList<Line> Keys { get; } = [.. KeyLines.Select(l => new Line(l.Name, l.Action))];

    public static IReadOnlyList<Line> Buttons { get; } = [.. ButtonLines.Select(l => new Line(l.Name, l.Action ?? ActionOf(l.Buttons[0])))];

    /// <summary>The name a player knows <paramref name="key"/> by, as its line gives it.</summary>
    public static string NameOf(Key key) => KeyLines.First(l => l.Keys.Contains(key)).Name;

    /// <summary>The name a player knows <paramref name="button"/> by, as its line gives it.</summary>
    public static string NameOf(PadButton button) => ButtonLines.First(l => l.Buttons.Contains(button)).Name;

    /// <summary>The keys that some line names.</summary>
    public static IEnumerable<Key> ListedKeys => KeyLines.SelectMany(l => l.Keys);

    /// <summary>The controller buttons that some line names.</summary>
    public static IEnumerable<PadButton> ListedButtons => ButtonLines.SelectMany(l => l.Buttons);

    /// <summary>The words of the key that <paramref name="button"/> stands for in play.</summary>
    static string ActionOf(PadButton button)
    {
        var key = GamepadPlay.Keys.Single(k => k.Pad == button).Key;
        return KeyLines.Single(l => l.Keys.Contains(key)).Action;
    }
}
