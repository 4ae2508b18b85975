using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// How a window is shared between the board (with its tray) and the HUD, in screen pixels: the HUD's bands
/// above and below the board, or the HUD as a column at the window's right edge with the board beside it in
/// the full height, whichever gives the board's cells more pixels. Left, Top, Right and Bottom are the bands the
/// board keeps clear of.
/// </summary>
public readonly record struct BoardRoom(bool Beside, float Left, float Top, float Right, float Bottom, float CellPixels)
{
    /// <summary>The HUD's reference size; beside the board it stands as a column of exactly this shape.</summary>
    public static readonly Vec2 Reference = new(540, 960);

    /// <summary>Reference pixels: the HUD's top band, the margin at the board's sides, and at its ends when it takes the full height.</summary>
    public const float TopBand = 112, SideMargin = 18, EndMargin = 8;

    /// <summary>
    /// The least height of the game's interfaces, in reference pixels: a wide window keeps their size down to it,
    /// so that their text stays as large as in the reference window (see <see cref="Canvas.ShortestHeight"/>).
    /// </summary>
    public const float ShortestHeight = 720;

    /// <summary>The widest shape of an interface over the board: a 3 : 4 column keeps its controls together around it.</summary>
    public const float ColumnAspect = 0.75f;

    /// <param name="area">The framed area in world units (a cell is one unit).</param>
    /// <param name="bottomBand">Reference pixels that the HUD's bottom rows take under the board.</param>
    public static BoardRoom For(float width, float height, Vec2 area, float bottomBand)
    {
        var scale = HudScale(width, height);
        var side = SideMargin * scale;
        var above = Make(false, side, TopBand * scale, side, bottomBand * scale);
        var beside = Make(true, side, EndMargin * scale, Reference.x * scale, EndMargin * scale);
        if (beside.CellPixels <= above.CellPixels) return above;
        // In the middle of the window where that keeps clear of the column, else as near it as it can.
        var boardWidth = beside.CellPixels * area.x;
        var leftEdge = MathF.Max(side, MathF.Min((width - boardWidth) / 2, width - beside.Right - boardWidth));
        return beside with { Left = leftEdge, Right = width - leftEdge - boardWidth };

        BoardRoom Make(bool besides, float left, float top, float right, float bottom) =>
            new(besides, left, top, right, bottom, MathF.Min((width - left - right) / area.x, (height - top - bottom) / area.y));
    }

    /// <summary>Screen pixels per reference pixel of the HUD.</summary>
    public static float HudScale(float width, float height) => Canvas.Scale(Reference, ShortestHeight, width, height);
}
