using Wordspan.Board;
using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// Keeps the board and the tray in view whatever the window's shape: moves the camera rig (the camera's
/// parent, so that shakes stay relative) back until both fit between the HUD's top and bottom bands.
/// </summary>
public sealed class CameraFraming : Behaviour
{
    public Camera view = null!;
    public GridManager grid = null!;
    public Transform tray = null!;

    /// <summary>Reference pixels that the HUD covers at the top and the bottom (the scene sets the bottom per level), and the side margin.</summary>
    public float topBand = 130, bottomBand = 250, sideMargin = 18;
    public Vec2 referenceSize = new(540, 960);

    protected override void Update()
    {
        if (grid._gridWidth == 0) return;
        var screen = World.Screen;
        var uiScale = MathF.Min(screen.Width / referenceSize.x, screen.Height / referenceSize.y);
        var top = topBand * uiScale / screen.Height;
        var bottom = bottomBand * uiScale / screen.Height;
        var side = sideMargin * uiScale / screen.Width;

        // The area to frame: the cells, and the tray below them.
        var left = -0.6f;
        var right = grid._gridWidth - 0.4f;
        var high = grid._gridHeight - 0.4f;
        var low = MathF.Min(-0.6f, tray.Position.y - 0.65f);

        var tan = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var fitHeight = (high - low) / ((1 - top - bottom) * 2 * tan);
        var fitWidth = (right - left) / ((1 - 2 * side) * 2 * tan * screen.Aspect);
        var distance = MathF.Max(fitHeight, fitWidth);

        // Shift so that the framed area sits in the middle of the free band, not of the screen.
        var visibleHeight = 2 * tan * distance;
        var shift = (bottom - top) * 0.5f * visibleHeight;
        Transform.Position = new Vec3((left + right) * 0.5f, (low + high) * 0.5f - shift, -distance);
    }
}
