using Wordspan.Engine;
using Wordspan.Pieces;
using Wordspan.UI;

namespace Wordspan.Input;

/// <summary>
/// Plays from a controller by speaking the keys' language: the D-pad moves the board cursor, Start submits,
/// North shuffles or recalls, West takes back, East goes back. South picks a tray letter: the picked piece is
/// ringed, Left and Right move the ring along the tray, and South again places it at the cursor (East lets it
/// go). Select takes the focus to the HUD's controls, as Tab does, and East brings it back to the board
/// (<see cref="InterfaceEvents"/>). It runs before the keys' readers, so the keys it reports act in the same frame.
/// </summary>
public sealed class GamepadPlay : Behaviour
{
    public UiManager ui = null!;
    public LetterSpawner spawner = null!;
    public ClickPlacing picking = null!;

    internal static readonly (PadButton Pad, Key Key)[] Keys =
    [
        (PadButton.Up, Key.Up), (PadButton.Down, Key.Down), (PadButton.Left, Key.Left), (PadButton.Right, Key.Right),
        (PadButton.Start, Key.Enter), (PadButton.North, Key.Space), (PadButton.West, Key.Backspace), (PadButton.East, Key.Escape),
    ];

    protected override void Update()
    {
        var (pad, keys) = (World.Gamepad, World.Keyboard);
        if (picking.Picked is { } picked && ui.inGamePanel.ActiveSelf)
        {
            if (pad.WentDown(PadButton.South))
            {
                picking.Pick(null);
                keys.ReportTyped(picked.Letter[0]);
            }
            else if (pad.WentDown(PadButton.East)) picking.Pick(null);
            else if (pad.WentDown(PadButton.Left)) Step(picked, -1);
            else if (pad.WentDown(PadButton.Right)) Step(picked, 1);
            return;
        }
        if (pad.WentDown(PadButton.South) && ui.inGamePanel.ActiveSelf && !World.Interface.IsModal)
            picking.Pick(spawner.TrayPieces().FirstOrDefault());
        foreach (var (button, key) in Keys)
            if (pad.WentDown(button)) keys.ReportPressed(key);
    }

    /// <summary>Moves the ring to the next piece along the tray, round from one end to the other.</summary>
    void Step(ShapeScript from, int way)
    {
        var pieces = spawner.TrayPieces();
        var i = pieces.IndexOf(from);
        picking.Pick(pieces[(i + way + pieces.Count) % pieces.Count]);
    }
}
