using Wordspan.Engine;

namespace Wordspan.Input;

/// <summary>What a player can do, with the key and the controller button that do it.</summary>
/// <param name="Key">The key's name as the keyboard prints it; empty where no key does it.</param>
/// <param name="Button">The controller's button, by the letters most controllers print; empty where none does it.</param>
public sealed record Control(string Action, string Key, string Button)
{
    /// <summary>The key's name, or the button's while the controller is the device used last.</summary>
    public string For(InputDevice device) => device == InputDevice.Gamepad ? Button : Key;
}

/// <summary>
/// The one table of keys and buttons: the prompts on the screens name them from here, and a page that lists
/// them reads <see cref="All"/>. The controller's face buttons go by where they sit: South is A, East B, West X
/// and North Y (<see cref="GamepadPlay"/>).
/// </summary>
public static class Controls
{
    public static readonly Control Move = new("Move the cursor or the focus", "Arrows", "D-pad");
    public static readonly Control Place = new("Pick a tray letter and place it", "Its letter", "A");
    public static readonly Control Submit = new("Submit the word", "Enter", "Start");
    public static readonly Control ShuffleOrRecall = new("Shuffle, or recall the letters", "Space", "Y");
    public static readonly Control TakeBack = new("Take back the last letter", "Backspace", "X");
    public static readonly Control Recall = new("Recall every letter", "Delete", "");
    public static readonly Control Back = new("Go back, close or let a letter go", "Esc", "B");
    public static readonly Control NextControl = new("Focus the next control", "Tab", "Select");
    public static readonly Control Press = new("Press the focused control", "Enter", "A");
    public static readonly Control FullScreen = new("Full screen", "F11", "");

    public static IReadOnlyList<Control> All { get; } =
        [Move, Place, Submit, ShuffleOrRecall, TakeBack, Recall, Back, NextControl, Press, FullScreen];
}
