namespace Wordspan.Engine;

public enum Key { Enter, Space, Escape, Tab, Left, Right, Up, Down, Backspace, F11, Delete }

/// <summary>Keys pressed this frame, reported by the host before <see cref="World.Step"/> and cleared at its end.</summary>
public sealed class Keyboard
{
    readonly HashSet<Key> pressed = [];
    readonly List<char> typed = [];

    public void ReportPressed(Key key) => pressed.Add(key);

    /// <summary>A character typed this frame, as the keyboard layout and shift make it.</summary>
    public void ReportTyped(char character) => typed.Add(character);

    /// <summary>The characters typed this frame, in order.</summary>
    public IReadOnlyList<char> Typed => typed;

    public bool WentDown(Key key) => pressed.Contains(key);

    /// <summary>Any key went down or a character was typed this frame.</summary>
    public bool AnyPressed => pressed.Count > 0 || typed.Count > 0;

    /// <summary>Takes a press out of this frame, so that later readers do not act on it too; true if it was pressed.</summary>
    internal bool Consume(Key key) => pressed.Remove(key);

    internal void EndFrame()
    {
        pressed.Clear();
        typed.Clear();
    }
}
