using Wordspan.Board;
using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// Gives the board and the tray all the room the HUD leaves, whatever the window's shape: moves the camera rig
/// (the camera's parent, so that shakes stay relative) back until both fit the free part of the window
/// (<see cref="BoardRoom"/>), and stands the HUD's column beside the board where the window is wide enough.
/// </summary>
public sealed class CameraFraming : Behaviour
{
    public Camera view = null!;
    public GridManager grid = null!;
    public Transform tray = null!;
    public Canvas hud = null!;

    /// <summary>Reference pixels that the HUD's bottom rows cover under the board (the scene sets it per level).</summary>
    public float bottomBand = 200;

    /// <summary>What the framing gave the board this frame.</summary>
    public BoardRoom Room { get; private set; }

    bool logged;

    protected override void Update()
    {
        if (grid.Width == 0) return;
        var screen = World.Screen;

        // The area to frame: the cells, and the tray below them.
        var left = -0.6f;
        var right = grid.Width - 0.4f;
        var high = grid.Height - 0.4f;
        var low = MathF.Min(-0.6f, tray.Position.y - 0.65f);
        Room = BoardRoom.For(screen.Width, screen.Height, new Vec2(right - left, high - low), bottomBand);
        // Beside the board the column is exactly the HUD's reference width, however tall the window lets it stand.
        var columnAspect = BoardRoom.Reference.x * BoardRoom.HudScale(screen.Width, screen.Height) / screen.Height;
        (hud.WidestAspect, hud.ColumnAlign) = Room.Beside ? (columnAspect, 1f) : (BoardRoom.ColumnAspect, 0.5f);

        var (leftBand, rightBand) = (Room.Left / screen.Width, Room.Right / screen.Width);
        var (top, bottom) = (Room.Top / screen.Height, Room.Bottom / screen.Height);
        var tan = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var fitHeight = (high - low) / ((1 - top - bottom) * 2 * tan);
        var fitWidth = (right - left) / ((1 - leftBand - rightBand) * 2 * tan * screen.Aspect);
        var distance = MathF.Max(fitHeight, fitWidth);

        // Shift so that the framed area sits in the middle of the free part, not of the screen.
        var visibleHeight = 2 * tan * distance;
        var shiftX = (rightBand - leftBand) * 0.5f * visibleHeight * screen.Aspect;
        var shiftY = (bottom - top) * 0.5f * visibleHeight;
        Transform.Position = new Vec3((left + right) * 0.5f + shiftX, (low + high) * 0.5f - shiftY, -distance);

        if (logged) return;
        logged = true;
        World.Log.Info($"board {grid.Width} × {grid.Height}, cell {(int)MathF.Round(Room.CellPixels)} px");
    }
}
